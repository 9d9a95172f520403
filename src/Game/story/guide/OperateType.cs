namespace Tarnwik.Game.Story.Guide;

/// <summary>What a step of the tutorial does.</summary>
public enum OperateType
{
    Tap = 1,
    Conversation = 2,

    /// <summary>Shows its target for a while, and takes no tap.</summary>
    Timed = 3,
    CloseOverlay = 6,

    // These save their group first, so that a restart does not repeat what came before them.
    SaveAndTap = 7,
    SaveAndConversation = 8,
    SaveAndTimed = 9,

    /// <summary>Finishes at once.</summary>
    Pass = 10,
    Jump = 11,

    /// <summary>Shows nothing, and runs until its target is met.</summary>
    Animation = 12,
}
