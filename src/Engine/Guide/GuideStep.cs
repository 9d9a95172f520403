namespace Tarnwik.Engine.Guide;

/// <summary>
/// One way of pointing at a target. What is shown follows from the modules on its node: <see cref="GuideFinger"/>,
/// <see cref="GuideDimming"/>, <see cref="GuideHighlight"/> and <see cref="GuideText"/>.
/// </summary>
public sealed class GuideStep : Component
{
    public int Index { get; set; }

    [NotAuthored]
    public GuideTarget? Target { get; set; }

    /// <summary>The target was tapped.</summary>
    [NotAuthored]
    public Action? OnComplete { get; set; }

    /// <summary>The target stayed out of reach, and the step was given up. Tells whether it had been in reach.</summary>
    [NotAuthored]
    public Action<bool>? OnLost { get; set; }
}
