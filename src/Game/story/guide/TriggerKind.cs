namespace Tarnwik.Game.Story.Guide;

/// <summary>
/// The first element of a condition in a step's trigger. Those from <see cref="AfterStep"/> to
/// <see cref="ConversationEnded"/>, and <see cref="PanelClosed"/>, are also events: on an event, only the steps that
/// name its kind are considered.
/// </summary>
public enum TriggerKind
{
    /// <summary>That step was the last to finish.</summary>
    AfterStep = -1,
    Always = 1,
    FunctionUnlocked = 2,
    PanelFocused = 3,
    ConversationEnded = 4,

    /// <summary>That step's target is not met or, if it has none, its group is not finished.</summary>
    StepNotDone = 5,
    PanelClosed = 6,

    /// <summary>Takes [panel path, 1 for open or 0 for not open].</summary>
    PanelOpen = 7,
    StageWon = 8,
    SomeoneHungry = 9,
    HeroesUnlocked = 10,
    TasksUnlocked = 11,
    TechUnlocked = 12,

    /// <summary>Takes [item, least amount].</summary>
    HoldsItem = 13,
    SleepingHours = 14,
    WorkingHours = 15,
    DinnerHours = 16,
    Snowing = 17,
}
