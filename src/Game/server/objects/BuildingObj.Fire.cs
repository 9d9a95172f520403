/*
 * Switches the small and big fire and charges their fuel. The open methods set the flags on
 * BModel, save, then raise the matching event, and they keep the big fire from burning without the
 * small one. modFireBuildingResourceCostPerSecond takes the amount from getFuelCost, which depends
 * on both flags and the hero, and puts both fires out when the store runs short.
 */
namespace Tarnwik.Game.Server.Objects;

public partial class BuildingObj
{
    public bool isOpenSmallFire() => BModel.smallFireOpen;

    public bool isOpenBigFire() => BModel.bigFireOpen;

    /// <summary>Putting out the small fire puts out the big one first.</summary>
    public void openSmallFire(bool isOpen)
    {
        BModel.smallFireOpen = isOpen;
        // The flag is cleared directly rather than through openBigFire, so both changes go into
        // the one save below.
        if (!isOpen && BModel.bigFireOpen)
        {
            BModel.bigFireOpen = false;
            GameDataEvent.OpenBigFire?.Invoke(false);
        }

        save();
        GameDataEvent.OpenSmallFire?.Invoke(isOpen);
        TipUtils.log(isOpen ? "openSmallFire sucess " : "close SmallFire sucess ");
    }

    /// <summary>The big fire is lit only from the small one.</summary>
    public void openBigFire(bool isOpen)
    {
        if (isOpen && !isOpenSmallFire())
        {
            return;
        }

        BModel.bigFireOpen = isOpen;
        save();
        GameDataEvent.OpenBigFire?.Invoke(isOpen);
        TipUtils.log(isOpen ? "openBigFire sucess " : "closeBigFire sucess ");
    }

    private bool isBurning() => isOpenSmallFire() || isOpenBigFire();

    private void modFireBuildingResourceCostPerSecond()
    {
        if (!isBurning())
        {
            return;
        }

        var items = ItemService.Instance;
        var fuel = getFuelCost();
        // An empty fuel list passes this test, so a level without a fuel entry burns on for free.
        if (fuel.TrueForAll(cost => MathUtils.isFireCostEnough(items.getItemCount(cost.itemId), cost.amount)))
        {
            items.deductItems(fuel, immediateSave: false);
            return;
        }

        // The big fire goes first: openSmallFire then finds it out already, and OpenBigFire is
        // raised once, not twice.
        openBigFire(false);
        openSmallFire(false);
        Current.Scene.sNotice(EMessageType.EM_FireExtinguish, 0);
    }

    private List<(int itemId, double amount)> getFuelCost()
    {
        // Levels 0 and 1 both read entry 0; level 3 reads entry 2.
        var entry = Current.Scene.ScenesEnvironment.FirepowerCost.At(Math.Max(Level(), 1) - 1);
        if (entry.Count == 0)
        {
            return [];
        }

        var (fuel, perSecond) = entry.ToPair();
        // An unlit fire still names its fuel, at amount 0.
        if (!isBurning())
        {
            return [(fuel, 0)];
        }

        return [(fuel, withFuelBonus(isOpenBigFire() ? MathUtils.getBigFireCostValue(perSecond) : perSecond))];
    }

    private double withFuelBonus(double amount)
    {
        if (getHero() is not { } hero)
        {
            return amount;
        }

        var (type, bonus) = hero.getHeroAdd();
        // The bonus is a share added on top: 10 with a bonus of -0.2 becomes 8.
        var adjusted = amount + amount * bonus;
        if (TipUtils.needHeroAddLog)
        {
            TipUtils.log($"fireBuilding hero add,type={type},addv={bonus},preValue={amount},nowValue={adjusted}");
        }

        return adjusted;
    }
}
