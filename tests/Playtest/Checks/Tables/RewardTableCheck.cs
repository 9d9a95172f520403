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
        Cells<ItemTable>(Text, "name", "des");
        Cells<ItemTable>(List(itemJump), "getWay");
        Cells<ItemTable>(List(Building), "getWayPara");
        foreach (var item in All<ItemTable>())
        {
            Cell(item, "Droppackid", List(Row<dropTable>(), atLeast: item.type == PackItem ? 1 : 0));
            bool isHero = Data.GetDataById<heroTable>(item.id) is not null;
            Require(isHero == (item.type == HeroItem), item, "type", "must be 3 exactly for a hero");
        }

        Cells<dropTable>(Between(1, 3), "dropType");
        Cells<dropTable>(List(Entry(Count, Count)), "param");
        foreach (var drop in All<dropTable>())
        {
            Cell(drop, "reward", List(Both(Entry(Between(1, 5), Whole, Number), Reward(drop)), atLeast: 1));
            Cell(drop, "dropRate", Entry([.. drop.reward.Select(_ => Count)]));
        }

        Cells<GetWayTable>(Text, "name");
        Cells<GetWayTable>(Icon, "icon");
        Cells<GetWayTable>(Between(1, 15), "jump");
        Cells<GetWayTable>(OrEmpty(Entry(Between(1, 2), Name)), "tipWay");
        foreach (var way in All<GetWayTable>())
        {
            Cell(way, "parameter", List(Building, atLeast: way.jump == 12 ? 1 : 0));
        }
    }

    private static Shape Reward(dropTable drop) =>
        reward =>
            reward[0].Int switch
            {
                1 or 2 => Positive(reward[2]),
                RandomAmountKind => Item(reward[1]) ?? Between(0, drop.param.Count - 1)(reward[2]),
                _ => Item(reward[1]) ?? Positive(reward[2]),
            };
}
