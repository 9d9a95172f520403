using Velmora.Comm.Message;

namespace Tarnwik.Game.Story.Guide;

/// <summary>
/// How far the tutorial has come. A step is a row of <see cref="NoviceGuideTable"/>, and the rows with the same
/// <c>returnId</c> are a group. The server saves finished groups; finished steps are known for this run only.
/// </summary>
public class TutorialData : BaseModuleData<TutorialData>
{
    /// <summary>In place of a step's id.</summary>
    public const int None = -1;

    private const int TaskBarGroup = 1025;
    private const int LastForcedGroup = 1309;
    private const int SkipSwitchId = 1001;

    private readonly List<int> _tutorialSubIds = [];
    private List<int> _tutorialIds = [];

    /// <summary>A record that came through the protocol has been applied.</summary>
    public event Action? OnTutorialProgressRecord;

    /// <summary>The finished groups, the latest last.</summary>
    public List<int> TutorialIds => _tutorialIds;

    /// <summary>The steps finished in this run.</summary>
    public List<int> TutorialSubIds => _tutorialSubIds;

    public int Progress { get; set; }
    public bool ForceTutorialCompleted { get; set; }
    public bool TutorialRunning => !ForceTutorialCompleted;
    public int CurrentRunningTutorialId { get; set; } = None;
    public int LastTutorialId { get; set; } = None;

    /// <summary>If above 0, the only step that may start.</summary>
    public int NextTutorialId { get; set; } = None;

    /// <summary>The tutorial is switched off, and every group counts as finished.</summary>
    public bool IsIgnore { get; set; }

    public static NoviceGuideTable? LastRowOf(int groupId) =>
        DataManager.instance.GetLastData<NoviceGuideTable>(nameof(NoviceGuideTable.returnId), groupId);

    public override void OnGameInit()
    {
        base.OnGameInit();
        isDataReady = false;
        _tutorialIds.Clear();
        _tutorialSubIds.Clear();
        CurrentRunningTutorialId = LastTutorialId = NextTutorialId = None;

        GameEvent.GetCurrentTutorialId -= getCurrentTutorialId;
        GameEvent.GetCurrentTutorialId += getCurrentTutorialId;
        GameEvent.ForcedTutorialFinished -= forcedTutorialFinished;
        GameEvent.ForcedTutorialFinished += forcedTutorialFinished;
        GameEvent.TutorialFinished -= isTutorialFinished;
        GameEvent.TutorialFinished += isTutorialFinished;
        CommonEvent.OnTutorialMsgToClient = onTutorialMsgToClient;
        CommonEvent.OnRecordTutorialMsgToClient = onRecordTutorialMsgToClient;
        GameDataEvent.TutoriaProgress = onTutoriaProgress;
        SendTutorialProgressRequest();
    }

    public void SendTutorialProgressRequest()
    {
        var saved = GameUIInterface.Instance.getTutoriaVO();
        onTutoriaProgress(saved.progress, saved.Ids);
    }

    /// <param name="progress">Below 1, the saved progress stays as it is.</param>
    /// <param name="tutorialId">The finished group.</param>
    public void SendTutorialRecordRequest(int progress, int tutorialId)
    {
        GameRequestEvent.Request_TutoriaProgress?.Invoke(progress, tutorialId);
        SDKManager.Instance.NoviceGuidanceTarn(tutorialId);
    }

    public bool isTutorialFinished(int groupId) => IsIgnore || _tutorialIds.Contains(groupId);

    public bool forcedTutorialFinished() => isTutorialFinished(LastForcedGroup);

    public bool ShowTaskBar() => isTutorialFinished(TaskBarGroup);

    public int getCurrentTutorialId() => CurrentRunningTutorialId;

    /// <summary>Toggles a preference. It has no bearing on <see cref="IsIgnore"/>, which comes from the settings.</summary>
    public void IgnoreTutorial()
    {
        var key = $"Skip_tutorial_{SkipSwitchId}";
        Preferences.SetInt(key, 1 - Preferences.GetInt(key));
    }

    private void onTutoriaProgress(int progress, List<int> ids)
    {
        Progress = progress;
        ForceTutorialCompleted = progress >= MathUtils.TutorialTotalSteps;
        _tutorialIds = ids;
        isDataReady = true;

        // A step that saves its group as it starts must not be taken for finished: it could never end.
        if (CurrentRunningTutorialId <= 0 && ids is [.., var latest] && LastRowOf(latest) is { } row)
        {
            LastTutorialId = row.id;
        }
    }

    private void onRecordTutorialMsgToClient(object msg)
    {
        if (msg is MsgRecordTutorialProgressResponse record)
        {
            Progress = record.Progress;
            ForceTutorialCompleted = record.Completed;
            _tutorialIds = [.. record.TutorialIds];
            OnTutorialProgressRecord?.Invoke();
        }
    }

    /// <summary>The saved progress holds over a remote server's, so its answer changes nothing.</summary>
    private void onTutorialMsgToClient(object? msg)
    {
        if (msg is not MsgTutorialProgressResponse)
        {
            onTutoriaProgress(0, []);
        }
    }
}
