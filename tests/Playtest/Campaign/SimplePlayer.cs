/*
 * Each call of PlayOneSecond looks after the fires and then either moves the current fight on or
 * makes one purchase, starting a fight if there is nothing to buy. Outside fights it also staffs,
 * takes rewards and trains heroes. The methods read the server and act through request delegates,
 * which must have been set up before the first call. The field fight decides between the two
 * modes, and secondsSinceFightBegan times both the fight and the pause before a replay.
 */
using static Tarnwik.Game.Core.Events.GameRequestEvent;
using static Tarnwik.Game.Server.Values.EErrorCode;
using static Tarnwik.Playtest.Campaign.Standing;
using static Tarnwik.Playtest.Campaign.Strategy;

namespace Tarnwik.Playtest.Campaign;

/// <summary>
/// Plays by the server's requests alone: buys whatever it can afford, keeps the fire going and fights each stage as
/// it opens. A fight takes its time and is taken as won with two stars.
/// </summary>
public sealed class SimplePlayer
{
    private const double WallLeft = 0.7;
    private const int SecondsAfterLastWave = 45;

    /// <summary>With no new stage open, the last one is fought again this often.</summary>
    private const int SecondsBetweenReplays = 900;

    /// <summary>The village comes first: a fight starts when there has been nothing to do for this long.</summary>
    private const int SecondsOfPatience = 15;

    /// <summary>
    /// Null between fights. While it is set, nothing is bought, staffed, claimed or trained.
    /// </summary>
    private levelTable? fight;
    /// <summary>
    /// Runs on after the fight has ended, so the pause between replays counts from the start of the
    /// last fight.
    /// </summary>
    private int secondsSinceFightBegan;

    public int? StageFought => fight?.id;

    /// <summary>Seconds in a row without a fight, a purchase or a finished building.</summary>
    public int SecondsWaited { get; private set; }

    private static GameUIInterface Server => GameUIInterface.Instance;
    private static List<BuildingObj> Buildings => Current.Scene.getAllBuildings();

    public void PlayOneSecond()
    {
        Request_OpenSmallFire!(true);
        // A request goes out only when the big fire and the snow disagree, in either direction.
        if (Server.isOpenBigFire() != Server.IsSnowing())
        {
            Request_OpenBigFire!(Server.IsSnowing());
        }

        secondsSinceFightBegan++;
        // Stops at the first that acts, so building comes before equipment, equipment before
        // research, and a fight last.
        bool acted = fight is null ? Build() || Equip() || Research() || StartFight() : Fight(fight);
        // Fight returns true, so no waiting adds up during one and patience starts from zero
        // afterwards.
        SecondsWaited = acted ? 0 : SecondsWaited + 1;
        // Looked at again because the line above may have begun or ended a fight. In the second a
        // fight ends, its rewards can already be taken.
        if (fight is null)
        {
            Staff();
            TakeRewards();
            TrainHeroes();
        }
    }

    /// <summary>
    /// Does one thing for the first building that allows it and returns, so each purchase is judged
    /// by the stock the last one left.
    /// </summary>
    private static bool Build()
    {
        foreach (var building in Buildings.Where(building => !Server.IsBuildingUpgrading(building.Id())))
        {
            // The server's timer fires a moment after the finish time.
            bool settled = Current.Time > building.BModel.buildingTime + 2 * TimeSpan.TicksPerSecond;
            // Unwrapping a finished building is free, so it doesn't wait for the timer to settle.
            if (building.isUnlock())
            {
                Request_BuildingFinished!(building.Id());
                return true;
            }

            if (settled && building.isActivite() && building.canUnlock() == E_Success)
            {
                Request_UnlockBuilding!(building.Id());
                return true;
            }

            if (settled && building.isFinish() && building.canUpgrade() == E_Success && UpgradeSparesTheFire(building))
            {
                Request_UpgradeBuilding!(building.Id(), -1);
                return true;
            }
        }
        return false;
    }

    private static bool Equip()
    {
        // Everything that can be bought without starving the fire, cheapest first. Only the first
        // is taken, as its price may put the others out of reach.
        var cheapest = (
            from building in Buildings
            where building.isFinish()
            from part in building.getGroupItemObjList()
            where GroupItemService.Instance.canUpgradeBuildingGroupItem(building.Id(), part.Id()) == E_Success
            where SparesTheFire(part.getLevelupCostResType(), part.getLevelupCostResValue())
            orderby part.getLevelupCostResValue()
            select (Building: building.Id(), Group: part.Id())
        ).ToList();
        if (cheapest is [var first, ..])
        {
            Request_UpgradeBuildingGroupItem!(first.Building, first.Group);
        }
        return cheapest.Count > 0;
    }

    private static void Staff()
    {
        // Moves one villager a second at most; null means that the staffing is as it should be.
        if (NextStaffMove() is var (workplace, send))
        {
            Request_DispathcerVillager!(workplace.Id(), send);
        }
    }

    /// <summary>
    /// A feature opens after a number of won stages. The callers use 0 for heroes, 1 for tasks, 2
    /// for techs, and 3 for star boxes and replays. If an entry is 4, the fourth win opens it.
    /// </summary>
    private static bool HasUnlocked(int feature) => StagesWon >= MathUtils.StageUnlock[feature];

    private static bool Research()
    {
        int next = UITechData.instance.GetFirstUnAvtiveble();
        var cost = DataManager.instance.GetDataById<TechTreeTable>(next)!.cost;
        // The cost holds the resource first and the amount second. The tech must be unlocked,
        // offered by the server and payable without starving the fire.
        bool can = HasUnlocked(2) && Server.canTechTreeShowRedPoint(next) && SparesTheFire(cost[0].Int, cost[1].Double);
        if (can)
        {
            Request_ActivateTechTree!(next);
        }
        return can;
    }

    private static void TakeRewards()
    {
        // Takes one task a second; others that are done wait for the next call.
        if (HasUnlocked(1) && Server.GetSimpleTaskList().Find(task => task.canGain()) is { } done)
        {
            Request_GainTaskReward!(done.Id);
        }

        foreach (var stage in HasUnlocked(3) ? Server.GetAllStage() : [])
        {
            // The position in this pair gives the box: if only the second is earned, the index is
            // 1 and box 2 is asked for. With neither earned it is -1. If both are, the first is
            // taken now and the second in a later second.
            int box = Array.IndexOf([stage.RewardFirst, stage.RewardSecond], StageModel.Earned);
            if (box >= 0)
            {
                Request_GainStageReward!(stage.stageId, box + 1);
            }
        }
    }

    private static void TrainHeroes()
    {
        if (!HasUnlocked(0))
        {
            return;
        }

        // A horn is used before anything is spent on a normal call, and there is one call a second
        // at most.
        if (Server.GetResourceValue(MathUtils.SeniorDraw[0, 0]) >= 1)
        {
            Request_SeniorDrawHero!(0);
        }
        else if (Server.canDrawCard())
        {
            Request_NormalDrawHero!(0);
        }

        // The lowest levels come first, so they have first claim on the stock. Sorting reads the
        // whole list before the first hero is handled, so raising one doesn't change the order.
        // Each gains at most one star and one level a second.
        foreach (int hero in Server.GetAllHero().OrderBy(hero => hero.Level()).Select(hero => hero.Id()))
        {
            if (HeroService.Instance.canStarUp(hero, showTips: false))
            {
                Request_StarUpHero!(hero);
            }

            if (HeroService.Instance.canUpgrade(hero, showTips: false))
            {
                Request_UpgradeHero!(hero);
            }
        }
    }

    private bool StartFight()
    {
        // Any purchase sets SecondsWaited back to 0, so a fight needs 15 idle seconds in a row.
        if (SecondsWaited < SecondsOfPatience)
        {
            return false;
        }

        // Stage ids are taken to follow the number of wins. After the last stage there is no row,
        // which leaves only replays.
        var next = DataManager.instance.GetDataById<levelTable>(StagesWon + 1);
        if (next is not null && Server.CanStageChallenge(next.id).code == E_Success)
        {
            (fight, secondsSinceFightBegan) = (next, 0);
        }
        else if (HasUnlocked(3) && secondsSinceFightBegan > SecondsBetweenReplays)
        {
            (fight, secondsSinceFightBegan) = (DataManager.instance.GetDataById<levelTable>(StagesWon), 0);
        }
        // The result tells PlayOneSecond whether this second was used, and so whether waiting goes
        // on.
        return fight is not null;
    }

    private bool Fight(levelTable stage)
    {
        // If the last wave comes at second 60, the fight ends at second 105.
        if (secondsSinceFightBegan >= stage.waveRefresh[^1].Int + SecondsAfterLastWave)
        {
            // Must be read before the request, which reports the stage as won; afterwards a first
            // win would look like a replay.
            bool isFirstWin = !Server.IsStageChallegeSuccess(stage.id);
            Request_ChallengeFinish!(stage.id, true, stage.waveGroup.Count, WallLeft, secondsSinceFightBegan);
            // The draw that belongs to a stage is made on its first win only, not on replays.
            if (isFirstWin && stage.draw == 1)
            {
                Request_NormalDrawHero!(0);
            }
            fight = null;
        }
        // A second spent fighting counts as used even if nothing was sent.
        return true;
    }
}
