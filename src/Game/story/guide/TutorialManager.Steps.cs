/*
 * Carries one tutorial step from its start to its end. tryToTriggerTutorial stores the step's ids
 * in the shared TutorialData and hands the row to Operate, which picks the action for its operate
 * type. A conversation or a timer later leads to a completion method; if the step's condition
 * holds, Finish books it and onTriggerTutorial looks for the next. A step that cannot be shown
 * goes to Withdraw, which clears the ids and releases the player.
 */
using System.Collections;

namespace Tarnwik.Game.Story.Guide;

// Starting a step, and finishing it.
public partial class TutorialManager
{
    private const string AutoCompleteRoutine = "autoComplete";
    private const string CameraRoutine = "moveCamera";
    private const float DefaultAutoActionDelay = 3;
    private const int KeepProgress = -1;

    /// <returns>The step's id; -1 for none.</returns>
    public int tryToTriggerTutorial(NoviceGuideTable? row)
    {
        if (row is null)
        {
            return TutorialData.None;
        }

        // The ids are set before Operate runs, because Operate may end in Withdraw, which clears
        // them; set afterwards, they would mark a withdrawn step as running.
        Data.CurrentRunningTutorialId = row.id;
        Data.NextTutorialId = row.next;
        lockCamera(true);
        // Only a position of at least three numbers matches; null or a shorter list leaves the
        // camera where it is.
        if (row.cameraPos is [var x, var y, var z, ..])
        {
            moveMainCamera(new Vector3(x.Float, y.Float, z.Float));
        }

        // This must come before Operate, which may start a timer of the same name; a timer left
        // from an earlier step ends here.
        StopRoutines(AutoCompleteRoutine);
        Operate(row);
        return row.id;
    }

    /// <summary>Completes the step in the next frame, when what its tap has set off has begun.</summary>
    public void tutorialComplete(NoviceGuideTable row, Action? callback)
    {
        StopRoutines(AutoCompleteRoutine);
        UICommon.NextFrame(this, () => tutorialCompleteImmediately(row, callback));
    }

    /// <summary>A step whose target is not met yet goes on running, until an event finds that it is.</summary>
    public void tutorialCompleteImmediately(NoviceGuideTable row, Action? callback)
    {
        // An event may have finished the step in the meantime, and started another.
        var isSuperseded = Data.CurrentRunningTutorialId > 0 && Data.CurrentRunningTutorialId != row.id;
        // With no step running (-1) the row still counts, as openTutorialUI clears the running id
        // before it completes. For row 12, a running id of 12 or -1 goes on, while 15 stops here.
        if (!isSuperseded && TutorialConditions.checkCurrentTuotorialComplete(row))
        {
            // Finish comes first, so that the search in onTriggerTutorial finds no step running
            // and knows this one as the last.
            Finish(row);
            onTriggerTutorial();
            callback?.Invoke();
        }
    }

    public void lockCamera(bool locked)
    {
        GameEvent.LockCamera?.Invoke(locked);
        GameValue.Instance.cameraLocked = locked;
    }

    /// <summary>A camera that is still gliding back from a building is moved when it has come to rest.</summary>
    public void moveMainCamera(Vector3 position)
    {
        // Without this, two requests during one glide would both wait and both pan; now only the
        // latest position is used.
        StopRoutines(CameraRoutine);
        StartRoutine(
            When(() => !CameraEvent.IsCameraFocusing, () => CameraEvent.PanCameraRigImmediateTo?.Invoke(position)),
            CameraRoutine
        );
    }

    /// <summary>Acts at once if it can, or else in the first frame in which it can.</summary>
    private static IEnumerator When(Func<bool> isReady, Action action)
    {
        while (!isReady())
        {
            yield return null;
        }

        action();
    }

    private static void RecordGroup(NoviceGuideTable row) => Data.SendTutorialRecordRequest(KeepProgress, row.returnId);

    private static void MarkFinished(NoviceGuideTable row)
    {
        Data.CurrentRunningTutorialId = TutorialData.None;
        Data.LastTutorialId = row.id;
        Data.TutorialSubIds.Add(row.id);
    }

    private static void LogStart(NoviceGuideTable row) =>
        GameDebug.Instance.CustomLog(LOG_TAG, $"trigger Tutorial-> NoviceGuideTable id:{row.id}");

    private void Operate(NoviceGuideTable row)
    {
        switch ((OperateType)row.operateType)
        {
            case OperateType.Tap:
                triggerTutorial(row, ignoreTrigger: false);
                break;
            case OperateType.Conversation:
                triggerConversation(row);
                break;
            case OperateType.Timed:
                triggerAutoCompleteTutorial(row);
                break;
            case OperateType.CloseOverlay:
                closeTutorialUI(row);
                break;
            case OperateType.SaveAndTap or OperateType.SaveAndConversation or OperateType.SaveAndTimed:
                triggerAutoCompleteTutorialGroup(row);
                break;
            case OperateType.Pass:
                openTutorialUI(row);
                break;
            // A Jump whose fucid is 0 or less lands in the default and is withdrawn, as does an
            // Animation without a target.
            case OperateType.Jump when row.fucid > 0:
                openUI(row);
                break;
            // Nothing is started here: the step stays the running one until
            // tryToFinishCurrentTutorial finds its condition met.
            case OperateType.Animation when TutorialConditions.HasTarget(row):
                break;
            default:
                Withdraw(row);
                break;
        }
    }

    private void triggerAutoCompleteTutorialGroup(NoviceGuideTable row)
    {
        RecordGroup(row);
        switch ((OperateType)row.operateType)
        {
            case OperateType.SaveAndTap:
                triggerTutorial(row, ignoreTrigger: false);
                break;
            case OperateType.SaveAndConversation:
                triggerConversation(row);
                break;
            default:
                triggerAutoCompleteTutorial(row);
                break;
        }
    }

    private void triggerConversation(NoviceGuideTable row)
    {
        LogStart(row);
        if (row.fucid < 1 || GameEvent.InvokeBackBGConversation is not { } converse)
        {
            Withdraw(row);
            return;
        }

        // A conversation that is still closing would drop the request, and never call back.
        StartRoutine(
            When(
                () => !UIConversationCtrl.IsPlaying,
                () => converse(row.fucid, false, false, OnEnd, _ => StopStage(false))
            )
        );

        void OnEnd()
        {
            GameEvent.OnTempFinishedConversation?.Invoke(row.fucid);
            tutorialCompleteImmediately(row, null);
        }
    }

    private void triggerAutoCompleteTutorial(NoviceGuideTable row)
    {
        // The timer starts before triggerTutorial, so that a Withdraw from there can still stop it
        // by name.
        StartRoutine(CompleteInTime(), AutoCompleteRoutine);
        triggerTutorial(row, ignoreTrigger: true);

        IEnumerator CompleteInTime()
        {
            // A delay of 0 or less means the default: 0 waits 3 seconds, 5 waits 5.
            yield return Wait.Seconds(row.autoActionDelay > 0 ? row.autoActionDelay : DefaultAutoActionDelay);
            tutorialComplete(row, null);
        }
    }

    private void closeTutorialUI(NoviceGuideTable row)
    {
        StopStage(false);
        openTutorialUI(row);
    }

    private void openTutorialUI(NoviceGuideTable row)
    {
        // Marking first means the row cannot start again, even if its condition fails in the next
        // frame or another step starts before then.
        MarkFinished(row);
        tutorialComplete(row, null);
    }

    private void openUI(NoviceGuideTable row)
    {
        StopStage(false);
        if (FocusManager.instance.GetCurrentFocus() is UIBase panel)
        {
            GameEvent.JumpTo?.Invoke(panel.panelType, null, null);
        }

        tutorialComplete(row, null);
    }

    private void Finish(NoviceGuideTable row)
    {
        // Here only the last row of a group sends the record: with rows 71, 72 and 73 in a group,
        // just 73 does.
        if (EndsGroup(row))
        {
            RecordGroup(row);
        }

        MarkFinished(row);
        // A next of 0 or more leaves the camera locked for the step to come.
        if (row.next < 0)
        {
            ReleasePlayer();
        }

        totorialBtns.ForEach(button => button.IfExists()?.Enabled = true);
        totorialBtns.Clear();
    }

    /// <summary>Takes back a step that cannot be shown. It stays unfinished, so a later event may start it again.</summary>
    private void Withdraw(NoviceGuideTable row)
    {
        GameDebug.Instance.CustomLog(LOG_TAG, $"step {row.id} cannot be shown now");
        StopRoutines(AutoCompleteRoutine);
        // Clearing the next id too is what allows a restart: with step 12 withdrawn and 13 left as
        // next, MayStart would refuse 12.
        Data.CurrentRunningTutorialId = Data.NextTutorialId = TutorialData.None;
        ReleasePlayer();
    }

    private void ReleasePlayer()
    {
        lockCamera(false);
        StopStage(false);
    }
}
