namespace Tarnwik.Game.Server;

public static partial class MathUtils
{
    private const double MealSatiety = 20;

    /// <summary>The real seconds of the dinner hours, in which the kitchen must cook for everyone.</summary>
    private const double DinnerSeconds = 180;

    private static readonly (int itemId, double amount)[] StartingGrant =
    [
        (Diamond, 50),
        (NormalTicket, 1),
        (EResourceType.E_RESOURCE_Food, 2),
        (EResourceType.E_RESOURCE_Meat, 40),
        (EResourceType.E_RESOURCE_Coal, 200),
        (FirstHero, 1),
    ];

    /// <summary>Grades the kitchen's input by the meals per villager that it suffices for.</summary>
    public static int judgeRestaurantCostResouceStatus(double costPerMeal, double held, int villagerNum) =>
        gradeStock(held, costPerMeal * villagerNum, low: 1, fair: 2, ample: 10);

    /// <summary>Grades the food by the meals in store or in reach, and by how fast the kitchen cooks.</summary>
    public static int judgeRestaurantProduceResouceStatus(
        double costPerMeal,
        double heldFood,
        double heldInput,
        int villagerNum,
        double cookSeconds
    )
    {
        if (heldFood <= 0)
        {
            return ResouceStatus.Short;
        }

        var meals = heldInput / (costPerMeal > 0 ? costPerMeal : 1) + heldFood;
        var cookedPerDinner = DinnerSeconds / (cookSeconds > 0 ? cookSeconds : 1);
        if (cookedPerDinner < villagerNum)
        {
            return ResouceStatus.Short;
        }

        return gradeStock(meals, villagerNum, low: 0.5, fair: 1, ample: 5);
    }

    /// <summary>Grades the fuel by the minutes that it lasts.</summary>
    public static int judgeFireProduceResouceStatus(double held, double burntPerMinute) =>
        gradeStock(held, burntPerMinute, low: 3, fair: 6, ample: 24);

    public static double calcGroupItemUpgradeCostValue(
        int baseV,
        int baseLevel,
        int groupItemLevel,
        float levelupFactor
    ) => Math.Ceiling(Math.Pow(levelupFactor, groupItemLevel - baseLevel) * baseV);

    public static (int itemId, double amount) getRestaurantOneFoodProduceRes() =>
        (EResourceType.E_RESOURCE_Satiety, MealSatiety);

    public static double calcHeroAtk(int level, heroTable h) => h.Atk * (h.AtkAddRatio * (level - 1) + 1);

    public static long calcOfflineCompensateTime(long minute) =>
        minute < MinOfflineTime ? 0 : Math.Min(minute, MaxOfflineTime);

    /// <summary>The items of the starting grant that are stored, so that every village has a row of each.</summary>
    public static IEnumerable<int> startingStock() =>
        StartingGrant.Select(grant => grant.itemId).Where(SceneObj.isStoredItem);

    public static void playerCreateInit() => ItemService.Instance.addItems(StartingGrant, immediateSave: true);

    /// <summary>The grade whose multiple of the need the stock reaches.</summary>
    private static int gradeStock(double held, double need, double low, double fair, double ample)
    {
        if (held <= 0 || held < need * low)
        {
            return ResouceStatus.Short;
        }

        if (held < need * fair)
        {
            return ResouceStatus.Low;
        }

        return held < need * ample ? ResouceStatus.Fair : ResouceStatus.Ample;
    }
}
