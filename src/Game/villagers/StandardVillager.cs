/*
 * Ties a figure to its server record and answers where it lives, works and how it walks. Init
 * looks the record up, then builds the walk, the events, the state machine and the head bar. The
 * questions about health and places read the record or ask the server on each call, so answers
 * follow the server's data. Recycling and destruction both pass through retire, which takes down
 * what Init and the states have set up.
 */
namespace Tarnwik.Game.Villagers;

/// <summary>The figure of one of the server's villagers. The clock and its health decide its state, and each state runs a tree.</summary>
public partial class StandardVillager : Villager
{
    private const int NoId = -1;

    private WalkDefaultSubType walkDefaultSub;

    public VillagerObj? villagerObj { get; private set; }

    private static GameUIInterface Server => GameUIInterface.Instance;

    private static VillagerData Data => VillagerData.instance;

    public override void Init(int id)
    {
        base.Init(id);
        // An id of -1 gives a figure without a record: it is never weak, has no work, and both its
        // building ids are -1.
        villagerObj = id == NoId ? null : Data.GetVillagerObj(id);
        isInteaction = false;
        setWalk(WalkDefaultSubType.Default);
        registerEvent();
        InitBehiviorFSM();
        initHeadBar();
        SetSortLayer(SortingLayer);
    }

    public override void InitBySetting() => applySetting();

    public float GetScale() => Setting?.scale ?? 1;

    public override void RefreshWalkGroup(WalkType walkType)
    {
        if (walkType == WalkType.Default)
        {
            WalkGroupName = walkDefaultSub switch
            {
                WalkDefaultSubType.Weak => VillagerInteactionSetting.weakWalk,
                WalkDefaultSubType.Eacap => VillagerInteactionSetting.escapWalk,
                _ => VillagerInteactionSetting.detaultWalk,
            };
        }
        else if (XScenceEvent.GetXBuilding?.Invoke(seekedBuildingId) is { } building)
        {
            // If the building isn't found, the former walk group stays in use.
            WalkGroupName = walkType == WalkType.ByBuilding ? building.walkGroupName : building.walkGroupName2;
        }
    }

    public override bool IsSicken() => Server.IsVillagerSick(Id);

    public override bool IsWeak() =>
        villagerObj is not null
        && (IsSicken() || Server.IsVillagerHungry(Id) || Server.IsVillagerTired(Id) || Server.IsVillagerTooHot(Id));

    public bool IsInHospital() => Server.IsVillagerInHospital(Id);

    public bool IsGotoHospital() => Server.IsVillagerGotoHospital(Id);

    public bool IsHaveDinner() => Server.IsRestaurantBuildingFinish();

    /// <summary>
    /// Both 0 and -1 mean no work; -1 also stands for a missing record.
    /// </summary>
    public bool IsHaveWork() => GetWorkBuildingId() is not (0 or NoId);

    public int GetWorkBuildingId() => villagerObj?.VModel.BuildingId ?? NoId;

    /// <summary>Its dormitory.</summary>
    public int GetJobnessBuildingId() => villagerObj?.VModel.HotelID ?? NoId;

    /// <summary>
    /// Outside the Work state it is the dormitory, even for one with a job: with work in 12 and a
    /// bed in 7, Work gives 12 and Dinner gives 7.
    /// </summary>
    public override int GetBuildingIdByState() =>
        behiviorState == enumVBehiviorState.Work && IsHaveWork() ? GetWorkBuildingId() : GetJobnessBuildingId();

    /// <summary>The building that it is found in when the village loads.</summary>
    public int GetInitBuildingId()
    {
        // Being in hospital outranks the time of day and any job.
        if (villagerObj is { VModel.InHospital: true })
        {
            return XBuildingData.instance.GetFirsBuildingIdByType(enumBuildingType.Hospital);
        }

        return Data.IsInTimeWork() && IsHaveWork() && !IsSicken() ? GetWorkBuildingId() : GetJobnessBuildingId();
    }

    public override void OnFleeEnd() => OnRecycle();

    public override bool OnRecycle()
    {
        // Runs before the base recycling, while the tree and the places it holds can still be
        // given up.
        retire();
        VillagerEvent.RecycleOneVillager?.Invoke(this);
        return base.OnRecycle();
    }

    protected override void OnDestroy()
    {
        retire();
        base.OnDestroy();
    }

    private void retire()
    {
        // The machine goes first, so that nothing triggered by the later steps can enter a state
        // and load a new tree.
        UnRegisterBehiviorFSM();
        unRegisterEvent();
        destroyBehivior();
        destroyDisplay();
    }

    /// <summary>
    /// Changes only the factor. The running tree gets the new speed at the next RefeshWalkSpeed,
    /// which also runs whenever a tree is loaded: a walkSpeed of 2 and a factor of 1.5 make 3.
    /// </summary>
    private void setWalk(WalkDefaultSubType walk)
    {
        walkDefaultSub = walk;
        speedScale = (walk, Setting) switch
        {
            (WalkDefaultSubType.Weak, { } setting) => setting.sickWalkSpeedScale,
            (WalkDefaultSubType.Eacap, { } setting) => setting.escapWalkSpeedScale,
            _ => 1,
        };
    }
}
