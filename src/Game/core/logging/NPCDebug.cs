namespace Tarnwik.Game.Core.Logging;

/// <summary>The log of villagers. Its switch is read once, at first use.</summary>
public sealed class NPCDebug : CategoryDebug<NPCDebug>
{
    private readonly bool logNpcEnabled = GameValue.logNpcEnabled;

    public override bool EnableLogger => logNpcEnabled;
    public override string debug_prefix => "NPC:";
}
