namespace Tarnwik.Game.Server.Objects;

public partial class SceneObj
{
    /// <summary>The <c>isOpen</c> of a look that no newcomer gets.</summary>
    private const int ClosedLook = -1;

    private readonly Dictionary<int, VillagerObj> mapVillager = [];

    /// <summary>Kept apart, because on a cold night everyone asks again and again how many are sick.</summary>
    private readonly HashSet<int> sickVillagerIds = [];

    /// <summary>Villagers to drop at the next world second, so that the map never changes while it is walked.</summary>
    private readonly List<VillagerObj> removeList = [];

    /// <summary>World seconds since the last look for a free bed; it starts high so that the first second looks.</summary>
    private int produceTick = 100;

    /// <summary>Includes, for about a second, those who have just died or left.</summary>
    public IReadOnlyCollection<VillagerObj> Villagers => mapVillager.Values;

    public void addVillager(VillagerObj villager)
    {
        if (mapVillager.TryAdd(villager.Id, villager))
        {
            onStatusChanged(villager);
        }
    }

    public void removeVillager(int villagerId)
    {
        mapVillager.Remove(villagerId);
        sickVillagerIds.Remove(villagerId);
    }

    public void onStatusChanged(VillagerObj villager)
    {
        if (villager.isSick())
        {
            sickVillagerIds.Add(villager.Id);
        }
        else
        {
            sickVillagerIds.Remove(villager.Id);
        }
    }

    /// <summary>For ids that ought to exist: a missing villager is logged.</summary>
    public VillagerObj? getVillager(int villagerId)
    {
        var villager = findVillager(villagerId);
        if (villager is null)
        {
            Log.Warning($"###### This Villager isn't existed! :{villagerId}");
        }

        return villager;
    }

    public VillagerObj? findVillager(int villagerId) => mapVillager.GetValueOrDefault(villagerId);

    public int getVillagerCount() => mapVillager.Count;

    public int getVillagerSickCount() => sickVillagerIds.Count;

    public List<int> getAllVillagerId() => [.. mapVillager.Keys];

    /// <summary>The fittest villager without a workplace.</summary>
    public VillagerObj? peekOneIdleVillager()
    {
        var idle = Villagers.Where(villager => villager.isIdle() && !villager.delete).ToList();
        return idle.Find(villager => !villager.isSuffering())
            ?? idle.Find(villager => !villager.isSick())
            ?? idle.FirstOrDefault();
    }

    public VillagerWorkStatistics getVillagerWorkStatistics()
    {
        var statistics = new VillagerWorkStatistics
        {
            NoWorkingNum = getVillagerSickCount(),
            WorkingNum = Villagers.Count(villager => !villager.isSick() && villager.isWorking()),
            NoMallocNum = Villagers.Count(villager => !villager.isSick() && villager.isIdle()),
        };
        foreach (var building in mapBuilding.Values.Where(building => building.isFinish() && building.isWorkplace()))
        {
            var info = new VillagerWorkInfo
            {
                BuildingId = building.Id(),
                AvailablePosNum = building.getAvailableVillagerPos(),
                TotalPosNum = building.getBuildingVillagerPosNum(),
            };
            statistics.add(info);
            statistics.Tips |= building.getVillagerNum() < info.AvailablePosNum;
        }

        return statistics;
    }

    /// <summary>Warmth, satiety, vigour and sickness, in that order.</summary>
    public List<VillagerProperty> calcVillagerProperty() =>
        [
            summarizeNeed(villager => villager.getWarm(), MathUtils.isTooHot),
            summarizeNeed(villager => villager.getSatiety(), villager => villager.isHungry()),
            summarizeNeed(villager => villager.getVigor(), villager => villager.isTired()),
            new VillagerProperty { count = getVillagerSickCount() },
        ];

    /// <summary>Counts one world second towards the next arrival.</summary>
    public void produceVillager()
    {
        if (++produceTick < MathUtils.ProduceOneVillagerTime)
        {
            return;
        }

        produceTick = 0;
        if (getVillagerCount() >= getVillagerPosCount())
        {
            return;
        }

        if (VillagerService.Instance.create(getRandomVillagerId()) is not { } villager)
        {
            return;
        }

        addVillager(villager);
        if (getIdleHotel() is { } hotel)
        {
            welcome(villager, hotel);
        }

        TipUtils.log("produce one Villager");
    }

    /// <summary>The table id of a random look, or -1 when none is open.</summary>
    public int getRandomVillagerId()
    {
        var looks = DataManager.instance.GetAllDatas<VillagerTable>().FindAll(look => look.isOpen != ClosedLook);
        return looks.Count == 0 ? -1 : looks[Chance.Range(0, looks.Count)].id;
    }

    private void welcome(VillagerObj villager, BuildingObj hotel)
    {
        hotel.enterHotel(villager);
        GameDataEvent.GenerateOneVillager?.Invoke(villager.Id);
        sNotice(EMessageType.EM_NewVillagerCome, 0);
        TaskService.Instance.checkTaskVillagerNum();
        TipUtils.log("one Villager enterHotel");
    }

    private VillagerProperty summarizeNeed(Func<VillagerObj, double> need, Func<VillagerObj, bool> isLow)
    {
        var suffering = Villagers.Count(isLow);
        return new VillagerProperty
        {
            averageValue = Villagers.Count == 0 ? 0 : Villagers.Average(need) / MathUtils.VillagerProp,
            count = suffering,
            status = suffering > 0 ? VillagerProperty.Bad : VillagerProperty.Good,
        };
    }

    private void updateVillagers()
    {
        foreach (var villager in mapVillager.Values)
        {
            if (!villager.delete)
            {
                villager.onSecond();
            }

            if (villager.delete && villager.isDeleteExpire())
            {
                removeList.Add(villager);
            }
        }
    }

    private void dropDepartedVillagers()
    {
        foreach (var villager in removeList)
        {
            removeVillager(villager.Id);
            TipUtils.log($"村民对象从内存中移除,id:{villager.Id}");
        }

        removeList.Clear();
    }
}
