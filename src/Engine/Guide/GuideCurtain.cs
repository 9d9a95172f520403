namespace Tarnwik.Engine.Guide;

/// <summary>An entrance for the dimming: it closes in on the target from the screen's edges, then opens to its size.</summary>
/// <param name="ZoomIn">How much nearer the scene's camera is while the curtain is closed.</param>
/// <param name="MinScale">The closed hole, as a share of the open one.</param>
public sealed record GuideCurtain(
    Color Color,
    float CloseSeconds,
    float CloseDelay,
    float OpenSeconds,
    float ZoomIn,
    float MinScale
)
{
    /// <summary>How far it has closed, and how far it has opened again, each from 0 to 1.</summary>
    internal (float Closed, float Opened) At(float seconds) =>
        (Share(seconds - CloseDelay, CloseSeconds), Share(seconds - CloseDelay - CloseSeconds, OpenSeconds));

    private static float Share(float elapsed, float duration) =>
        elapsed <= 0 ? 0
        : elapsed >= duration ? 1
        : MathF.Sin(elapsed / duration * MathF.PI / 2);
}
