using static Tarnwik.Game.Village.Buildings.enumXBuildingUnlockStatus;

namespace Tarnwik.Game.Village.Buildings;

/// <summary>One building of the village: it mirrors the server's state in its layers, equipment and bars.</summary>
public partial class XBuilding : Component
{
    // The types of a scene's slot: winning its stage leaves a ruin to rebuild, or frees a whole building.
    private const int RuinedSlot = 1;
    private const int IntactSlot = 2;

    private const float SecondsPerTimeCheck = 1;

    /// <summary>The server ends a construction on its own tick, so its state is read a little later.</summary>
    private const long TicksOfGrace = TimeSpan.TicksPerSecond;

    /// <summary>Groups of clips of its own, in place of the shared ones.</summary>
    public VillagerInteactionSetting? inteactionSetting;

    // The walk animations of villagers who walk for this building.
    public string walkGroupName = "walkDefault";
    public string walkGroupName2 = "walkDefault";
    public bool hasWorkAI;
    public WorkAIType workAIType;

    /// <summary>A tap focuses with <see cref="focus_Params"/> in place of the camera's default record.</summary>
    public bool useSpecialFocusParam;
    public camera_focus_params? focus_Params;

    public string finish_effect_addresble = "";
    public string upgrade_effect_addresble = "";

    /// <summary>Where the two effects play.</summary>
    public Node? finish_sound_hang_point;
    public string finish_sound_addresble = "";
    public string WorkingStateBarHangPointName = "Bubble Tips";

    private List<VillagerNavPoint> villagerPoints = [];
    private XBuildingWorkingStateBar? buildingWorkingStateBar;
    private bool isStateBarOnItsWay;

    /// <summary>A construction or an upgrade is counting down, to <see cref="finished_time"/> in ticks.</summary>
    private bool isNeedUpdateTime;
    private long finished_time;

    /// <summary>Seconds since the countdown was last checked.</summary>
    private float cur_time;

    public int ScenceId { get; private set; }
    public int BuildingsId { get; private set; }
    public enumXBuildingUnlockStatus unlockState { get; private set; }
    public WorkAIType WorkAIType => workAIType;
    public XBuildingErectBar? xBuildingErectBar { get; set; }
    public XBuildingFightBar? xBuildingFightBar { get; set; }

    /// <summary>The groups of clips that the two walk group names may name.</summary>
    public IEnumerable<string>? lstVillagerAnimationGroup =>
        getVillagerInteactionSetting()
            ?.lstVillagerAnimationSetting.Select(group => group.Group)
            .Where(name => name.Contains("walk"));

    protected static BuildingBlinkSetting Setting => BuildingBlinkSetting.Instance;

    protected bool IsUpgrading => GameUIInterface.Instance.IsBuildingUpgrading(BuildingsId);

    public virtual void FindX(int sceneId, int buildingId)
    {
        (ScenceId, BuildingsId) = (sceneId, buildingId);
        isNeedUpdateTime = false;
        findX();
        villagerPoints.ForEach(point => point.BuildingId = buildingId);
    }

    public VillagerInteactionSetting? getVillagerInteactionSetting() =>
        inteactionSetting ?? VillagerInteactionSetting.Instance;

    public virtual void Init()
    {
        initBuilding();
        XBuildingEvent.OnBuildingInited?.Invoke(BuildingsId);
    }

    public virtual void OnShow() => initBuilding();

    public void OnUnlock() => initBuilding();

    /// <summary>Reads the server's state afresh and shows it.</summary>
    public virtual void initBuilding()
    {
        unlockState = XBuildingData.instance.GetBuildingState(BuildingsId);
        SetVisible(true);
        SetGroupVisible(unlockState == Finished);
        if (unlockState is Constructible or Finished && IsUpgrading)
        {
            initErect();
        }
        else
        {
            SetViews(RestingViews());
        }

        if (unlockState == Finished)
        {
            InitWorkingStateBar();
        }

        RefreshViews();
    }

    public virtual void InitWorkingStateBar()
    {
        if (buildingWorkingStateBar.Exists())
        {
            buildingWorkingStateBar.InitX();
        }
        else if (!isStateBarOnItsWay)
        {
            isStateBarOnItsWay = true;
            GameMainFactory.Instance.CreatePrefab(UIConst.XBuildingWorkingStateBar, HangWorkingStateBar);
        }
    }

    public virtual void OnTimerTick(int minute)
    {
        foreach (var view in lstBuildingViews)
        {
            view.OnTimerTick(minute);
        }
    }

    public virtual void onCameraSizeChanged(float size) => RefreshViews();

    protected override void OnCreate()
    {
        Subscribe(Subscription.Add);

        villagerPoints = GetAllInChildren<VillagerNavPoint>(includeInactive: true);
        GetAllInChildren<ClickTrigger>(includeInactive: true).ForEach(part => part.OnClickEvent = onChildClick);
        FindRender();
    }

    protected override void OnUpdate()
    {
        if (!isNeedUpdateTime)
        {
            return;
        }

        cur_time += Clock.DeltaTime;
        if (cur_time >= SecondsPerTimeCheck)
        {
            cur_time = 0;
            updateLeftTime();
        }
    }

    protected override void OnDestroy() => Subscribe(Subscription.Remove);

    private void Subscribe(Subscription on)
    {
        on.To(ref InputEvent.OnClick, OnClick);
        on.To(ref TarnwikTimer.OnTimerTick, OnTimerTick);
        on.To(ref CameraEvent.ExitCameraFocus, exitFocus);
        on.To(ref CameraEvent.OnCameraSizeChanged, onCameraSizeChanged);
        on.To(ref XBuildingEvent.OnSwitchBuilding, onSwitchBuilding);
        on.To(ref XBuildingEvent.ClickBuilding, onClickBuilding);
        on.To(ref GameDataEvent.BuildingFinished, onBuildingFinished);
        on.To(ref GameDataEvent.UnlockBuilding, onStartUnlockBuilding);
        on.To(ref GameDataEvent.UpgradeBuilding, onStartUpgradeBuilding);
        on.To(ref GameDataEvent.UpgradeBuildingFinish, onUpgradeBuildingFinish);
        on.To(ref GameDataEvent.UnlockBuildingFinish, onUnlockBuildingFinish);
        on.To(ref GameDataEvent.UpgradeBuildingGroupItem, onUpgradeBuildingGroupItem);
    }

    private static void LogStep(string text) => GameDebug.Instance.CustomLog(XBuildingData.LOG_TAG, text);

    /// <summary>The layers of a state without a countdown; none where the state alone does not decide them.</summary>
    private List<BuildingView>? RestingViews() =>
        unlockState switch
        {
            Unavailable => Setting.LST_VIEW_Unavailable,
            Available when Slot?.type == RuinedSlot => Setting.LST_VIEW_Available_Broken,
            Available when Slot?.type == IntactSlot => Setting.LST_VIEW_Available_Unlock,
            Constructible => Setting.LST_VIEW_Constructible,
            Constructed => Setting.LST_VIEW_Constructed,
            _ => null,
        };

    private ScenesTable? Slot => DataManager.instance.GetDataById<ScenesTable>(BuildingsId);

    private void HangWorkingStateBar(Node? bar)
    {
        isStateBarOnItsWay = false;
        var hangPoint = Node.FindChildEx(WorkingStateBarHangPointName) ?? Node;
        buildingWorkingStateBar = hangPoint.Hang(bar)?.GetComponent<XBuildingWorkingStateBar>();
        buildingWorkingStateBar?.FindX(ScenceId, BuildingsId);
        buildingWorkingStateBar?.InitX();
    }

    private void initErect()
    {
        isNeedUpdateTime = true;
        SetViews(Setting.LST_VIEW_Constructible_Unlocking);
        StopPlayBlink();
        if (!xBuildingErectBar.Exists())
        {
            XScenceEvent.InitErrectBuildingUI?.Invoke(BuildingsId);
        }

        updateLeftTime();
    }

    /// <remarks>
    /// The end is read each time, because the village moves it when the wall clock is stepped, and a developer's
    /// command ends the work at once.
    /// </remarks>
    private void updateLeftTime()
    {
        finished_time = GameUIInterface.Instance.GetBuidlingUpgradeFinishedTime(BuildingsId);
        if (TimeUtil.GetCurrSystemTime() - finished_time >= TicksOfGrace)
        {
            endErect();
        }
    }

    private void endErect()
    {
        isNeedUpdateTime = false;
        initBuilding();
        StopPlayBlink();
    }

    private void onStartUnlockBuilding(int buildingId, long finishTime)
    {
        if (buildingId != BuildingsId)
        {
            return;
        }

        LogStep($"on Start Unlock Building : {buildingId}");
        StartWork(showGroups: false);
    }

    private void onStartUpgradeBuilding(int buildingId, long finishTime)
    {
        if (buildingId != BuildingsId)
        {
            return;
        }

        LogStep($"on Start Upgrade Building : {buildingId}");
        StartWork(showGroups: true);
    }

    private void StartWork(bool showGroups)
    {
        SetVisible(true);
        SetGroupVisible(showGroups);
        initErect();
        RefreshViews();
    }

    private void onUnlockBuildingFinish(int buildingId)
    {
        // Without a countdown to end, as when the work ended while the village was loading, the state shown is still
        // the one from before the work was done.
        if (buildingId == BuildingsId && !isNeedUpdateTime)
        {
            initBuilding();
        }

        lstBuildingViews.ForEach(view => view.InitX());
        RefreshDayAndNightView();
    }

    private void onUpgradeBuildingFinish(int buildingId)
    {
        if (buildingId == BuildingsId)
        {
            PlayFinishEffect(upgrade_effect_addresble);
        }

        onUnlockBuildingFinish(buildingId);
    }

    private void onBuildingFinished(int buildingId)
    {
        if (buildingId != BuildingsId)
        {
            return;
        }

        LogStep($"on Building Finished: {buildingId}");
        initBuilding();
        lstBuildingViews.ForEach(view => view.PlayGrassGrow());
        PlayFinishEffect(finish_effect_addresble);
    }

    private void PlayFinishEffect(string address)
    {
        if (address == "" || !finish_sound_hang_point.Exists())
        {
            return;
        }

        LogStep($"play finish effect on buildingid = {BuildingsId}");
        UICommon.Instance.SpawnEffect<BaseEffect>(address, finish_sound_hang_point);
    }

    private void onUpgradeBuildingGroupItem(int buildingId, int groupItemId)
    {
        if (buildingId != BuildingsId)
        {
            return;
        }

        LogStep($"on Upgrade Building Group Item, buildingId: {buildingId},groupItemId: {groupItemId}");
        GroupOf(groupItemId)?.OnUpgrade(isFocus);
        if (isFocus)
        {
            panToGroupItem(groupItemId);
        }
    }
}
