namespace Tarnwik.Engine.Interface;

/// <summary>Hides whatever of the interface below its node lies outside its rectangle, from the eye and the pointer.</summary>
public sealed class Clip : Widget, IPointerFilter
{
    public bool AcceptsPointer(Vector2 screenPoint, Drawing.Camera? camera) =>
        CanvasSpace.Contains(Node, screenPoint, camera);
}
