/*
 * Creates villagers from their table row and applies what a finished action does to items and
 * needs. loginInit rebuilds the saved villagers and puts them back into their buildings and the
 * scene; from then on the action methods receive an id, resolve it with find and return quietly if
 * nobody is there. Buildings supply the amounts as pairs of item id and amount, ItemService holds
 * the stock, and the villager object restores its own needs.
 */
using static Tarnwik.Game.Server.Values.EResourceType;

namespace Tarnwik.Game.Server.Services;

/// <summary>Makes villagers and carries out what their agents report: work, meals, sleep and washing.</summary>
public partial class VillagerService : SafeSingleton<VillagerService>
{
    /// <summary>A newcomer with the given look, saved but not yet in the scene.</summary>
    public VillagerObj? create(int villagerId) =>
        findLook(villagerId, villagerId) is { } look ? new VillagerObj(look) : null;

    /// <summary>
    /// VillagerId selects the look, while the save row's own Id goes into the log if that look is
    /// missing.
    /// </summary>
    public VillagerObj? create(VillagerModel v) =>
        findLook(v.VillagerId, v.Id) is { } look ? new VillagerObj(look, v) : null;

    public void loginInit(PlayerModel player)
    {
        foreach (var row in DBManager.Instance.AllRecords<VillagerModel>())
        {
            // A row without a look is left out, already logged by findLook, and the remaining
            // villagers still load.
            if (create(row) is not { } villager)
            {
                continue;
            }

            // The places come from the save itself, so adding the villager to them again needs no
            // write.
            villager.getWorkplace()?.addVillager(villager, needsave: false);
            villager.getHotel()?.addVillager(villager, needsave: false);
            Current.Scene.addVillager(villager);
        }
    }

    public void enterHotel(int hotelId, int villagerId)
    {
        if (find(villagerId) is { } villager)
        {
            Current.Scene.getBuilding(hotelId)?.enterHotel(villager);
        }
    }

    /// <summary>One work cycle, which happens only if all of its inputs are held.</summary>
    public void produce(int villagerId)
    {
        if (find(villagerId)?.getWorkplace() is not { } building)
        {
            return;
        }

        var items = ItemService.Instance;
        var costs = building.getBuildCostResource(isSingle: true);
        // Checks every input before taking any. If a cycle needs 2 wood and 1 coal and there is no
        // coal, it stops here with the wood untouched; deducting in this loop would lose it.
        foreach (var cost in costs)
        {
            if (items.itemEnough(cost.itemId, cost.amount))
            {
                continue;
            }

            TipUtils.logError($"村民无法加工物品,消耗资源不足,{describe(villagerId, cost)}");
            return;
        }

        foreach (var cost in costs)
        {
            items.deductItem(cost.itemId, cost.amount, immediateSave: false);
            TipUtils.log($"村民消耗资源,{describe(villagerId, cost)}");
        }

        // Reached only after all inputs were deducted, so products are never handed out for an
        // unpaid cycle.
        foreach (var product in building.getVillagerProduce())
        {
            items.addItem(product.itemId, product.amount, immediateSave: false);
            TipUtils.log($"村民得到资源,{describe(villagerId, product)}");
        }
    }

    /// <summary>Takes one portion out of the store, if there is one.</summary>
    public void tackFood(int villagerId)
    {
        // The villager is checked first, so a request with an unknown id takes no food from the
        // store.
        if (find(villagerId) is not null && ItemService.Instance.itemEnough(E_RESOURCE_Food, 1))
        {
            ItemService.Instance.deductItem(E_RESOURCE_Food, 1, immediateSave: true);
        }
    }

    /// <summary>The meal itself costs nothing: its portion was taken by <see cref="tackFood"/>.</summary>
    public void eat(int villagerId)
    {
        if (find(villagerId) is not { } villager || Current.Scene.getRestaurantBuildingObj() is not { } kitchen)
        {
            return;
        }

        // The restaurant lists what one meal restores. Needs other than vigor and satiety are
        // passed over, and the log is written only when the restore call reports true.
        foreach (var (need, amount) in kitchen.getBuildProduceSecondResourceSingleVillager())
        {
            if (need == E_RESOURCE_Vigor && villager.restoreVigor(amount))
            {
                TipUtils.log($"民工{villagerId}吃完饭,舒适度加{amount}");
            }
            else if (need == E_RESOURCE_Satiety && villager.restoreSatiety(amount))
            {
                TipUtils.log($"民工{villagerId}吃完饭,饱腹值加{amount}");
            }
        }

        // Runs after each meal, even one that restored nothing, but not if the villager or the
        // restaurant is missing.
        TaskService.Instance.checkTaskVillagerAction();
    }

    public void sleep(int villagerId)
    {
        if (find(villagerId) is not { } villager || villager.getHotel() is not { } hotel)
        {
            return;
        }

        foreach (var (need, amount) in hotel.getTotalProduce())
        {
            // Ends at the first vigor entry that takes effect, so a later one is not added on top.
            // The method wash has no such stop and goes through its whole list.
            if (need == E_RESOURCE_Vigor && villager.restoreVigor(amount))
            {
                return;
            }
        }
    }

    public void wash(int villagerId)
    {
        if (find(villagerId) is not { } villager || villager.getHotel() is not { } hotel)
        {
            return;
        }

        foreach (var (need, amount) in hotel.getBuildProduceSecondResourceSingleVillager())
        {
            if (need == E_RESOURCE_Vigor && villager.restoreVigor(amount))
            {
                TipUtils.log($"民工{villagerId}洗漱完,舒适度加{amount}");
            }
        }
    }

    public void extraHours(int villagerId, bool extraHours)
    {
        // A repeated request with the value already set is ignored, so the villager's own method
        // runs only on a real change.
        if (find(villagerId) is { } villager && villager.VModel.ExtraHours != extraHours)
        {
            villager.extraHours(extraHours);
        }
    }

    public void disPlayVilliagerInfo()
    {
        Log.Info("以下显示所有村民信息:");
        foreach (var v in Current.Scene.Villagers.Select(villager => villager.VModel))
        {
            Log.Info(
                $"村民Id{v.Id},温暖值{v.Warm},饱腹值{v.Satiety},舒适值{v.Vigor},速度{v.Speed},状态值{(int)v.Status}"
            );
        }
    }

    /// <summary>
    /// The value is added, not assigned, and the result stops at zero: a Warm of 30 with -50
    /// becomes 0, with 20 it becomes 50. No upper limit applies here.
    /// </summary>
    public void modVilliagerW(int value) => changeEveryone(row => row.Warm = Math.Max(0, row.Warm + value));

    public void modVilliagerS(int value) => changeEveryone(row => row.Satiety = Math.Max(0, row.Satiety + value));

    public void modVilliagerV(int value) => changeEveryone(row => row.Vigor = Math.Max(0, row.Vigor + value));

    /// <summary>
    /// Null for an id that is not in the scene; callers treat that as nothing to do, or log it.
    /// </summary>
    private static VillagerObj? find(int villagerId) => Current.Scene.getVillager(villagerId);

    /// <summary>
    /// The two ids differ for a saved villager: lookId searches the table, idInLog only names the
    /// villager in the error.
    /// </summary>
    private static VillagerTable? findLook(int lookId, int idInLog)
    {
        var look = DataManager.instance.GetDataById<VillagerTable>(lookId);
        if (look is null)
        {
            Log.Error($"VillagerTable>have no villager:{idInLog} in VillagerTableXml");
        }

        return look;
    }

    /// <summary>
    /// The stock is read when the text is built, so a line written after a deduction or an addition
    /// shows the new count.
    /// </summary>
    private static string describe(int villagerId, (int itemId, double amount) pair) =>
        $"villagerId:{villagerId},消耗资源类型:{pair.itemId},消耗资源数量:{pair.amount},拥有资源数量:{ItemService.Instance.getItemCount(pair.itemId)}";

    /// <summary>
    /// Reaches only villagers in the scene, and saves each one right after its change because the
    /// change writes straight to the model.
    /// </summary>
    private static void changeEveryone(Action<VillagerModel> change)
    {
        foreach (var villager in Current.Scene.Villagers)
        {
            change(villager.VModel);
            villager.save();
        }
    }
}
