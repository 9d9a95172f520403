namespace Tarnwik.Engine.Guide;

/// <summary>A step's pointing finger.</summary>
public sealed class GuideFinger : Component
{
    /// <summary>The point of the finger's picture that touches the target, as shares of its sides.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 1);
}
