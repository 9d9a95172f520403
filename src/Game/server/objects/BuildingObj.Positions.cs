namespace Tarnwik.Game.Server.Objects;

public partial class BuildingObj
{
    // The values of EuipmentTable.euipmentType.
    public const int PositionEquipment = 1;
    public const int SeatEquipment = 2;

    /// <summary>Who works here, or lives here if this is a dormitory, in order of arrival.</summary>
    private readonly List<int> villagerIds = [];

    /// <summary>The places are asked for on every tick, but change only with the sum of the groups' levels.</summary>
    private readonly Dictionary<int, (int levels, int places)> countedPlaces = [];

    public void addVillager(VillagerObj villagerObj, bool needsave)
    {
        if (!villagerIds.Contains(villagerObj.Id))
        {
            villagerIds.Add(villagerObj.Id);
        }

        if (!isHotel())
        {
            villagerObj.VModel.BuildingId = Id();
        }

        if (needsave)
        {
            villagerObj.save();
        }
    }

    public void enterHotel(VillagerObj villagerObj)
    {
        villagerObj.VModel.BuildingId = 0;
        villagerObj.VModel.HotelID = Id();
        addVillager(villagerObj, needsave: true);
    }

    public void joinWork(VillagerObj villagerObj)
    {
        villagerObj.VModel.BuildingId = Id();
        addVillager(villagerObj, needsave: true);
    }

    public void removeVillager(VillagerObj villagerObj)
    {
        villagerIds.Remove(villagerObj.Id);
        villagerObj.VModel.BuildingId = 0;
        villagerObj.save();
    }

    public List<int> getAllVillagerIds() => [.. villagerIds];

    public IEnumerable<VillagerObj> getVillagers() =>
        villagerIds.Select(Current.Scene.findVillager).OfType<VillagerObj>();

    public int getVillagerNum() => villagerIds.Count;

    public bool hasWorkingVillager() => villagerIds.Count > 0;

    /// <summary>Equipment key to the pieces that the group items have unlocked.</summary>
    public Dictionary<string, int> getBuildingMapGroupEquipItemNum()
    {
        Dictionary<string, int> total = [];
        foreach (var (key, pieces) in mapGroupItem.Values.SelectMany(group => group.getMapEquipmentAdd()))
        {
            total[key] = total.GetValueOrDefault(key) + pieces;
        }

        return total;
    }

    public List<(string key, int count)> getBuildingEquipment() =>
        [.. getBuildingMapGroupEquipItemNum().Select(equipment => (equipment.Key, equipment.Value))];

    /// <summary>The places that the first equipment of a type offers; further equipment of that type adds none.</summary>
    public int getGroupItemAddNum(int equipmentType)
    {
        var levels = 0;
        foreach (var group in mapGroupItem.Values)
        {
            levels += group.Level();
        }

        if (!countedPlaces.TryGetValue(equipmentType, out var counted) || counted.levels != levels)
        {
            countedPlaces[equipmentType] = counted = (levels, countPlaces(equipmentType));
        }

        return counted.places;
    }

    public int getBuildingVillagerPosNum() => getGroupItemAddNum(PositionEquipment);

    public bool isVillagerPosUnlock(int index) =>
        heroLevelFor(index) is { } needed && (needed == 0 || getHero()?.Level() >= needed);

    public int getVillagerPosHeroLevel(int index) => heroLevelFor(index) ?? 0;

    public int getAvailableVillagerPos() => Enumerable.Range(0, getBuildingVillagerPosNum()).Count(isVillagerPosUnlock);

    public bool hasIdleWorkingPos() => getVillagerNum() < getBuildingVillagerPosNum();

    public bool hasFullVillager() => !hasIdleWorkingPos();

    /// <summary>Despite its name, true when no unlocked position is free.</summary>
    public bool hasAvailableWorkPos() => getVillagerNum() >= getAvailableVillagerPos();

    /// <summary>Whether some positions wait for the hero or for a higher level of the hero.</summary>
    public bool hasLockedPos() => getAvailableVillagerPos() < getBuildingVillagerPosNum();

    /// <summary>The worker to recall: the one who is worst off.</summary>
    public VillagerObj? peekOneWorkingVillager()
    {
        var workers = getVillagers().Where(villager => villager.isWorking()).ToList();
        return workers.Find(villager => villager.isSick())
            ?? workers.Find(villager => villager.isSuffering())
            ?? workers.FirstOrDefault();
    }

    public int getIdleVillagerNum() => getVillagers().Count(villager => villager.isIdle());

    public bool hasIdleVillager() => getIdleVillagerNum() > 0;

    public int peekOneVillagerId() => villagerIds.FirstOrDefault(-1);

    public int peekOneWorkingVillagerId() => getVillagers().FirstOrDefault(villager => villager.isWorking())?.Id ?? -1;

    /// <summary>Free beds; negative when more villagers come than there are beds.</summary>
    public int getHospitalBedPosNum() => getBuildingVillagerPosNum() - calcInHospitalVaillagerNum();

    public int calcInHospitalVaillagerNum() =>
        Current.Scene.Villagers.Count(villager => villager.VModel.IsGotoHospital || villager.VModel.InHospital);

    private int countPlaces(int equipmentType)
    {
        foreach (var (key, pieces) in getBuildingMapGroupEquipItemNum())
        {
            var equipment = DataManager.instance.GetFirstData<EuipmentTable>(nameof(EuipmentTable.equipId), key);
            if (equipment?.euipmentType == equipmentType)
            {
                return pieces * equipment.addVillagerPosNum;
            }
        }

        return 0;
    }

    /// <summary>Null for a position that the table does not list.</summary>
    private int? heroLevelFor(int index)
    {
        var levels = getFirstGroupItemObj()?.GroupItemXml.heroLevelUnlockPosNum ?? JsonTree.Empty;
        return index >= 0 && index < levels.Count ? levels[index].Int : null;
    }
}
