namespace Tarnwik.Game.Village.Cameras;

/// <summary>Keeps its node in the middle of the main camera's view.</summary>
public class ViewFrame : Component
{
    /// <summary>Also scales the node, so that the view is one unit wide and one high in it.</summary>
    public bool Scales = true;

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        Node.Position = camera.VisibleArea.Center.WithZ(0);
        if (Scales)
        {
            Node.LocalScale = camera.VisibleArea.Size.WithZ(1);
        }
    }
}
