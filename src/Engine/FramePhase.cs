namespace Tarnwik.Engine;

/// <summary>The phases of one frame, in the order in which they run.</summary>
public enum FramePhase
{
    Input,

    /// <summary>Finished loads and delays call back.</summary>
    Waits,

    /// <summary>First-run hooks.</summary>
    Start,

    /// <summary>This and the next two phases run once for each fixed step that is due, so perhaps not at all.</summary>
    FixedStep,
    Physics,
    AfterFixedStep,
    Update,
    Routines,
    Animation,
    LateUpdate,
    Layout,
    EndOfFrame,
    Destruction,
    Commit,
    Draw,
}
