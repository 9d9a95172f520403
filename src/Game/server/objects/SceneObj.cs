namespace Tarnwik.Game.Server.Objects;

/// <summary>One village: its life cycle, its world second, its batched saving and its notices.</summary>
public partial class SceneObj : ObjBase
{
    public const long OneSecondTime = TimeSpan.TicksPerSecond;

    /// <summary>Changed rows are written together, once in this many world seconds.</summary>
    private const int SecondsPerSave = 12;

    /// <summary>When nobody reads the notices, they are dropped beyond this many.</summary>
    private const int MaxWaitingNotices = 1000;

    public readonly int Id;
    public readonly ScenesTable Scene;
    public readonly ScenesEnvironmentTable ScenesEnvironment;
    public readonly Queue<BusinessMessage> messages = [];

    /// <summary>Resource id to the buildings that consume it.</summary>
    public readonly Dictionary<int, List<int>> mapCostRelatedBuilding = [];

    /// <summary>Resource id to the buildings that produce it.</summary>
    public readonly Dictionary<int, List<int>> mapProduceRelatedBuilding = [];

    private readonly HashSet<DBModel> setSaveData = [];

    public SceneObj(ScenesTable scene)
    {
        Scene = scene;
        Id = scene.id;
        SModel = new SceneModel { SceneId = Id };
        ScenesEnvironment = findClimate(Id);
    }

    public SceneModel SModel { get; private set; }

    /// <summary>World seconds since the last batched save.</summary>
    public int saveItemTick { get; private set; }

    public PlayerModel? getPlayer() => PlayerService.Instance.GetPlayer();

    /// <summary>Sets up a scene that the player enters for the first time.</summary>
    public void createByXML()
    {
        DBManager.Instance.Insert(SModel);
        createBuildings(BuildingService.Instance.createBuildingObjFromXml);
    }

    public void createFromDB(SceneModel row)
    {
        SModel = row;
        createBuildings(BuildingService.Instance.createBuildingObjFromDB);
    }

    public void LoginInit()
    {
        loadItems();
        PlayerService.Instance.sceneObj = this;
    }

    public override void onSecond()
    {
        clean();
        updateItem();
        updateSnow();
        produceVillager();
        foreach (var building in mapBuilding.Values)
        {
            building.onSecond();
        }

        updateVillagers();
    }

    public void onClockSetBack(long ticks)
    {
        startSnowTime -= ticks;
        startNowTImeLast -= ticks;
        foreach (var villager in mapVillager.Values)
        {
            villager.expireDeleteTime -= ticks;
        }
    }

    public void onSavedClockSetBack(long ticks)
    {
        foreach (var building in mapBuilding.Values)
        {
            building.onClockSetBack(ticks);
        }

        if (SModel.strikeTime == 0)
        {
            return;
        }

        SModel.strikeTime = TimeUtil.MovedBack(SModel.strikeTime, ticks);
        save(SModel);
    }

    public void insert(DBModel row) => DBManager.Instance.Insert(row);

    public void save(DBModel row) => DBManager.Instance.UpdateModel(row);

    /// <summary>Queues a row for the next batched save.</summary>
    public void asynchronSaveItem(DBModel row) => setSaveData.Add(row);

    public void saveAllAsynchronSaveItem()
    {
        foreach (var row in setSaveData)
        {
            save(row);
        }

        setSaveData.Clear();
    }

    /// <summary>Counts one world second towards the batched save.</summary>
    public void updateItem()
    {
        if (++saveItemTick < SecondsPerSave)
        {
            return;
        }

        saveItemTick = 0;
        saveAllAsynchronSaveItem();
    }

    public void sNotice(EMessageType messageNo, int buildingId) =>
        messages.Enqueue(
            new BusinessMessage
            {
                type = BusinessMessage.Plain,
                messageNo = (int)messageNo,
                param = buildingId.ToString(),
            }
        );

    public void sNotices(EMessageType messageNo, long expireTime) =>
        messages.Enqueue(
            new BusinessMessage
            {
                type = BusinessMessage.Timed,
                messageNo = (int)messageNo,
                expireTime = expireTime,
            }
        );

    public BusinessMessage? takeMsaage() => messages.TryDequeue(out var message) ? message : null;

    private void clean()
    {
        dropDepartedVillagers();
        if (messages.Count > MaxWaitingNotices)
        {
            messages.Clear();
        }
    }
}
