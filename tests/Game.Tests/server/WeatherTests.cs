/*
 * Checks the temperature of the village and what it does to fuel and to the warmth of villagers.
 * The tests fix the game hour, since night and day decide between cold and warmth, then let
 * seconds pass and compare exact figures. Table edits are handed to Start, so they are in place
 * before the village runs.
 */
using static Tarnwik.Game.Core.Events.GameRequestEvent;
using static Tarnwik.Playtest.Support.SmallVillage;
using static Tarnwik.Playtest.Support.TestServer;

namespace Tarnwik.Game.Tests.Server;

public sealed class WeatherTests : ServerTest
{
    [Fact]
    public void The_fires_warm_the_village_until_their_fuel_runs_out()
    {
        Start();
        SetGameHour(0);
        // The big fire cannot burn without the small one, so this request raises no event and the
        // night stays at -6.
        Assert.Empty(EventsOf(() => Request_OpenBigFire!(true)));
        Assert.Equal((-6, true), (Ask.GetCurTemperature(), Ask.isEnvironmentBad()));

        Request_OpenSmallFire!(true);
        Server.Seconds(9);
        Assert.Equal((11, false, 191), (Ask.GetCurTemperature(), Ask.isEnvironmentBad(), Held(Coal)));

        Ask.OpenBigFire(true);
        Server.Seconds(95);
        // The small fire burns 1 coal a second, both together 2, so 191 - 95 × 2 leaves 1. That is
        // too little for another second: both fires go out and the last coal stays unspent.
        Assert.Equal((23, 1), (Ask.GetCurTemperature(), Held(Coal)));
        Assert.Equal((Coal, 120), Ask.GetFireCostResource());

        Assert.Equal(["OpenBigFire(False)", "OpenSmallFire(False)"], EventsOf(() => Server.Seconds(1)));
        Assert.Equal((-6, 1), (Ask.GetCurTemperature(), Held(Coal)));
        Assert.Contains(EMessageType.EM_FireExtinguish, TakeNotices());
    }

    [Fact]
    public void The_hero_of_the_campfire_saves_fuel()
    {
        Start(tables =>
        {
            tables.Row<heroTable>(Huntress).buildingsIdData = """["campfire"]""";
            tables.Row<heroTable>(Huntress).businesstType = (int)EHeroAddType.EH_FireAdd;
        });
        Ask.OpenSmallFire(true);

        Server.Seconds(4);

        // Four seconds cost 3 coal here instead of 4, counted from the 200 that the test above
        // implies.
        Assert.Equal(197, Held(Coal));
    }

    [Fact]
    public void Cold_stops_at_a_floor_until_stage_seven_and_warmth_returns_by_day()
    {
        Start();
        var villager = AddVillager();
        SetGameHour(0);
        Server.Seconds(10);
        // The night takes 0.81 a second from 100. A further hundred seconds would lead to 10.9,
        // but warmth halts at 70. Once the stages are won, ten seconds lead to 61.9, and five by
        // day give back 1 each: 66.9.
        Assert.Equal(91.9, villager.getWarm(), 6);
        Server.Seconds(100);
        Assert.Equal(70, villager.getWarm());

        WinStages(7);
        Server.Seconds(10);
        SetGameHour(12);
        Server.Seconds(5);
        Assert.Equal(66.9, villager.getWarm(), 6);
    }

    [Fact]
    public void A_crowd_that_makes_a_mild_day_cold_leaves_warmth_a_number()
    {
        Start(tables => tables.Row<ScenesEnvironmentTable>(1).rising = 15);
        var villager = AddVillager().Id;

        Server.Seconds(1);
        Server.Restart();

        // A result of NaN would fail this comparison, and the restart shows that the figure was
        // also saved as a number.
        Assert.Equal(99.99, Ask.GetVillagerWarm(villager), 6);
    }

    [Fact]
    public void A_blizzard_waits_for_its_hour_and_lasts_three_minutes()
    {
        Start();
        SetGameHour(9);
        Server.Wait(TimeSpan.FromMinutes(20));
        Assert.False(Ask.IsSnowing());

        // Going through all the hours of the list spares the test from knowing which of them
        // brings the snow.
        foreach (var hour in MathUtils.SnowHour)
        {
            SetGameHour(hour);
            Server.Seconds(1);
        }

        Assert.Equal(-15, Ask.GetCurTemperature());
        Assert.Contains(EMessageType.EM_Snowing, TakeNotices());
        Server.Wait(TimeSpan.FromSeconds(170));
        Assert.True(Ask.IsSnowing());
        Assert.Contains("Blizzard(0, False)", EventsOf(() => Server.Seconds(10)));
    }
}
