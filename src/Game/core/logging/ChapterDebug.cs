namespace Tarnwik.Game.Core.Logging;

/// <summary>The log of chapters.</summary>
public sealed class ChapterDebug : CategoryDebug<ChapterDebug>
{
    public override string debug_prefix => "Chapter:";
}
