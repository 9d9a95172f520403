namespace Tarnwik.Game.Core.Logging;

/// <summary>The log of music and sound effects.</summary>
public sealed class MusicDebug : CategoryDebug<MusicDebug>
{
    public override string debug_prefix => "Music:";
}
