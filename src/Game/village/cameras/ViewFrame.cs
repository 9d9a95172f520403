namespace Tarnwik.Game.Village.Cameras;

/// <summary>Keeps its node over the main camera's view, scaled so that the view is one unit wide and one high.</summary>
public class ViewFrame : Component
{
    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera)
            return;

        Node.Position = camera.VisibleArea.Center.WithZ(0);
        Node.LocalScale = camera.VisibleArea.Size.WithZ(1);
    }
}
