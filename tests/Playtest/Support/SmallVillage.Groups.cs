/*
 * Lists the groups of items that stand in the buildings, with the equipment, level costs and
 * bonuses that they refer to. Buildings name a group by its groupItemId, such as "beds", so these
 * keys must match the groups given there. Group fills in the columns that are the same throughout
 * and pairs each row with an ItemShowTable row for its equipment.
 */
namespace Tarnwik.Playtest.Support;

public sealed partial class SmallVillage
{
    /// <summary>
    /// Each equipment entry is a level and an equipId, whose row tells how many places it adds. Two
    /// beds at level 1 with 2 places each make the dormitory's four, and the bed of level 2 brings
    /// them to six. The bed's row uses MathUtils.BedName, which has to equal the text in the list.
    /// A stove cycle turns 2 meat and 1 coal into 1 food, a saw cycle 5 wood into 1 board. The
    /// second number in raiseBaseValueData and addProduceData is the id of a BaseValueTable or
    /// ProduceTable row.
    /// </summary>
    private static IEnumerable<Table> Groups() =>
        [
            .. Group(
                new()
                {
                    id = Beds,
                    groupItemId = "beds",
                    BaseValueData = "[3,30]",
                    itemShowLevelData = "[[1,2]]",
                },
                """[[1,"B0101_E101"],[1,"B0101_E101"],[2,"B0101_E101"]]"""
            ),
            .. Group(
                new()
                {
                    id = 12,
                    groupItemId = "tubs",
                    BaseValueData = "[3,5]",
                },
                "[]"
            ),
            .. Group(
                new()
                {
                    id = Stoves,
                    groupItemId = "stoves",
                    processCostData = "[[103,2],[105,1]]",
                    baseProduceData = "[104,1]",
                },
                """[[1,"post"]]"""
            ),
            .. Group(
                new()
                {
                    id = DiningTables,
                    groupItemId = "tables",
                    BaseValueData = "[3,4]",
                    raiseBaseValueData = "[[1,1]]",
                    effectItemGroup = 1,
                },
                """[[1,"seat"]]"""
            ),
            .. Group(
                new()
                {
                    id = ChopBlocks,
                    groupItemId = "blocks",
                    baseProduceData = "[101,2]",
                    addProduceData = "[[1,1]]",
                    allProduceFactor = 2,
                    allProduceFactorLevelData = "[[1,3]]",
                    heroLevelUnlockPosNumData = "[0,0,2]",
                },
                """[[1,"post"],[1,"post"],[2,"post"]]"""
            ),
            .. Group(
                new()
                {
                    id = Grindstones,
                    groupItemId = "stones",
                    raiseBaseValueData = "[[1,2]]",
                    effectItemGroup = 2,
                },
                "[]"
            ),
            .. Group(
                new()
                {
                    id = 51,
                    groupItemId = "saws",
                    processCostData = "[[101,5]]",
                    baseProduceData = "[102,1]",
                },
                """[[1,"post"]]"""
            ),
            .. Group(
                new()
                {
                    id = 61,
                    groupItemId = "sickbeds",
                    BaseValueData = "[5,1]",
                },
                """[[1,"post"]]"""
            ),
            new LevelUpCostTable
            {
                id = 1,
                levelUpCostData = "[101,100]",
                levelUpFactor = 1.5f,
            },
            new BaseValueTable { id = 1, raiseBaseValueData = "[3,1]" },
            new BaseValueTable { id = 2, raiseBaseValueData = "[4,-1000]" },
            new ProduceTable { id = 1, addProduceData = "[101,1]" },
            new EuipmentTable
            {
                id = 1,
                equipId = MathUtils.BedName,
                euipmentType = 1,
                addVillagerPosNum = 2,
            },
            new EuipmentTable
            {
                id = 2,
                equipId = "post",
                euipmentType = 1,
                addVillagerPosNum = 1,
            },
            new EuipmentTable
            {
                id = 3,
                equipId = "seat",
                euipmentType = 2,
                addVillagerPosNum = 4,
            },
        ];

    /// <summary>Every group works in cycles of 6 s, and its levels cost 100, 150, 225… wood.</summary>
    private static Table[] Group(GroupItemTable group, string equipment)
    {
        // The columns from here to itemShow are written over whatever the caller put in the row,
        // so a different value for one group has to be set after them.
        group.maxLevel = 5;
        group.interTime = 6000;
        // Leads to the single LevelUpCostTable row: 100 wood, then 100 × 1.5 = 150, then 150 × 1.5
        // = 225.
        group.levelUpCostData = "[[1,1]]";
        group.itemShow = group.id;
        // Only a row that still holds "[]" gets the plain "[0]"; the chopping blocks keep their
        // own "[0,0,2]".
        if (group.heroLevelUnlockPosNumData == "[]")
        {
            group.heroLevelUnlockPosNumData = "[0]";
        }

        // The show row takes the group's id, the same value that itemShow was given above, which
        // is how the two find each other.
        return [group, new ItemShowTable { id = group.id, itemAddData = equipment }];
    }
}
