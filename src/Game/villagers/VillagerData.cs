namespace Tarnwik.Game.Villagers;

/// <summary>What villagers and panels ask about the server's villagers, the hours of the day and work.</summary>
public class VillagerData : BaseModuleData<VillagerData>
{
    public const string LOG_TAG = "VILLAGER:";
    public const string LOG_TAG_UI = "VILLAGER_UI:";

    // The variables of the behaviour trees.
    public const string DESTINATION_VARIABLE = "Destination";
    public const string INTEACTION_VARIABLE = "InteactionPoint";
    public const string WALK_SPEED_VARIABLE = "WalkSpeed";
    public const string QUEQUE = "Queque";

    // What GetStatusBar answers.
    public const int NoBar = -1;
    public const int PointBar = 1;
    public const int HeadBar = 2;

    private const int ClosedLook = -1;
    private const int Hour = TimeUtil.ONE_HOUR_MINUTE;
    private const float MillisecondsPerSecond = 1000;

    private VillagerSetting? villagerSetting;

    private static GameUIInterface Server => GameUIInterface.Instance;

    private static SceneObj? Scene => PlayerService.Instance.sceneObj;

    public VillagerObj? GetVillagerObj(int villagerId) => Scene?.getVillager(villagerId);

    public VillagerModel? GetVillagerModel(int villagerId) => GetVillagerObj(villagerId)?.VModel;

    public int GetVillagerCount() => Scene?.getVillagerCount() ?? 0;

    public List<int> GetAllVillagers() => Scene?.getAllVillagerId() ?? [];

    public List<int> GetAllHosptalVillagers() =>
        GetAllVillagers().FindAll(id => GetVillagerModel(id) is { InHospital: true });

    public List<int> GetAllSickVillagers() => GetAllVillagers().FindAll(id => GetVillagerObj(id)?.isSick() ?? false);

    /// <summary>Where the use of a group's equipment is shown: <see cref="PointBar"/>, <see cref="HeadBar"/> or not at all.</summary>
    public int GetStatusBar(int groupItemId) =>
        DataManager.instance.GetDataById<GroupItemTable>(groupItemId)?.statusBar ?? NoBar;

    /// <summary>The id of a look for a newcomer; -1 when none is open.</summary>
    public int GenerateVillagerRandom()
    {
        var looks = DataManager.instance.GetAllDatas<VillagerTable>().Where(look => look.isOpen != ClosedLook).ToList();
        return looks.Count > 0 ? Chance.Pick(looks).id : -1;
    }

    public VillagerSetting? GetVillagerSetting() => villagerSetting ??= Content.LoadSettings<VillagerSetting>();

    public float GetWalkSpeed() => GetVillagerSetting()?.walkSpeed ?? 1;

    public bool IsInTimeSleep() => IsInHours(0, 6);

    public bool IsInTimeWork() => IsInHours(6, 12) || IsInHours(15, 21);

    public bool IsInTimeDinner() => IsInHours(12, 15) || IsInHours(21, 24);

    public bool IsInTimeRangeByMinute(long startTime, long endTime) =>
        startTime <= TarnwikTimer.TotalMinute && TarnwikTimer.TotalMinute < endTime;

    /// <summary>Seconds of one round of work, or of a night's sleep.</summary>
    public float GetInteactionTime(int buildingId) =>
        Server.GetBuildingFirstGroupTime(buildingId) / MillisecondsPerSecond;

    /// <summary>Seconds of a meal or a wash.</summary>
    public float GetSecondInteactionTime(int buildingId) =>
        Server.GetBuildingSecondGroupTime(buildingId) / MillisecondsPerSecond;

    public bool IsCanProduce(int buildingId) => Server.IsBuildCostResourceEnough(buildingId) && IsInTimeWork();

    public bool IsCanProduceFood(int buildingId) => IsCanProduce(buildingId) && !Server.IsFoodEnough();

    /// <summary>Whether a portion is left when so many others have had theirs.</summary>
    public bool IsHaveFoodInKetch(int queueCount) =>
        Server.GetResourceValue(EResourceType.E_RESOURCE_Food) > queueCount;

    /// <summary>What the villager gets from one interaction at the point; null where it should get something and doesn't.</summary>
    public produceData? ParseInteactionData(int villagerId, VillagerInteactionPoint? point) =>
        point.IfExists()?.inteactionType switch
        {
            null => null,
            InteactionType.Dinner => Yield(
                Server.GetVillagerProduceSecondResource(villagerId, GameUIInterface.AtKitchen),
                GetSecondInteactionTime(point!.BuildingId),
                shown: int.MaxValue
            ),
            InteactionType.Strolling => Yield(
                Server.GetVillagerProduceSecondResource(villagerId, GameUIInterface.AtHotel),
                GetSecondInteactionTime(point!.BuildingId),
                shown: 1
            ),
            InteactionType.Main => Yield(
                Server.GetVillagerProduceResource(villagerId, point!.BuildingId),
                GetInteactionTime(point.BuildingId),
                shown: 1
            ),
            _ => new produceData(),
        };

    private static produceData? Yield(List<(int itemId, double amount)>? goods, float seconds, int shown) =>
        goods is null or []
            ? null
            : new produceData
            {
                lsitKv = goods,
                lstFlutter = [.. goods.Take(shown)],
                inteactionTime = seconds,
            };

    private bool IsInHours(int from, int to) => IsInTimeRangeByMinute(from * Hour, to * Hour);
}
