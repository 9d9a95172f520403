/*
 * Checks that items, drops and get-way rows refer to each other soundly. Inspect, which the base
 * class calls, holds whole columns against one shape with Cells, and goes row by row with Cell
 * where the demand on one column depends on another column of the same row. Reward builds the
 * shape for a drop's entries from that drop's own param list.
 */
using Tarnwik.Game.Tables;
using static Tarnwik.Playtest.Checks.Tables.Shapes;

namespace Tarnwik.Playtest.Checks.Tables;

/// <summary>Items, drops and the jumps to where an item comes from.</summary>
public sealed class RewardTableCheck : TableCheck
{
    private const int HeroItem = 3;
    private const int PackItem = 4;
    private const int RandomAmountKind = 5;

    protected override void Inspect()
    {
        // An item's jump is handed a building id, which these three would take for something else.
        var itemJump = Row<GetWayTable>("a jump that takes a building", way => way.jump is not (3 or 6 or 8));
        Cells<ItemTable>(Text, nameof(ItemTable.name), nameof(ItemTable.des));
        Cells<ItemTable>(List(itemJump), nameof(ItemTable.getWay));
        Cells<ItemTable>(List(Building), nameof(ItemTable.getWayPara));
        foreach (var item in All<ItemTable>())
        {
            Cell(item, nameof(ItemTable.Droppackid), List(Row<dropTable>(), atLeast: item.type == PackItem ? 1 : 0));
            // Equality works both ways: a hero's id on an item of another type is a fault, and so
            // is type 3 on an id that no hero has.
            bool isHero = Data.GetDataById<heroTable>(item.id) is not null;
            Require(isHero == (item.type == HeroItem), item, nameof(ItemTable.type), "must be 3 exactly for a hero");
        }

        Cells<dropTable>(Between(1, 3), nameof(dropTable.dropType));
        Cells<dropTable>(List(Entry(Count, Count)), nameof(dropTable.param));
        foreach (var drop in All<dropTable>())
        {
            // Entry runs first and Both stops at its fault, so Reward can index places 0 to 2
            // without checking the length.
            Cell(
                drop,
                nameof(dropTable.reward),
                List(Both(Entry(Between(1, 5), Whole, Number), Reward(drop)), atLeast: 1)
            );
            // Needs one rate per reward: three rewards demand a list of exactly three whole
            // numbers above 0.
            Cell(drop, nameof(dropTable.dropRate), Entry([.. drop.reward.Select(_ => Count)]));
        }

        Cells<GetWayTable>(Text, nameof(GetWayTable.name));
        Cells<GetWayTable>(Icon, nameof(GetWayTable.icon));
        Cells<GetWayTable>(Between(1, 15), nameof(GetWayTable.jump));
        Cells<GetWayTable>(OrEmpty(Entry(Between(1, 2), Name)), nameof(GetWayTable.tipWay));
        foreach (var way in All<GetWayTable>())
        {
            Cell(way, nameof(GetWayTable.parameter), List(Building, atLeast: way.jump == 12 ? 1 : 0));
        }
    }

    /// <summary>
    /// Kinds 1 and 2 need just an amount above 0, and their middle number is not looked up. For
    /// kind 5 the last number is a position in param: with two param entries it may run from 0 to
    /// 1, and with none every value fails.
    /// </summary>
    private static Shape Reward(dropTable drop) =>
        reward =>
            reward[0].Int switch
            {
                1 or 2 => Positive(reward[2]),
                RandomAmountKind => Item(reward[1]) ?? Between(0, drop.param.Count - 1)(reward[2]),
                _ => Item(reward[1]) ?? Positive(reward[2]),
            };
}
