/*
 * Reports on villagers, the kitchen and the hospital by asking the current scene's live objects.
 * Villager questions go through GetVillagerObj, kitchen ones through Kitchen and bed counts
 * through Hospital. When the object is absent the answer is a neutral default, so a default alone
 * does not prove that the object exists.
 */
namespace Tarnwik.Game.Server;

public partial class GameUIInterface
{
    public VillagerObj? GetVillagerObj(int villagerId) => Current.Scene.getVillager(villagerId);

    public bool IsVillagerExisted(int villagerId) => Current.Scene.findVillager(villagerId) is not null;

    /// <summary>
    /// An unknown villager reads as 0 here, yet IsVillagerTooHot says false for the same id, so the
    /// two answers agree only for villagers that exist.
    /// </summary>
    public double GetVillagerWarm(int villagerId) => GetVillagerObj(villagerId)?.getWarm() ?? 0;

    public double GetVillagerSatiety(int villagerId) => GetVillagerObj(villagerId)?.getSatiety() ?? 0;

    public double GetVillagerVigor(int villagerId) => GetVillagerObj(villagerId)?.getVigor() ?? 0;

    public double GetVillagerSpeed(int villagerId) => GetVillagerObj(villagerId)?.getSpeed() ?? 0;

    public bool IsVillagerHungry(int villagerId) => GetVillagerObj(villagerId)?.isHungry() ?? false;

    public bool IsVillagerTired(int villagerId) => GetVillagerObj(villagerId)?.isTired() ?? false;

    /// <summary>Despite its name, whether the villager is cold.</summary>
    public bool IsVillagerTooHot(int villagerId) =>
        GetVillagerObj(villagerId) is { } villager && MathUtils.isTooHot(villager);

    public bool IsVillagerSick(int villagerId) => GetVillagerObj(villagerId)?.isSick() ?? false;

    public bool IsVillagerInHospital(int villagerId) => GetVillagerObj(villagerId)?.VModel.InHospital ?? false;

    public bool IsVillagerGotoHospital(int villagerId) => GetVillagerObj(villagerId)?.VModel.IsGotoHospital ?? false;

    /// <summary>
    /// Falls back to 1, not 0, so a result of 1 does not show that the villager exists or is sick;
    /// ask IsVillagerSick for that.
    /// </summary>
    public int GetSickLevel(int villagerId) => GetVillagerObj(villagerId)?.VModel.SickLevel ?? 1;

    public int GetSickRecoveryTotalValue(int villagerId) =>
        GetVillagerObj(villagerId)?.getSickRecoveryTotalValue() ?? 0;

    public int GetSickRecoveryCurValue(int villagerId) => GetVillagerObj(villagerId)?.VModel.RecoveryValue ?? 0;

    /// <summary>
    /// The rate is the same for all villagers: 5 points per second, so the 600 points that
    /// MathUtils sets per sick level take 120 seconds.
    /// </summary>
    public int GetRecoveryValuePerSecond() => MathUtils.getRecoveryValuePerSecond();

    public bool IsRestaurantBuildingFinish() => Kitchen?.isFinish() ?? false;

    /// <summary>In milliseconds.</summary>
    public float GetRestaurantEatingTime() => Kitchen?.getBuildingSecondInterTime() ?? 0;

    public int GetRestaurantEatingPosNum() => Kitchen?.getGroupItemAddNum(BuildingObj.SeatEquipment) ?? 0;

    public double GetCurFoodCount() => GetResourceValue(EResourceType.E_RESOURCE_Food);

    /// <summary>Whether there is a meal in store for every bed.</summary>
    public bool IsFoodEnough() => GetCurFoodCount() >= Current.Scene.getVillagerPosCount();

    /// <summary>The kitchen's production without the food: what a meal gives.</summary>
    public List<(int itemId, double amount)>? GetRestaurantEatingProduce()
    {
        // Null without a kitchen, and that null is passed on to the caller.
        var produce = Kitchen?.getTotalProduce();
        // The pattern fails both for a null list and for the -1 of a list without food; in either
        // case nothing is removed.
        if (produce?.FindIndex(pair => pair.itemId == EResourceType.E_RESOURCE_Food) is >= 0 and int food)
        {
            // Removes the entry from the very list that getTotalProduce returned, so this relies
            // on nobody else needing the food entry in that list. Only the first food entry goes.
            produce.RemoveAt(food);
        }

        return produce;
    }

    /// <summary>
    /// Only the first cost entry is reported. No kitchen or an empty list gives item 0 with amount
    /// 0.
    /// </summary>
    public (int itemId, double amount) GetRestaurantCostResouce() =>
        Kitchen?.getBuildCostResource(isSingle: false).FirstOrDefault() ?? default;

    public (int itemId, double amount) GetRestaurantProduceResouce() =>
        Kitchen?.getVillagerProduce().FirstOrDefault() ?? default;

    /// <summary>Free beds.</summary>
    public int GetHospitalBedPos() =>
        Hospital is { } hospital && hospital.isFinish() ? hospital.getHospitalBedPosNum() : 0;

    public double getHospitalHealRate() => Current.Scene.getHospitalHealRate();

    /// <summary>In milliseconds.</summary>
    public double GetHospitalInterTime() => MathUtils.HospitalHeroInterTime;
}
