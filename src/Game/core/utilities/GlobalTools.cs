using System.Text.Json;

namespace Tarnwik.Game.Core.Utilities;

/// <summary>Small tools that the server and the feature modules share.</summary>
public static partial class GlobalTools
{
    public const int SCODE_ROLE_SKILL_UP_LOSE = -10001;

    public static readonly Lock m_lock = new();

    public static long GetCurrentTimeMills() => TimeTools.GetLocalTimeStamp();

    public static DateTime ConvertDateTime(long timesp) => TimeTools.ConvertDateTime(timesp);

    public static bool IsToday(DateTime dt) => dt.Date == Clock.Now.Date;

    public static bool IsToday(long timesp) => TimeTools.IsToday(timesp);

    /// <summary>The item id of a currency, or -1 for one that is not an item.</summary>
    public static int GetCurrencyResourceId(ECurrencyResource ecr) =>
        ecr switch
        {
            ECurrencyResource.GoldIngot => 1,
            ECurrencyResource.SilverCoin => 2,
            ECurrencyResource.Experience => 3,
            ECurrencyResource.Knowledge => 4,
            ECurrencyResource.AptitudeExp => 7,
            _ => -1,
        };

    /// <summary>Unsaved item rows for a list of [item id, count] pairs.</summary>
    public static List<ItemModel> GetDropItems(JsonTree? dropjson) =>
        dropjson
            ?.Select(pair => new ItemModel
            {
                ItemOid = -1,
                EXItemId = pair[0].Int,
                Count = pair[1].Int,
            })
            .ToList()
        ?? [];

    public static int GenerateRandomNum(int min, int max) => Chance.Range(min, max);

    /// <summary>The roll itself, from 1 to just under the sum of the weights; not an index.</summary>
    public static int RandomByWeights(int[] weights)
    {
        var total = weights.Sum();
        return total < 1 ? 0 : Chance.Range(1, total);
    }

    /// <summary>The health left to the boss being fought, given what is left to its whole group.</summary>
    public static long CalcCurrBossHP(long curSum, long[] bossHps)
    {
        long untouched = 0;
        foreach (var health in Enumerable.Reverse(bossHps))
        {
            var left = curSum - untouched;
            if (left <= health)
            {
                Log.Info(
                    left == health
                        ? $"CalcCurrBossHP>sum residue:{curSum} exactly equal to accumulate HPs:{curSum} got {health}"
                        : $"CalcCurrBossHP>sum residue:{curSum} big than accumulate HPs:{untouched} got diff value:{left}"
                );
                return left;
            }
            untouched += health;
        }
        return 0;
    }

    public static void testx() => Log.Info("list json=" + JsonSerializer.Serialize<List<int>>([12, 13, 14]));

    // Feature modules ask for these; this game has no such rules, so the answers are fixed.
    public static List<ItemModel> GetDropItems(int dropId) => [];

    public static int FindBuildingRoleAdd(int exRoleId, int exBuildingId) => 0;

    public static long CalcCurrentBuildingProduction(long production, long lastHarvest, int playerLevel) => 0;

    public static long CalcBuildingProductionPerSec(
        int tid,
        int evo,
        int level,
        long power,
        int rolesAdd,
        int fation
    ) => 1;

    public static int GenrateOid() => 0;
}
