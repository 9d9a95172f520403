namespace Tarnwik.Game.Core.Logging;

/// <summary>The topic that a caller gives a log entry.</summary>
public enum DebugType
{
    TestDebug = 0,
    Base = 1,
    UIDebug = 2,
    EffectDebug = 3,
    DialogueDebug = 4,
    OnMsgDebug = 5,
    SendMsgDebug = 6,
    GameDebug = 7,
    ChapterDebug = 8,
    MusicDebug = 9,
}
