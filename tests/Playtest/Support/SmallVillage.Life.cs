/*
 * Lists the rows for the weather, the fire, the villagers and their sicknesses, with values that
 * keep the days above the comfort line.
 */
namespace Tarnwik.Playtest.Support;

public sealed partial class SmallVillage
{
    /// <summary>Below the comfort of 10 degrees, a villager loses 0.01 × 3^√(degrees below it) warmth a second.</summary>
    private static IEnumerable<Table> Life() =>
        [
            new ScenesEnvironmentTable
            {
                // The fire's values and costs pair up by position: 12 for 1 coal, 14 for 2 and 16
                // for 3. By the rule above, 4 degrees below comfort cost 0.01 × 3^2 = 0.09 warmth
                // a second.
                id = 1,
                daytime = 20,
                night = -6,
                scorchingSun = -15,
                comfort = 10,
                breeze = 1,
                gale = 2,
                FactorData = "[5,2,0.5]",
                FirepowerValueData = "[12,14,16]",
                FirepowerCostData = "[[105,1],[105,2],[105,3]]",
                unlockResourceData = "[101,102,103,104,105]",
            },
            new VillagerTable { id = 1, isOpen = 1 },
            new SicknessTable
            {
                id = 1,
                level = 1,
                probability = 1,
            },
            new SicknessTable
            {
                id = 2,
                level = 2,
                probability = 0,
            },
        ];
}
