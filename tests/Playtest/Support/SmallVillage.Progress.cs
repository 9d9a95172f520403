/*
 * Lists the stages with their rewards, two monsters and a small tech tree, by which a test can
 * move the village forward.
 */
namespace Tarnwik.Playtest.Support;

public sealed partial class SmallVillage
{
    /// <summary>
    /// Rewards are box ids, so a stage's three waves hold two boxes of 10 wood and one of 5
    /// diamonds, and its star rewards at 30, 60 and 90 hold the same. Stage 2 alone asks for the
    /// campfire at level 2, as does tech 2. Techs 2 and 3 name the huntress and the woodcutter by
    /// id.
    /// </summary>
    private static IEnumerable<Table> Progress() =>
        [
            .. Enumerable
                .Range(1, 7)
                .Select(id => new levelTable
                {
                    id = id,
                    waveRewardData = "[5001,5001,5002]",
                    starRewardData = "[[30,5001],[60,5001],[90,5002]]",
                    challengeConditionData = id == 2 ? """["campfire",2]""" : "[]",
                }),
            new monstersTable { id = 1, monsterType = 1 },
            new monstersTable { id = 2, monsterType = -1 },
            new TechTreeTable
            {
                id = 1,
                type = 9,
                sunType = 1,
                param1Data = "[-1,2,-0.1]",
                costData = "[101,30]",
            },
            new TechTreeTable
            {
                id = 2,
                type = 2,
                sunType = 2,
                param1Data = "[3001,1,10]",
                conditionData = """["campfire",2]""",
            },
            new TechTreeTable
            {
                id = 3,
                type = 2,
                sunType = 2,
                param1Data = "[3002,2,0.05]",
            },
            new TechTreeTable
            {
                id = 4,
                type = 8,
                sunType = 3,
                param1Data = "[1,50]",
            },
        ];
}
