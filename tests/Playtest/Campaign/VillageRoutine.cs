/*
 * Moves the village through its day by sending requests. Each call of LiveOneSecond first advances
 * the shared game clock, then takes at most one branch for each villager: cure, work, meal or
 * waking, tried in that order, so a sick villager does nothing else. Work keeps its progress per
 * villager between calls, so a run needs one and the same instance throughout.
 */
using Tarnwik.Game.Core.Timers;
using static Tarnwik.Game.Core.Events.GameRequestEvent;

namespace Tarnwik.Playtest.Campaign;

/// <summary>Sends the requests that the villagers would send through their day, without anyone walking.</summary>
internal sealed class VillageRoutine
{
    /// <summary>What is left of the working hours after the walks to and from work.</summary>
    private const double ShareSpentWorking = 0.8;

    private const int MinutesPerSecond = 2;
    private const int Hour = 60;

    private readonly Dictionary<int, double> workedMilliseconds = [];

    private static int Minute => TarnwikTimer.TotalMinute;

    public void LiveOneSecond()
    {
        TarnwikTimer.TotalMinute = (Minute + MinutesPerSecond) % TimeUtil.ONE_DAY_MINUTE;
        // The loop runs over a copy, so it holds even if a request changes the list of villagers.
        foreach (var villager in Current.Scene.Villagers.Where(villager => !villager.delete).ToList())
        {
            if (villager.isSick())
            {
                SeekCure(villager);
            }
            else if (Minute is (>= 6 * Hour and < 12 * Hour) or (>= 15 * Hour and < 21 * Hour))
            {
                Work(villager);
            }
            else if (Minute is 13 * Hour or 22 * Hour && GameUIInterface.Instance.GetCurFoodCount() >= 1)
            {
                // Meals need the exact minute 780 or 1320, which a clock in steps of 2 meets only
                // from an even minute.
                Request_VillagerTackFood!(villager.Id);
                Request_VillagerEat!(villager.Id);
            }
            else if (Minute == 6 * Hour - MinutesPerSecond)
            {
                Request_VillagerSleepFinish!(villager.Id);
            }
        }
    }

    private static void SeekCure(VillagerObj villager)
    {
        if (!villager.VModel.InHospital && GameUIInterface.Instance.GetHospitalBedPos() > 0)
        {
            Request_VillagerGoToHospital!(villager.Id);
            Request_VillagerInHospital!(villager.Id);
        }
    }

    private void Work(VillagerObj villager)
    {
        if (villager.getWorkplace() is not { } workplace)
        {
            return;
        }

        // Each call adds 800 ms. With an interval of 2000 the sums are 800, 1600 and 2400, so the
        // third call completes a round and 400 carries over.
        double worked = workedMilliseconds.GetValueOrDefault(villager.Id) + 1000 * ShareSpentWorking;
        if (worked >= workplace.getBuildingFirstInterTime())
        {
            // The interval is spent even when resources are short, so a missed round is not made
            // up later.
            worked -= workplace.getBuildingFirstInterTime();
            if (workplace.isBuildCostResourceEnough())
            {
                Request_VillagerProduce!(villager.Id);
            }
        }
        workedMilliseconds[villager.Id] = worked;
    }
}
