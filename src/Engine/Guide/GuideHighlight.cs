namespace Tarnwik.Engine.Guide;

/// <summary>Frames a step's target.</summary>
public sealed class GuideHighlight : Component
{
    /// <summary>A copy of this is stretched over the hole.</summary>
    public Node? MaskTemplate { get; set; }
}
