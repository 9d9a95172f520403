/*
 * Forces situations on the current scene for testing, or logs the numbers behind a rule, so a
 * scene must be loaded first. The villager commands go through withAnyVillager, which hands a
 * randomly picked villager to the command and does nothing in an empty village. State is changed
 * mainly through the services that the game's rules use, while hunger and tiredness are written
 * straight to the villager's model. eating and sleep change nothing and just log interaction times
 * and gains.
 */
using static Tarnwik.Game.Server.Values.EResourceType;

namespace Tarnwik.Game.Server.Services;

/// <summary>Commands with which a developer forces a situation or prints a rule's values.</summary>
public class GmService : SafeSingleton<GmService>
{
    /// <summary>Low enough to count as hungry or tired.</summary>
    private const double LowNeed = 30;
    private const int TestAmount = 10;

    /// <summary>
    /// Shared by the two food commands, so that the amounts one adds and the other deducts stay
    /// equal.
    /// </summary>
    private static readonly (int, double)[] OneMeal = [(E_RESOURCE_Meat, 1), (E_RESOURCE_Food, 1)];

    /// <summary>The positions of the group item rows that <see cref="test"/> leaves out.</summary>
    private static readonly int[] UntestedRows = [22, 23];

    public void clickF2() => TipUtils.logError("人数:0");

    public void clickM() => openSmallFire();

    public void clickN() => openBigFire();

    /// <summary>
    /// Works as a toggle by asking for the opposite of the state that the interface reports.
    /// </summary>
    public void openSmallFire() => BuildingService.Instance.openSmallFire(!GameUIInterface.Instance.isOpenSmallFire());

    public void openBigFire() => BuildingService.Instance.openBigFire(!GameUIInterface.Instance.isOpenBigFire());

    public void sickK() => withAnyVillager(villager => VillagerService.Instance.sick(villager.Id));

    public void dieJ() => withAnyVillager(villager => VillagerService.Instance.die(villager.Id));

    public void wizenedH() => withAnyVillager(villager => VillagerService.Instance.wizened(villager.Id));

    public void escapeG() => withAnyVillager(villager => VillagerService.Instance.escape(villager.Id));

    public void hungryO() => withAnyVillager(villager => villager.VModel.Satiety = LowNeed);

    public void triedI() => withAnyVillager(villager => villager.VModel.Vigor = LowNeed);

    public void workExtraHours()
    {
        foreach (var villager in Current.Scene.Villagers.Where(villager => villager.isWorking()))
        {
            VillagerService.Instance.extraHours(villager.Id, true);
        }
    }

    public void addResturetFoodNum() => ItemService.Instance.addItems(OneMeal, immediateSave: true);

    public void decResturetFoodNum() => ItemService.Instance.deductItems(OneMeal, immediateSave: true);

    public void gmTest()
    {
        // The two calls differ in immediateSave, so that one command exercises both ways of
        // adding.
        ItemService.Instance.addItem(E_RESOURCE_Wood, TestAmount, immediateSave: true);
        ItemService.Instance.addItem(E_RESOURCE_Board, TestAmount, immediateSave: false);
    }

    public void snowing() => Current.Scene.gmStartSnow();

    /// <summary>
    /// The picked villager is not used; picking one just makes sure that the village is not empty.
    /// Without a restaurant nothing is logged.
    /// </summary>
    public void eating() =>
        withAnyVillager(_ =>
        {
            if (Current.Scene.getRestaurantBuildingObj() is { } kitchen)
            {
                logSecondInteraction("厨房吃饭", kitchen);
            }
        });

    public void sleep() =>
        withAnyVillager(villager =>
        {
            // A villager without a hotel has no sleeping place to report on, so the command ends
            // silently.
            if (villager.getHotel() is not { } hotel)
            {
                return;
            }

            logInteraction("宿舍睡觉完", hotel.getBuildingFirstInterTime(), hotel.getVillagerProduce());
            logSecondInteraction("宿舍洗手", hotel);
        });

    /// <summary>Logs the first group item row whose level-up cost cannot be read.</summary>
    public void test()
    {
        try
        {
            // Index counts from zero in table order, so the skipped rows are known by position and
            // not by id. Inserting a row ahead of them means that UntestedRows must be moved
            // along.
            foreach (var (position, row) in DataManager.instance.GetAllDatas<GroupItemTable>().Index())
            {
                if (!UntestedRows.Contains(position))
                {
                    // The value is thrown away, since the read itself is the test. A failing read
                    // leaves the loop for the catch, so rows after it are not tried.
                    _ = row.levelUpCost[0];
                }
            }
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
        }
    }

    private static void withAnyVillager(Action<VillagerObj> act)
    {
        var villagers = Current.Scene.Villagers;
        if (villagers.Count > 0)
        {
            // The upper bound is exclusive: 3 villagers give position 0, 1 or 2. An empty village
            // has no valid position, hence the test before.
            act(villagers.ElementAt(Chance.Range(0, villagers.Count)));
        }
    }

    private static void logSecondInteraction(string name, BuildingObj building) =>
        logInteraction(
            name,
            building.getBuildingSecondInterTime(),
            building.getBuildProduceSecondResourceSingleVillager()
        );

    private static void logInteraction(string name, float milliseconds, List<(int itemId, double amount)> gains)
    {
        // Just the first gain is logged, and an empty list logs nothing.
        if (gains is [var gain, ..])
        {
            TipUtils.log($"{name}交互时间:{milliseconds}ms,加成数值类型为:{gain.itemId},加成数值为:{gain.amount}");
        }
    }
}
