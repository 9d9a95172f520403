using Tarnwik.Game.Tables;
using static Tarnwik.Playtest.Checks.Tables.Shapes;

namespace Tarnwik.Playtest.Checks.Tables;

/// <summary>Equipment groups: each level has a price, and each piece a look and an open work position.</summary>
public sealed class GroupTableCheck : TableCheck
{
    private const int WorkPlaceType = 1;

    private static readonly Shape FromLevelOne = Is("begun at level 1", steps => steps is [[{ Int: 1 }, ..], ..]);

    protected override void Inspect()
    {
        Cells<GroupItemTable>(Group, "groupItemId");
        Cells<GroupItemTable>(Both(Steps(Row<LevelUpCostTable>()), FromLevelOne), "levelUpCost");
        Cells<GroupItemTable>(Steps(Row<BaseValueTable>()), "raiseBaseValue");
        Cells<GroupItemTable>(Steps(Row<ProduceTable>()), "addProduce");
        Cells<GroupItemTable>(OrEmpty(Amount), "BaseValue", "baseProduce");
        Cells<GroupItemTable>(List(Amount), "processCost");
        Cells<GroupItemTable>(Steps(Count), "allProduceFactorLevel", "itemShowLevel");
        Cells<GroupItemTable>(Row<ItemShowTable>(), "itemShow");
        Cells<GroupItemTable>(Between(1, 2), "effectItemGroup");
        Cells<GroupItemTable>(Or(-1, Between(1, 2)), "statusBar");
        Cells<GroupItemTable>(List(Whole), "heroLevelUnlockPosNum");
        All<GroupItemTable>().ForEach(InspectGroup);

        Cells<LevelUpCostTable>(Entry(Item, Count), "levelUpCost");
        Cells<LevelUpCostTable>(Between(1, 2), "levelUpFactor");
        Cells<BaseValueTable>(Entry(Item, Number), "raiseBaseValue");
        Cells<ProduceTable>(Amount, "addProduce");

        Cells<EuipmentTable>(Equipment, "equipId");
        Cells<EuipmentTable>(Text, "name");
        Cells<ItemShowTable>(Both(Steps(Equipment), FromLevelOne), "itemAdd");
        Cells<ItemShowTable>(Both(Steps(Equipment, Count), FromLevelOne), "itemShow");
        All<ItemShowTable>().ForEach(InspectLooks);
    }

    private static EuipmentTable? EquipmentOf(JsonTree entry) =>
        Data.GetFirstData<EuipmentTable>("equipId", entry.ElementAtOrDefault(1)?.Text);

    private void InspectGroup(GroupItemTable group)
    {
        Require(
            group.BaseValue.Count * group.baseProduce.Count == 0,
            group,
            "BaseValue",
            "shares its saved value with baseProduce"
        );
        Require(group.raiseBaseValue.Count * group.addProduce.Count == 0, group, "raiseBaseValue", "hides addProduce");

        var pieces = Data.GetDataById<ItemShowTable>(group.itemShow)?.itemAdd ?? JsonTree.Empty;
        int places = pieces
            .Select(EquipmentOf)
            .Sum(piece => piece?.euipmentType == WorkPlaceType ? piece.addVillagerPosNum : 0);
        Require(group.heroLevelUnlockPosNum.Count >= places, group, "heroLevelUnlockPosNum", $"needs {places} entries");
    }

    private void InspectLooks(ItemShowTable show)
    {
        foreach (var piece in show.itemAdd)
        {
            var looks = show.itemShow.Where(look => look.Count == 3 && EquipmentOf(look) == EquipmentOf(piece));
            Require(looks.Any(look => look[0].Int <= piece[0].Int), show, "itemShow", $"gives {piece} no look");
            int drawn = EquipmentOf(piece)?.resources.Count ?? 0;
            Require(
                looks.All(look => look[2].Int <= drawn),
                show,
                "itemShow",
                $"shows a look of {piece} that has no icon"
            );
        }
    }
}
