namespace Tarnwik.Engine.Guide;

/// <summary>Dims all of the screen but a step's target.</summary>
public sealed class GuideDimming : Component
{
    public Color Color { get; set; } = Color.Black.WithAlpha(0.5f);

    /// <summary>A tap passes the hole only where it would pick the target in the scene, and nothing before it.</summary>
    public bool CastsIntoScene { get; set; }

    [NotAuthored]
    public GuideCurtain? Curtain { get; set; }
}
