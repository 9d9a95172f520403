/*
 * Decides whether a guide step may start and whether its target is met, from the JSON cells of its
 * row and the current state of the game's singletons. ListensTo only tells whether a step names a
 * kind of event. IsTriggered rules out a step whose target is already met, then wants one trigger
 * alternative to hold in full. Holds tests a single condition once KindOf has checked its shape,
 * and hands those that carry one numeric id to HoldsForId. No state is kept here.
 */
namespace Tarnwik.Game.Story.Guide;

/// <summary>Tests a step's trigger and its target against the state of the game.</summary>
public static class TutorialConditions
{
    private const string ConversationPanel = "ui_conversation";
    private const int SatietyRow = 1;

    // The kinds of target that wait for a building's state.
    private const int BuildingTarget = 5;
    private const int OtherBuildingTarget = 6;

    private static GameUIInterface Server => GameUIInterface.Instance;

    /// <summary>
    /// checkCurrentTuotorialComplete reads the three elements as kind, building and wanted state.
    /// </summary>
    public static bool HasTarget(NoviceGuideTable row) => row.targetValue is [_, _, _, ..];

    /// <summary>Whether the step's target is met, as it always is for a step without one.</summary>
    public static bool checkCurrentTuotorialComplete(NoviceGuideTable? row) =>
        row is not null
        && (
            row.targetValue is not [{ Int: BuildingTarget or OtherBuildingTarget }, var building, var state, ..]
            || (long)XBuildingData.instance.GetBuildingState(building.Int) == state.Long
        );

    public static bool ListensTo(NoviceGuideTable row, TriggerKind kind) =>
        row.trigger.SelectMany(alternative => alternative).Any(condition => KindOf(condition) == kind);

    /// <summary>Whether all the conditions of one alternative hold. A step whose target is met has nothing to teach.</summary>
    /// <param name="row">The step.</param>
    /// <param name="parameter">What came with the event.</param>
    public static bool IsTriggered(NoviceGuideTable row, object? parameter) =>
        !(HasTarget(row) && checkCurrentTuotorialComplete(row))
        && row.trigger.Any(alternative =>
            alternative.Count > 0 && alternative.All(condition => Holds(condition, parameter))
        );

    /// <summary>
    /// Wants at least two elements, so code that has a kind may read condition[1] unchecked. A
    /// shorter condition such as [1] has no kind and fails, even for Always.
    /// </summary>
    private static TriggerKind? KindOf(JsonTree condition) =>
        condition is [{ IsNumber: true } kind, _, ..] ? (TriggerKind)kind.Int : null;

    /// <summary>
    /// In PanelOpen, &gt;= binds before ==, so the panel's state is compared with whether the flag
    /// is at least 1. A path that names no panel gives null, which equals neither, so the condition
    /// fails for flag 0 too.
    /// </summary>
    private static bool Holds(JsonTree condition, object? parameter) =>
        KindOf(condition) switch
        {
            null => false,
            TriggerKind.Always => true,
            TriggerKind.PanelFocused => IsFocused(condition),
            TriggerKind.PanelClosed => parameter?.ToString() == condition[1].Text,
            TriggerKind.PanelOpen => condition[1] is [var path, { IsNumber: true } flag, ..]
                && IsPanelOpen(path.Text) == flag.Int >= 1,
            TriggerKind.HoldsItem => condition[1] is [{ IsNumber: true } item, { IsNumber: true } amount, ..]
                && Server.GetResourceValue(item.Int) >= amount.Double,
            TriggerKind.SomeoneHungry => Server.GetVillagerPropertyStatistics().vps.ElementAtOrDefault(SatietyRow)
                is not { count: < 1 },
            TriggerKind.HeroesUnlocked => IsUnlocked(0),
            TriggerKind.TasksUnlocked => IsUnlocked(1),
            TriggerKind.TechUnlocked => IsUnlocked(2),
            TriggerKind.SleepingHours => VillagerData.instance.IsInTimeSleep(),
            TriggerKind.WorkingHours => VillagerData.instance.IsInTimeWork(),
            TriggerKind.DinnerHours => VillagerData.instance.IsInTimeDinner(),
            TriggerKind.Snowing => Server.IsSnowing(),
            var kind => condition[1].IsNumber && HoldsForId(kind.Value, condition[1].Int, parameter),
        };

    /// <summary>
    /// Without a parameter, ConversationEnded takes the ended id as 0, and text that is no number
    /// fails. StepNotDone fails for an id that the table lacks.
    /// </summary>
    private static bool HoldsForId(TriggerKind kind, int id, object? parameter) =>
        kind switch
        {
            TriggerKind.AfterStep => TutorialData.instance.LastTutorialId == id,
            TriggerKind.FunctionUnlocked => FunctionUnlockData.instance.IsHaveData(id),
            TriggerKind.ConversationEnded => int.TryParse(parameter?.ToString() ?? "0", out var ended) && ended == id,
            TriggerKind.StepNotDone => DataManager.instance.GetDataById<NoviceGuideTable>(id) is { } row
                && !IsDone(row),
            TriggerKind.StageWon => Server.IsStageChallegeSuccess(id),
            _ => false,
        };

    /// <summary>
    /// A target is judged by the building's present state, not by a record.
    /// </summary>
    private static bool IsDone(NoviceGuideTable row) =>
        HasTarget(row) ? checkCurrentTuotorialComplete(row) : TutorialData.instance.TutorialIds.Contains(row.returnId);

    /// <summary>
    /// The feature is an index into StageUnlock, which gives the stage that must be won.
    /// </summary>
    private static bool IsUnlocked(int feature) => Server.IsStageChallegeSuccess(MathUtils.StageUnlock[feature]);

    /// <summary>Neither true nor false for a path that names no panel.</summary>
    private static bool? IsPanelOpen(string path) =>
        UIManager.GetTypeByPath(path) is var type and not UIPanelType.None ? UIManager.instance.IsOpen(type) : null;

    private static bool IsFocused(JsonTree condition)
    {
        if (FocusManager.instance.GetCurrentFocus() is not UIBasePanel panel)
        {
            return false;
        }

        // [3, "ui_conversation", 12] holds only while conversation 12 has the focus, but [3,
        // "ui_conversation"] holds for any conversation.
        return panel.Node.Name == ConversationPanel && condition is [_, _, var conversation, ..]
            ? panel is UIConversation shown && shown.iConversationId.ToString() == conversation.Text
            : panel.Node.Name == condition[1].Text;
    }
}
