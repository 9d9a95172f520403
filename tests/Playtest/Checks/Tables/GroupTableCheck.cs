/*
 * Checks equipment groups and the tables they point to for costs, values, production, pieces and
 * looks. Inspect states the rules for whole columns, then InspectGroup compares the columns of one
 * group and counts the work positions its pieces bring, while InspectLooks matches the pieces of
 * one ItemShowTable row with the looks in that same row. Both find a piece's equipment through
 * EquipmentOf, which depends on the equipId being the second part of an entry.
 */
using Tarnwik.Game.Tables;
using static Tarnwik.Playtest.Checks.Tables.Shapes;

namespace Tarnwik.Playtest.Checks.Tables;

/// <summary>Equipment groups: each level has a price, and each piece a look and an open work position.</summary>
public sealed class GroupTableCheck : TableCheck
{
    private const int WorkPlaceType = 1;

    /// <summary>
    /// Looks only at the first number of the first step: [[1, 7], [5, 8]] passes, while [[2, 7]]
    /// and an empty list fail.
    /// </summary>
    private static readonly Shape FromLevelOne = Is("begun at level 1", steps => steps is [[{ Int: 1 }, ..], ..]);

    protected override void Inspect()
    {
        Cells<GroupItemTable>(Group, nameof(GroupItemTable.groupItemId));
        Cells<GroupItemTable>(Both(Steps(Row<LevelUpCostTable>()), FromLevelOne), nameof(GroupItemTable.levelUpCost));
        Cells<GroupItemTable>(Steps(Row<BaseValueTable>()), nameof(GroupItemTable.raiseBaseValue));
        Cells<GroupItemTable>(Steps(Row<ProduceTable>()), nameof(GroupItemTable.addProduce));
        Cells<GroupItemTable>(OrEmpty(Amount), nameof(GroupItemTable.BaseValue), nameof(GroupItemTable.baseProduce));
        Cells<GroupItemTable>(List(Amount), nameof(GroupItemTable.processCost));
        Cells<GroupItemTable>(
            Steps(Count),
            nameof(GroupItemTable.allProduceFactorLevel),
            nameof(GroupItemTable.itemShowLevel)
        );
        Cells<GroupItemTable>(Row<ItemShowTable>(), nameof(GroupItemTable.itemShow));
        Cells<GroupItemTable>(Between(1, 2), nameof(GroupItemTable.effectItemGroup));
        Cells<GroupItemTable>(Or(-1, Between(1, 2)), nameof(GroupItemTable.statusBar));
        Cells<GroupItemTable>(List(Whole), nameof(GroupItemTable.heroLevelUnlockPosNum));
        All<GroupItemTable>().ForEach(InspectGroup);

        Cells<LevelUpCostTable>(Entry(Item, Count), nameof(LevelUpCostTable.levelUpCost));
        Cells<LevelUpCostTable>(Between(1, 2), nameof(LevelUpCostTable.levelUpFactor));
        Cells<BaseValueTable>(Entry(Item, Number), nameof(BaseValueTable.raiseBaseValue));
        Cells<ProduceTable>(Amount, nameof(ProduceTable.addProduce));

        Cells<EuipmentTable>(Equipment, nameof(EuipmentTable.equipId));
        Cells<EuipmentTable>(Text, nameof(EuipmentTable.name));
        Cells<ItemShowTable>(Both(Steps(Equipment), FromLevelOne), nameof(ItemShowTable.itemAdd));
        Cells<ItemShowTable>(Both(Steps(Equipment, Count), FromLevelOne), nameof(ItemShowTable.itemShow));
        All<ItemShowTable>().ForEach(InspectLooks);
    }

    /// <summary>
    /// Gives null when no equipment matches, so callers must allow for that.
    /// </summary>
    private static EuipmentTable? EquipmentOf(JsonTree entry) =>
        Data.GetFirstData<EuipmentTable>(nameof(EuipmentTable.equipId), entry.ElementAtOrDefault(1)?.Text);

    private void InspectGroup(GroupItemTable group)
    {
        // The product is 0 as soon as one list is empty, so a group may fill either column or
        // neither, but not both.
        Require(
            group.BaseValue.Count * group.baseProduce.Count == 0,
            group,
            nameof(GroupItemTable.BaseValue),
            "shares its saved value with baseProduce"
        );
        Require(
            group.raiseBaseValue.Count * group.addProduce.Count == 0,
            group,
            nameof(GroupItemTable.raiseBaseValue),
            "hides addProduce"
        );

        // A group whose itemShow finds no row counts as having no pieces and needs 0 entries; the
        // column rule on itemShow reports the bad link.
        var pieces = Data.GetDataById<ItemShowTable>(group.itemShow)?.itemAdd ?? JsonTree.Empty;
        // Pieces of another type add nothing: two work places with 2 and 1 positions make 3, and
        // heroLevelUnlockPosNum then needs at least 3 entries.
        int places = pieces
            .Select(EquipmentOf)
            .Sum(piece => piece?.euipmentType == WorkPlaceType ? piece.addVillagerPosNum : 0);
        Require(
            group.heroLevelUnlockPosNum.Count >= places,
            group,
            nameof(GroupItemTable.heroLevelUnlockPosNum),
            $"needs {places} entries"
        );
    }

    private void InspectLooks(ItemShowTable show)
    {
        foreach (var piece in show.itemAdd)
        {
            // The test for three parts comes first because look[2] is read further down.
            var looks = show.itemShow.Where(look => look.Count == 3 && EquipmentOf(look) == EquipmentOf(piece));
            // A piece added at level 5 needs a look from level 5 or earlier; one that starts at 8
            // would leave it bare until then.
            Require(
                looks.Any(look => look[0].Int <= piece[0].Int),
                show,
                nameof(ItemShowTable.itemShow),
                $"gives {piece} no look"
            );
            // Unknown equipment has 0 icons, so any look numbered 1 or more is reported. A piece
            // with no looks passes here, having been reported just above.
            int drawn = EquipmentOf(piece)?.resources.Count ?? 0;
            Require(
                looks.All(look => look[2].Int <= drawn),
                show,
                nameof(ItemShowTable.itemShow),
                $"shows a look of {piece} that has no icon"
            );
        }
    }
}
