namespace Tarnwik.Game.Story.Guide;

/// <summary>Keeps a marker turned towards a camera.</summary>
public class UIGuideBillboarder : Component
{
    public Camera? CameraToFace;

    protected override void OnUpdate()
    {
        if (CameraToFace.IfExists() is not { Node: var eye } camera)
        {
            return;
        }

        var forward = camera.Orthographic ? -eye.Forward : eye.Position - Node.Position;
        if (Vector3.Cross(forward, eye.Up) != Vector3.Zero)
        {
            // This matrix looks along its negative z, and a node along its positive.
            Node.Rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -forward, eye.Up));
        }
    }
}
