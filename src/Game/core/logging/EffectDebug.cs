namespace Tarnwik.Game.Core.Logging;

/// <summary>The log of effects; switched off.</summary>
public sealed class EffectDebug : CategoryDebug<EffectDebug>
{
    public override bool EnableLogger => false;
    public override string debug_prefix => "Play Effect:";
}
