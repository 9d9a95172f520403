using Tarnwik.Engine.Drawing;

namespace Tarnwik.Engine.Guide;

/// <summary>What is said during a step, and by whom.</summary>
public sealed class GuideText : Component
{
    /// <summary>Without one, no panel is shown.</summary>
    public string Message { get; set; } = "";

    public Sprite? Portrait { get; set; }

    /// <summary>From the panel's usual place, which is above or below the target, wherever there is more room.</summary>
    public Vector2 Offset { get; set; }
}
