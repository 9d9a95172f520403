namespace Tarnwik.Game.Core.Logging;

/// <summary>The colour that a caller suggests for a log entry.</summary>
public enum DebugColor
{
    White = 0,
    Red = 1,
    Greeen = 2,
    Yellow = 3,
}
