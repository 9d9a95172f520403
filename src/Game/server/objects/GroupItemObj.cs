/*
 * Works out what a group item's level costs and yields, by looking the level up in bands held in
 * the table row's cells. One kind of cell lists [from level, row id], and the id leads to a cost,
 * base value or production row; the other lists [from level, to level], whose top marks the next
 * milestone. Only the level is saved, and the rest is computed from it at each call. An upgrade
 * tests the price, pays it, raises the level and saves, in that order.
 */
namespace Tarnwik.Game.Server.Objects;

/// <summary>An equipment group inside a building, levelled up between the building's own upgrades.</summary>
public class GroupItemObj(GroupItemTable g, int index) : ObjBase
{
    private const int NoBand = -1;

    public readonly GroupItemTable GroupItemXml = g;

    /// <summary>Its place among the building's group items, from 0.</summary>
    public readonly int Index = index;

    /// <summary>
    /// Starts at level 1 and is not in the database until createFromXML inserts it; createFromDB
    /// replaces the whole object instead.
    /// </summary>
    public GroupItemModel groupItemModel { get; private set; } = new() { Id = g.id, Level = 1 };

    public void createFromXML() => DBManager.Instance.Insert(groupItemModel);

    public void createFromDB(GroupItemModel row) => groupItemModel = row;

    public int Id() => GroupItemXml.id;

    /// <summary>The text key.</summary>
    public string GroupItemId() => GroupItemXml.groupItemId;

    public int Level() => groupItemModel.Level;

    public int MaxLevel() => GroupItemXml.maxLevel;

    public bool maxLevelLimit() => Level() >= MaxLevel();

    public bool isFirst() => Index == 0;

    public bool isSecond() => Index == 1;

    public int calcLevelupCostIndex() => getUpgradeProduceIndex(GroupItemXml.levelUpCost, Level());

    /// <summary>
    /// Gives -1 when no band holds the level, but 0 when the band exists and its cost row is
    /// missing or empty.
    /// </summary>
    public int getLevelupCostResType() =>
        calcLevelupCostIndex() == NoBand ? -1 : findCostRow()?.levelUpCost[0].Int ?? 0;

    public int getLevelupCostResBaseValue() => findCostRow()?.levelUpCost[1].Int ?? 0;

    public float getLevelupCostFactor() => findCostRow()?.levelUpFactor ?? 0;

    public double getLevelupCostResValue()
    {
        if (findCostRow() is not { } cost)
        {
            return 0;
        }

        // Safe to index, since findCostRow has just matched this same band. With bands starting at
        // 1 and 10, a group at level 12 is priced from the second band's row, with 10 as the band
        // start.
        var bandStart = bandOf(GroupItemXml.levelUpCost)[0].Int;
        return MathUtils.calcGroupItemUpgradeCostValue(cost.levelUpCost[1].Int, bandStart, Level(), cost.levelUpFactor);
    }

    public EErrorCode canUpgrade() =>
        ItemService.Instance.getResource(getLevelupCostResType()) < getLevelupCostResValue()
            ? EErrorCode.E_UpgradeGroupItemNoEnoughResource
            : EErrorCode.E_Success;

    /// <returns>Whether the level was paid for and gained.</returns>
    public bool upgrade()
    {
        if (TipUtils.refuse(canUpgrade()))
        {
            return false;
        }

        // Must come before the level is raised, because the price is computed from the present
        // level. The other way round, going from 5 to 6 would charge the price of level 6.
        upgradeCostResource();
        groupItemModel.Level++;
        DBManager.Instance.UpdateModel(groupItemModel);
        return true;
    }

    public void upgradeCostResource() =>
        ItemService.Instance.deductItem(getLevelupCostResType(), getLevelupCostResValue(), immediateSave: true);

    /// <summary>The entry of a list of [from level, …] that holds the group's own level, or -1.</summary>
    public int getUpgradeProduceIndex(JsonTree json, int level)
    {
        // The first empty entry ends the walk, so bands listed after it are not seen.
        for (var i = 0; i < json.Count && json[i].Count > 0; i++)
        {
            // A band runs up to just below the next one's start, and the last band has no upper
            // end. With starts at 1 and 10, level 9 gives index 0 and levels from 10 up give index
            // 1.
            var next = json.At(i + 1);
            if (Level() >= json[i][0].Int && (next.Count == 0 || Level() < next[0].Int))
            {
                return i;
            }
        }

        return NoBand;
    }

    /// <summary>The entry of a list of [from level, to level] that holds the level, or -1.</summary>
    public int getUpgradeFactorIndex(JsonTree json, int level)
    {
        for (var i = 0; i < json.Count; i++)
        {
            // Both ends belong to the band, and an empty entry is passed over instead of ending
            // the search. With [1, 9] and [10, 19], level 9 gives 0 and level 20 gives -1.
            if (json[i].Count > 0 && json[i][0].Int <= level && level <= json[i][1].Int)
            {
                return i;
            }
        }

        return NoBand;
    }

    /// <summary>The production factor if the group has just reached the top of a band, else -1.</summary>
    public float calcUpgrade() =>
        topOfBand(GroupItemXml.allProduceFactorLevel) == Level() ? GroupItemXml.allProduceFactor : -1;

    /// <summary>A preview of what one upgrade adds.</summary>
    public ItemGain getUpgradeProduceAdd(int villagerPosNum)
    {
        var raise = findBaseValueRaise();
        if (raise is null)
        {
            return default;
        }

        // A base value raise takes precedence; only an empty one, meaning no band for this level,
        // leads on to the production table. A missing row has already returned no gain above.
        if (raise.Count > 0)
        {
            return new ItemGain(raise[0].Int, raise[1].Float);
        }

        // The base value above is given as it stands, while this amount is per place: 0.5 with 4
        // places shows as 2.
        return findProduceRaise(nameof(ProduceTable)) is { Count: > 0 } addition
            ? new ItemGain(addition[0].Int, villagerPosNum * addition[1].Float)
            : default;
    }

    /// <summary>The [kind, amount] of the present band: empty when it has none, null when its row is missing.</summary>
    public JsonTree? findBaseValueRaise() =>
        findRaise<BaseValueTable>(GroupItemXml.raiseBaseValue, row => row.raiseBaseValue, nameof(BaseValueTable));

    /// <summary>The [item, amount] of the present band: empty when it has none, null when its row is missing.</summary>
    public JsonTree? findProduceRaise(string nameInLog) =>
        findRaise<ProduceTable>(GroupItemXml.addProduce, row => row.addProduce, nameInLog);

    public void getUpgradeFactor(UpgradeFactor ret)
    {
        // The production factor goes before equipment. If neither applies, ret is left as the
        // caller passed it, so vaild has to be false beforehand for the result to be readable.
        if (topOfBand(GroupItemXml.allProduceFactorLevel) is not null)
        {
            ret.vaild = true;
            ret.type = UpgradeFactor.ProductionFactor;
            ret.f = GroupItemXml.allProduceFactor;
            if (GroupItemXml.baseProduce.Count > 0)
            {
                ret.itemType = GroupItemXml.baseProduce[0].Int;
            }
        }
        else if (findNextEquipment() is { } equipment)
        {
            ret.vaild = true;
            ret.type = UpgradeFactor.EquipmentPiece;
            ret.f = 1;
            ret.equipment = equipment;
        }
    }

    /// <summary>Equipment key to the pieces that the group's level has unlocked.</summary>
    public Dictionary<string, int> getMapEquipmentAdd()
    {
        if (DataManager.instance.GetDataById<ItemShowTable>(GroupItemXml.itemShow) is not { } show)
        {
            Log.Error($"ItemShowTable>have no ItemShowTable:{GroupItemXml.itemShow} in ItemShowTable,groupId:{Id()}");
            return [];
        }

        // Empty entries are dropped first, as they have no level to read. TakeWhile stops at the
        // first level not yet reached, so the entries must be in rising order. At level 12,
        // entries for 5, 10 and 15 count only the first two, and a key listed twice among those
        // counts 2.
        return show
            .itemAdd.Where(entry => entry.Count > 0)
            .TakeWhile(entry => entry[0].Int <= Level())
            .CountBy(entry => entry[1].Text)
            .ToDictionary();
    }

    /// <summary>
    /// Without a band the index is -1, and At then yields a tree that fails the callers' list
    /// patterns, so they take their "no band" path.
    /// </summary>
    private JsonTree bandOf(JsonTree bands) => bands.At(getUpgradeProduceIndex(bands, Level()));

    /// <summary>
    /// Gives the top for the whole band, not just on reaching it: level 3 in [1, 9] gives 9. Null
    /// outside the bands never equals a level, which calcUpgrade relies on.
    /// </summary>
    private int? topOfBand(JsonTree bands) =>
        bands.At(getUpgradeFactorIndex(bands, Level())) is [_, var top, ..] ? top.Int : null;

    private LevelUpCostTable? findCostRow()
    {
        if (bandOf(GroupItemXml.levelUpCost) is not [_, var id, ..])
        {
            return null;
        }

        // A row with an empty levelUpCost is treated as missing, so callers can read its entries
        // without checking. Having no band at all is normal and isn't logged.
        if (DataManager.instance.GetDataById<LevelUpCostTable>(id.Int) is { levelUpCost.Count: > 0 } row)
        {
            return row;
        }

        Log.Error($"LevelUpCostTable>have no LevelUpCostTable:{id} in LevelUpCostTableXml");
        return null;
    }

    private JsonTree? findRaise<T>(JsonTree bands, Func<T, JsonTree> cell, string nameInLog)
        where T : Table, new()
    {
        // An empty tree and null must stay distinct, since getUpgradeProduceAdd goes on to
        // production for the first and gives up on the second.
        if (bandOf(bands) is not [_, var id, ..])
        {
            return JsonTree.Empty;
        }

        if (DataManager.instance.GetDataById<T>(id.Int) is { } row)
        {
            return cell(row);
        }

        Log.Error($"{nameInLog}>have no {nameInLog}:{id} in BaseValueTableXml,groupItemId:{Id()}");
        return null;
    }

    private string? findNextEquipment()
    {
        if (topOfBand(GroupItemXml.itemShowLevel) is not { } level)
        {
            return null;
        }

        if (DataManager.instance.GetDataById<ItemShowTable>(GroupItemXml.itemShow) is { } show)
        {
            // The entry must name the band's top exactly. At level 4 in band [1, 10] this is the
            // first piece listed for level 10, or null if there is none.
            return show.itemAdd.FirstOrDefault(entry => entry.Count > 0 && entry[0].Int == level)?[1].Text;
        }

        Log.Error(
            $"ItemShowTable>have no ItemShowTable:{GroupItemXml.itemShow} in ItemShowTableXml,groupItemId:{Id()}"
        );
        return null;
    }
}
