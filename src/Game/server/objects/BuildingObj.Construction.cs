using static Tarnwik.Game.Server.Values.EErrorCode;

namespace Tarnwik.Game.Server.Objects;

public partial class BuildingObj
{
    /// <summary>The per-level lists hold the construction at this index, and each upgrade at the level it starts from.</summary>
    private const int Construction = 0;

    public int MaxLevel() => BuildingXml.upgradeCost.Count;

    /// <summary>The highest level that the upgrade arrow leads to.</summary>
    public int maxLevel() => BuildingXml.arowConditions.Count;

    public bool isMaxLevelLimit() => Level() >= MaxLevel();

    /// <summary>In seconds.</summary>
    public int getUnlockTime() => secondsOf(Construction);

    /// <summary>In seconds.</summary>
    public int getUpgradeNextTime() => secondsOf(Level());

    public List<(int itemId, long amount)> getUpgradeNeedResource() =>
        [.. costOf(Level()).Select(cost => (cost.itemId, (long)cost.amount))];

    /// <summary>Whether the other building that the next level asks for is high enough.</summary>
    public bool reachCondition() =>
        Level() < BuildingXml.conditions.Count && isLevelReached(BuildingXml.conditions[Level()]);

    /// <summary>Tests cost and condition, but not the state.</summary>
    public EErrorCode canUnlock()
    {
        if (!canPay(Construction))
        {
            return E_NoEnoughResourceUpgrade;
        }

        return reachCondition() ? E_Success : E_CannotUpgradeCondition;
    }

    public void startUnlock() => startWork(Construction, ESchedulerType.ES_BuildingUnlock);

    public void unlockCostResource() => pay(Construction);

    public EErrorCode immediateUnlock()
    {
        BModel.Level = 1;
        enterState(EBuildingState.EB_Unlock);
        return E_Success;
    }

    /// <summary>Builds at once and for free, if the checks pass.</summary>
    public EErrorCode unlock()
    {
        var code = canUnlock();
        return code == E_Success ? immediateUnlock() : code;
    }

    public EErrorCode canFinish() => isUnlock() ? E_Success : E_CannotUnlockBuilding;

    public EErrorCode finish()
    {
        var code = canFinish();
        if (code == E_Success)
        {
            BModel.EBuildingState = EBuildingState.EB_Finish;
            save();
        }

        return code;
    }

    /// <summary>Whether the group item that the next level asks for is high enough.</summary>
    public EErrorCode canArowUpgrade()
    {
        if (Level() >= maxLevel())
        {
            return E_RelatedFirstBuildingLevelLimit;
        }

        var condition = BuildingXml.arowConditions[Level()];
        if (condition.Count == 0)
        {
            return E_Success;
        }

        if (getGroupItemObj(condition[0].Text) is not { } group)
        {
            return E_BuildingGroupItemNotExist;
        }

        return group.Level() < condition[1].Int ? E_RelatedFirstBuildingLevelLimit : E_Success;
    }

    /// <summary>Tests conditions and cost, but neither the state nor a running upgrade.</summary>
    public EErrorCode canUpgrade()
    {
        var arrow = canArowUpgrade();
        if (arrow != E_Success)
        {
            return arrow;
        }

        if (!reachCondition())
        {
            return E_CannotUpgradeCondition;
        }

        return isMaxLevelLimit() || !canPay(Level()) ? E_BuildingUpgradeNoEnoughResource : E_Success;
    }

    public void startUpgrade() => startWork(Level(), ESchedulerType.ES_BuildingUpgrade);

    public void upgradeCostResource() => pay(Level());

    public EErrorCode immediateUpgrade()
    {
        if (isMaxLevelLimit())
        {
            return E_BuildingUpgradeNoEnoughResource;
        }

        upgradeBuilding();
        GameServerEvent.buildingUpgrade(this);
        return E_Success;
    }

    /// <summary>Upgrades at once and for free, if the checks pass.</summary>
    public EErrorCode upgrade()
    {
        var code = canUpgrade();
        return code == E_Success ? immediateUpgrade() : code;
    }

    public void upgradeBuilding()
    {
        BModel.Level++;
        save();
    }

    public void startUnlockAndLevelUpBuilding() => upgradeBuilding();

    public void onClockSetBack(long ticks)
    {
        if (BModel.buildingTime == 0)
        {
            return;
        }

        BModel.buildingTime = TimeUtil.MovedBack(BModel.buildingTime, ticks);
        save();
    }

    private int secondsOf(int step) => step < BuildingXml.time.Count ? BuildingXml.time[step].Int : 0;

    private IEnumerable<(int itemId, double amount)> costOf(int step) => BuildingXml.upgradeCost.At(step).Pairs();

    /// <summary>A plain loop, where the query over the framework's tuples was compiled as the campfire's page first opened.</summary>
    private bool canPay(int step)
    {
        foreach (var (itemId, amount) in costOf(step))
        {
            if (ItemService.Instance.getItemCount(itemId) < amount)
            {
                return false;
            }
        }
        return true;
    }

    private void pay(int step) => ItemService.Instance.deductItems(costOf(step), immediateSave: true);

    private void startWork(int step, ESchedulerType timer)
    {
        var duration = secondsOf(step) * TimeSpan.TicksPerSecond;
        BModel.buildingTime = Current.Time + duration;
        save();
        pay(step);
        SchedulerService.Instance.createScheduler(timer, duration, Id().ToString());
    }
}
