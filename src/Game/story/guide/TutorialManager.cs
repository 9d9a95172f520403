/*
 * Turns game events into tutorial steps. An event reaches tryToTriggerTutorial with a TriggerKind;
 * the running step may first finish or restart, and only if none is left running is the table
 * searched for a row that MayStart, ListensTo and IsTriggered accept, which the row overload then
 * starts. The running, next and last ids in TutorialData carry the state between events. Events
 * arrive only after StartListenGameEvent, which Init reaches just on the path through the opening
 * story.
 */
using Tarnwik.Engine.Guide;
using static Tarnwik.Game.Story.Guide.TutorialConditions;

namespace Tarnwik.Game.Story.Guide;

/// <summary>Runs the tutorial of <see cref="NoviceGuideTable"/>. This part listens to the game and chooses the step.</summary>
public partial class TutorialManager : Component
{
    private const string LOG_TAG = "Tutorial:";

    private static TutorialManager? _instance;

    public GuideOverlay? tutorialManager;

    /// <summary>
    /// OnDestroy leaves the field set, so IfExists is what gives null for a destroyed manager.
    /// </summary>
    public static TutorialManager? Instance => _instance.IfExists();

    private static TutorialData Data => TutorialData.instance;

    /// <summary>Plays the opening story if that is still to come, and then looks for a step to start.</summary>
    public void Init()
    {
        if (!GameUIInterface.Instance.IsFirstPlayStory())
        {
            onCheckTutorial();
        }
        else if (SceneGraph.FindComponent<TutorrailCutScencePlayer>(includeInactive: true) is { } opening)
        {
            opening.Play(OnStoryPlayed);
        }
        else
        {
            // With no cutscene player in the scene the story counts as played, so the tutorial
            // still starts.
            OnStoryPlayed();
        }
    }

    public void StartListenGameEvent()
    {
        // Removing first keeps one subscription per handler when this is called twice; otherwise
        // an event would be handled twice.
        unRegisterDelegate();
        Subscribe(Subscription.Add);
        Data.OnTutorialProgressRecord += onTriggerTutorial;
    }

    public void unRegisterDelegate()
    {
        Subscribe(Subscription.Remove);
        Data.OnTutorialProgressRecord -= onTriggerTutorial;
    }

    private void Subscribe(Subscription on)
    {
        on.To(ref GameEvent.HasTutorialCover, hasTutorialCover);
        on.To(ref CommonEvent.OnSocketReconnectFailed, unRegisterDelegate);
        on.To(ref CommonEvent.OnServerKickOut, onServerKickOut);
        on.To(ref CommonEvent.OnGotoLaunch, unRegisterDelegate);
        on.To(ref GameDataEvent.UpgradeBuildingFinish, onBuildingWorkDone);
        on.To(ref GameDataEvent.UnlockBuildingFinish, onBuildingWorkDone);
        on.To(ref GameEvent.OnEndConversation, onEndConversation);
        on.To(ref GameEvent.OnFocusUIPanel, onFocusUIPanel);
        on.To(ref FunctionUnlockData.OnUnlockFunctionAction, onUnlockFunction);
    }

    public void Reset() => unRegisterDelegate();

    public void onCheckTutorial() => onTriggerTutorial();

    /// <summary>Lets the running step finish or restart on an event; if none runs then, starts the first that applies.</summary>
    /// <returns>The id of the running step, or -1.</returns>
    public int tryToTriggerTutorial(TriggerKind kind, object? parameter = null)
    {
        if (Data.IsIgnore)
        {
            return TutorialData.None;
        }

        tryToFinishCurrentTutorial(kind, parameter);
        if (Data.CurrentRunningTutorialId > 0)
        {
            return Data.CurrentRunningTutorialId;
        }

        var rows = DataManager.instance.GetAllDatas<NoviceGuideTable>();
        // The first match in table order wins; with none, Find gives null and the row overload
        // returns -1.
        return tryToTriggerTutorial(
            rows.Find(row => MayStart(row) && ListensTo(row, kind) && IsTriggered(row, parameter))
        );
    }

    protected override void OnCreate()
    {
        if (_instance.Exists())
        {
            Node.Destroy();
            return;
        }

        _instance = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnDestroy() => unRegisterDelegate();

    private static NoviceGuideTable? RowOf(int id) =>
        id > 0 ? DataManager.instance.GetDataById<NoviceGuideTable>(id) : null;

    /// <summary>
    /// A next id above 0 bars every other row: with 13 next, 12 is refused. Beyond that, a row must
    /// not be finished already, and its group must be either the last step's, not yet at its end,
    /// or one that is not in TutorialIds.
    /// </summary>
    private static bool MayStart(NoviceGuideTable row)
    {
        var isBarred = Data.NextTutorialId > 0 && row.id != Data.NextTutorialId;
        if (isBarred || row.id == Data.LastTutorialId || Data.TutorialSubIds.Contains(row.id))
        {
            return false;
        }

        // The group of the last step goes on to its last row, even if it has been saved already.
        return RowOf(Data.LastTutorialId) is { } last && last.returnId == row.returnId
            ? !EndsGroup(last)
            : !Data.TutorialIds.Contains(row.returnId);
    }

    private static bool EndsGroup(NoviceGuideTable row) => TutorialData.LastRowOf(row.returnId)?.id == row.id;

    private static bool hasTutorialCover() => false;

    private void OnStoryPlayed()
    {
        GameUIInterface.Instance.PlayedStory();
        GameEvent.OnTutorrailCutScenceEnd?.Invoke();
        StartListenGameEvent();
        onCheckTutorial();
    }

    private void onTriggerTutorial()
    {
        tutorialManager?.Camera = Camera.Main;
        // A running step also gives an id above 0 here, so AfterStep rows get their turn only when
        // nothing runs and no Always row applies.
        if (tryToTriggerTutorial(TriggerKind.Always) < 1)
        {
            tryToTriggerTutorial(TriggerKind.AfterStep);
        }
    }

    private void onServerKickOut(int reason) => unRegisterDelegate();

    private void onBuildingWorkDone(int buildingId) => onTriggerTutorial();

    private void onEndConversation(int conversationId) =>
        tryToTriggerTutorial(TriggerKind.ConversationEnded, conversationId);

    private void onUnlockFunction(int functionId) => tryToTriggerTutorial(TriggerKind.FunctionUnlocked);

    private void onFocusUIPanel(string panelName, string className, bool focus) =>
        tryToTriggerTutorial(focus ? TriggerKind.PanelFocused : TriggerKind.PanelClosed, focus ? null : panelName);

    /// <summary>Only a step with a target answers to events. Any other ends by its tap, its talk or its time.</summary>
    private void tryToFinishCurrentTutorial(TriggerKind kind, object? parameter)
    {
        if (RowOf(Data.CurrentRunningTutorialId) is not { } row || row.id == Data.LastTutorialId || !HasTarget(row))
        {
            return;
        }

        if (checkCurrentTuotorialComplete(row))
        {
            StopRoutines(AutoCompleteRoutine);
            // Unlike tutorialCompleteImmediately, this path does not call onTriggerTutorial,
            // because the caller goes on to search the table itself.
            Finish(row);
        }
        else if (ListensTo(row, kind) && IsTriggered(row, parameter))
        {
            // Starting the step had set the next id to row.next, which would bar this row. With
            // step 12 pointing to 13, setting 12 here lets the caller's search pick 12 again.
            Data.NextTutorialId = row.id;
            Data.CurrentRunningTutorialId = TutorialData.None;
        }
    }
}
