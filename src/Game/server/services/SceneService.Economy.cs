/*
 * Works out what the current scene gains and loses of each unlocked resource per minute, and
 * builds the status grades and the offline gains on that. loginInitResourceStatistics has to run
 * first: it fills the scene's two maps from resource to building ids, and a resource missing from
 * them counts as having no buildings. calcResouceStatisticsInfo is the core that most figures come
 * from, with perMinute bringing buildings of different speed to one unit. offlineGainResource is
 * the one operation here that changes the stock.
 */
namespace Tarnwik.Game.Server.Services;

public partial class SceneService
{
    private const double MillisecondsPerSecond = 1000;

    /// <summary>
    /// Read from the scene at each use, so a resource unlocked during play is included from then
    /// on.
    /// </summary>
    private static int[] Resources => Current.Scene.ScenesEnvironment.unlockResource.ToInts();

    /// <summary>Notes which buildings consume and produce each resource, whether or not they are at work.</summary>
    public void loginInitResourceStatistics()
    {
        var scene = Current.Scene;
        foreach (var resource in Resources)
        {
            List<int> consumers = [];
            List<int> producers = [];
            GetCostBuildingIds(scene, resource, consumers);
            GetProduceBuildingIds(scene, resource, producers);
            // Replaces the entry instead of adding to it, so running this again does not list a
            // building twice.
            scene.mapCostRelatedBuilding[resource] = consumers;
            scene.mapProduceRelatedBuilding[resource] = producers;
        }
    }

    public void GetCostBuildingIds(SceneObj s, int resType, List<int> costBuildingIds) =>
        costBuildingIds.AddRange(idsListing(s, resType, building => building.getBuildCostResource(isSingle: false)));

    public void GetProduceBuildingIds(SceneObj s, int resType, List<int> produceBuildingIds) =>
        produceBuildingIds.AddRange(idsListing(s, resType, building => building.getTotalProduce()));

    public void calcResourceStatistics(ResourceStatistics ret, bool special, bool all) =>
        ret.resouceInfoList = [.. Resources.Select(resource => calcResouceStatisticsInfo(resource, special, all))];

    /// <param name="special">Count one worker in each producing building.</param>
    /// <param name="all">Count every unlocked position of the producing buildings as filled.</param>
    public ResouceStatisticsInfo calcResouceStatisticsInfo(int resType, bool special, bool all)
    {
        // The maps hold unfinished buildings too, so the state is tested at each call. A building
        // thus starts to count once it is finished, without the maps being filled again.
        var consumers = related(Current.Scene.mapCostRelatedBuilding, resType).FindAll(building => building.isFinish());
        var producers = related(Current.Scene.mapProduceRelatedBuilding, resType)
            .FindAll(building => building.isFinish());
        // A resource counts as unlocked once a finished building produces it. The two staffing
        // flags affect just the production side; consumption is the same for each caller.
        var info = new ResouceStatisticsInfo
        {
            resType = resType,
            value = ItemService.Instance.getItemCount(resType),
            isUnlock = producers.Count > 0,
            costValuePerMinute = sumPerMinute(consumers, resType, building =>
                building.getBuildCostResource(isSingle: false)
            ),
            produceValuePerMinute = sumPerMinute(producers, resType, building =>
                building.getBuildProduceResource(init: false, singleVillager: false, special, all)
            ),
        };

        var shortfall = info.costValuePerMinute - info.produceValuePerMinute;
        info.isCostTooLarge = shortfall > 0;
        if (info.isCostTooLarge)
        {
            // Minutes until the stock runs out: 120 in store, 30 used and 18 made per minute leave
            // a shortfall of 12 and so 10 minutes. A shortfall under 1 is counted as 1, which
            // keeps the result from growing beyond the stock. The field is left alone when
            // production covers the use.
            info.residueTime = (int)(info.value / Math.Max(shortfall, 1));
        }

        return info;
    }

    /// <summary>What the village would produce of a resource per minute with every unlocked position filled.</summary>
    public double getFullProduction(int resType) =>
        calcResouceStatisticsInfo(resType, special: true, all: true).produceValuePerMinute;

    /// <summary>The inputs of the buildings that produce a resource.</summary>
    public List<ResouceProduceStatisticsVO> calcResouceProduceStatisticsVO(int resType) =>
        [
            .. related(Current.Scene.mapProduceRelatedBuilding, resType)
                .SelectMany(building => building.getBuildCostResource(isSingle: false), describeInput),
        ];

    public void calcResouceStatusStatistics(ResouceStatusStatistics r)
    {
        if (Current.Scene.getRestaurantBuildingObj() is not { } kitchen)
        {
            Log.Error($"该场景没有厨房，场景ID={Current.Scene.Id}");
        }
        else if (kitchen.getFirstGroupItemObj() is not { } stove)
        {
            Log.Error($"该厨房没有第一产业，厨房ID={kitchen.Id()}");
        }
        else
        {
            // Fuel is graded just when the kitchen and its first group exist, since the branches
            // above end with a log line.
            gradeKitchen(r, kitchen, stove.GroupItemXml);
            gradeFuel(r);
        }
    }

    /// <summary>
    /// Applies the net production of the minutes away. A loss is reported in full, even beyond the stock. The kitchen
    /// cooks only until there is a meal in store for every bed, as it does in play, and uses nothing after that.
    /// </summary>
    public List<(int itemId, double amount)> offlineGainResource(long minute)
    {
        var paidMinutes = MathUtils.calcOfflineCompensateTime(minute);
        // The meals in store decide how long the kitchen cooks, so this is settled before the
        // stock changes below.
        var kitchenRests = paidMinutes - kitchenCookingMinutes(paidMinutes);
        // Counts the net rate for all paid minutes, then takes the kitchen's share back for the
        // minutes it rests. With 60 paid minutes, 40 of them at rest, a net of -5 and a kitchen
        // net of -8, the change is -300 + 320 = 20. A resource without a finished producer is left
        // out, even if it is consumed.
        var changes = filterOfflineRewareResource()
            .Select(item => actualStatistics(item.id))
            .Where(info => info.isUnlock)
            .Select(info =>
                (
                    itemId: info.resType,
                    amount: (info.produceValuePerMinute - info.costValuePerMinute) * paidMinutes
                        - kitchenNetPerMinute(info.resType) * kitchenRests
                )
            )
            .Where(change => change.amount != 0)
            .ToList();

        var items = ItemService.Instance;
        foreach (var (itemId, amount) in changes)
        {
            if (amount > 0)
            {
                items.addItem(itemId, amount, immediateSave: true);
            }
            else
            {
                // The deduction stops at the stock: with 50 held and a loss of 80, 50 are taken
                // while the returned list still says -80.
                items.deductItem(itemId, Math.Min(items.getItemCount(itemId), -amount), immediateSave: true);
            }
        }

        return changes;
    }

    /// <summary>
    /// An unlocked id without an item row gives null, which OfType drops.
    /// </summary>
    public List<ItemTable> filterOfflineRewareResource() =>
        [.. Resources.Select(DataManager.instance.GetDataById<ItemTable>).OfType<ItemTable>()];

    /// <summary>Of the minutes away, those until the meals in store reach the number of beds.</summary>
    private static double kitchenCookingMinutes(long paidMinutes)
    {
        // Without a finished kitchen, or one that yields nothing, the answer is the whole time.
        // The rest time then becomes zero and no correction is made.
        if (finishedKitchen() is not { } kitchen || kitchen.getVillagerProduce() is not [var food, ..])
        {
            return paidMinutes;
        }

        var mealsPerMinute = sumPerMinute([kitchen], food.itemId, totalProduce);
        // A kitchen that makes no meals never fills the store, and the division below needs a rate
        // above zero.
        if (mealsPerMinute <= 0)
        {
            return paidMinutes;
        }

        // With 20 beds, 8 meals and 0.5 meals per minute, the kitchen cooks for 24 minutes. More
        // meals than beds make the room negative, which the clamp turns into 0, and a long cooking
        // time is cut to the paid minutes.
        var room = Current.Scene.getVillagerPosCount() - ItemService.Instance.getItemCount(food.itemId);
        return Math.Clamp(room / mealsPerMinute, 0, paidMinutes);
    }

    /// <summary>What the kitchen adds to a resource per minute while it cooks, less what it uses.</summary>
    private static double kitchenNetPerMinute(int resType) =>
        finishedKitchen() is { } kitchen
            ? sumPerMinute([kitchen], resType, totalProduce) - sumPerMinute([kitchen], resType, totalCost)
            : 0;

    /// <summary>
    /// A kitchen still being built counts as none, in line with the isFinish filter of the
    /// statistics.
    /// </summary>
    private static BuildingObj? finishedKitchen() =>
        Current.Scene.getRestaurantBuildingObj() is { } kitchen && kitchen.isFinish() ? kitchen : null;

    private static List<(int itemId, double amount)> totalProduce(BuildingObj building) => building.getTotalProduce();

    private static List<(int itemId, double amount)> totalCost(BuildingObj building) =>
        building.getBuildCostResource(isSingle: false);

    /// <summary>
    /// Tests whether the resource occurs in a building's list, so a building that lists it twice
    /// still gives its id once.
    /// </summary>
    private static IEnumerable<int> idsListing(
        SceneObj scene,
        int resType,
        Func<BuildingObj, List<(int itemId, double amount)>> list
    ) =>
        scene
            .getAllBuildings()
            .Where(building => list(building).Exists(pair => pair.itemId == resType))
            .Select(building => building.Id());

    /// <summary>
    /// An id that the scene no longer finds is dropped, so a stale map entry adds nothing to the
    /// sums.
    /// </summary>
    private static List<BuildingObj> related(Dictionary<int, List<int>> map, int resType) =>
        [.. (map.GetValueOrDefault(resType) ?? []).Select(Current.Scene.findBuilding).OfType<BuildingObj>()];

    /// <summary>
    /// Converts building by building, because each has its own interval; amounts listed twice for
    /// the resource are added first.
    /// </summary>
    private static double sumPerMinute(
        List<BuildingObj> buildings,
        int resType,
        Func<BuildingObj, List<(int itemId, double amount)>> list
    ) =>
        buildings.Sum(building =>
            perMinute(building, list(building).Where(pair => pair.itemId == resType).Sum(pair => pair.amount))
        );

    /// <summary>A building without an interaction time, such as the campfire, acts once per second.</summary>
    private static double perMinute(BuildingObj building, double perInteraction)
    {
        // 2 per interaction at 5000 ms make 2 * 60000 / 5000 = 24 per minute; without an interval
        // they make 120. The cast also treats an interval below 1 ms as none, which keeps the
        // division away from zero.
        var interval = building.getBuildingFirstInterTime();
        var milliseconds = (int)interval == 0 ? MillisecondsPerSecond : interval;
        return perInteraction * TimeSpan.MillisecondsPerMinute / milliseconds;
    }

    private static void gradeKitchen(ResouceStatusStatistics r, BuildingObj kitchen, GroupItemTable stove)
    {
        var villagers = Current.Scene.getVillagerCount();
        // Both stay at zero when the stove has no process cost, and the food is then graded with
        // those zeros.
        var (costPerMeal, heldInput) = (0.0, 0.0);
        // Just the first cost entry is graded, as a pair of item and amount per meal.
        if (stove.processCost.At(0) is [var input, var cost, ..])
        {
            (costPerMeal, heldInput) = (cost.Double, ItemService.Instance.getItemCount(input.Int));
            var grade = MathUtils.judgeRestaurantCostResouceStatus(costPerMeal, heldInput, villagers);
            r.add(new ResouceStatus(input.Int, grade));
            TipUtils.log(
                $"厨房消耗资源类型为{input}，资源类型当前状态={grade},costValue={costPerMeal},value={heldInput}"
            );
        }

        if (stove.baseProduce is [var food, var yield, ..])
        {
            var heldFood = ItemService.Instance.getItemCount(food.Int);
            // The interval comes in milliseconds, while the grading is given seconds.
            var seconds = kitchen.getBuildingFirstInterTime() / MillisecondsPerSecond;
            var grade = MathUtils.judgeRestaurantProduceResouceStatus(
                costPerMeal,
                heldFood,
                heldInput,
                villagers,
                seconds
            );
            r.add(new ResouceStatus(food.Int, grade));
            TipUtils.log(
                $"厨房产出资源类型为{food}，资源类型当前状态={grade},costValue={yield},value={heldFood},T={seconds}"
            );
        }
    }

    private void gradeFuel(ResouceStatusStatistics r)
    {
        if (Current.Scene.getFireBuildingObj() is not { } fire)
        {
            Log.Error($"该场景没有火堆，场景ID={Current.Scene.Id}");
        }
        else if (fire.getBuildCostResource(isSingle: false) is [var fuel, ..])
        {
            // The fuel's use is that of the whole scene, so other buildings that burn it weigh on
            // the grade too.
            var info = actualStatistics(fuel.itemId);
            r.add(
                new ResouceStatus(
                    fuel.itemId,
                    MathUtils.judgeFireProduceResouceStatus(info.value, info.costValuePerMinute)
                )
            );
        }
    }

    /// <summary>
    /// Statistics with the present staffing, in contrast to getFullProduction.
    /// </summary>
    private ResouceStatisticsInfo actualStatistics(int resType) =>
        calcResouceStatisticsInfo(resType, special: false, all: false);

    private ResouceProduceStatisticsVO describeInput(BuildingObj building, (int itemId, double amount) input)
    {
        if (!building.isFinish())
        {
            return new() { costResId = input.itemId, status = ResouceProduceStatisticsVO.NotFinished };
        }

        // Judged by the balance of the whole scene and not by this building's own use: a building
        // that needs 2 per minute is short if the scene uses 30 and makes 18.
        var isShort = actualStatistics(input.itemId).isCostTooLarge;
        return new()
        {
            costResId = input.itemId,
            costResValuePerMinute = perMinute(building, input.amount),
            status = isShort ? ResouceProduceStatisticsVO.Short : ResouceProduceStatisticsVO.Sufficient,
        };
    }
}
