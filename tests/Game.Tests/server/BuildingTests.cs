/*
 * Plays the building rules of the game's server in the SmallVillage setting. Start sets up the
 * village, Give and Build prepare a case, the Request delegates act as the player and Ask reads
 * the outcome. EventsOf returns the events raised by an action, and AssertRefused expects an error
 * code. Timers finish when the server ticks, as in Server.Seconds, and not merely because the
 * clock has moved. Server.Restart checks that the state was saved and that time away counts.
 */
using static Tarnwik.Game.Core.Events.GameRequestEvent;
using static Tarnwik.Game.Server.Values.EErrorCode;
using static Tarnwik.Playtest.Support.SmallVillage;
using static Tarnwik.Playtest.Support.TestServer;

namespace Tarnwik.Game.Tests.Server;

public sealed class BuildingTests : ServerTest
{
    [Fact]
    public void A_construction_is_paid_at_once_and_goes_into_use_when_acknowledged()
    {
        Start();
        AssertRefused(E_NoEnoughResourceUpgrade, () => Request_UnlockBuilding!(LumberYard));
        Give(Wood, 15);
        Assert.True(Ask.IsBuildingUpgradingCanUnlock(LumberYard));

        // The event carries the moment of completion in ticks, five seconds ahead, and the wood is
        // taken at the start: 5 of 15 remain.
        var finish = Current.Time + 5 * TimeSpan.TicksPerSecond;
        Assert.Equal([$"UnlockBuilding(4, {finish})"], EventsOf(() => Request_UnlockBuilding!(LumberYard)));
        Assert.Equal(5, Held(Wood));
        Server.Seconds(4);
        // At four seconds the acknowledgement comes too early. The fifth raises
        // UnlockBuildingFinish, and only the request after it puts the building into use, at level
        // 1.
        AssertRefused(E_CannotUnlockBuilding, () => Request_BuildingFinished!(LumberYard));

        Assert.Equal(["UnlockBuildingFinish(4)"], EventsOf(() => Server.Seconds(1)));
        Assert.Equal(["BuildingFinished(4)"], EventsOf(() => Request_BuildingFinished!(LumberYard)));
        Assert.True(Ask.IsBuildingFinish(LumberYard));
        Assert.Equal(1, Building(LumberYard).Level());
    }

    [Fact]
    public void An_upgrade_outlives_restarts_and_opens_the_buildings_that_waited_for_it()
    {
        Start();
        Give(Wood, 20);
        Request_UpgradeBuilding!(Campfire, -1);

        // Time while the server is down counts: after 30 seconds the work still runs, after 60 it
        // is done.
        Server.Restart(after: TimeSpan.FromSeconds(30));
        Assert.True(Ask.IsBuildingUpgrading(Campfire));
        Assert.Equal(1, Building(Campfire).Level());

        Server.Restart(after: TimeSpan.FromSeconds(30));
        // The finished upgrade of the Campfire, 2, opens the HunterHut, 7, whose event comes
        // first. The restart that follows adds no time and shows that both were saved.
        Assert.Equal(["ActivateOneBuilding(7)", "UpgradeBuildingFinish(2)"], Server.Events);

        Server.Restart();
        Assert.Equal(2, Building(Campfire).Level());
        Assert.True(Building(HunterHut).isActivite());
        Assert.Equal(0, Held(Wood));
    }

    [Fact]
    public void A_level_without_an_arrow_condition_has_a_full_arrow_and_half_a_condition_is_a_fault()
    {
        // The entries are indexed by building level: level 1 finds an empty one, which means no
        // condition, and level 2 finds "blocks" without the rest. The table is changed through
        // Start, before the village uses it.
        Start(tables => tables.Row<BuildingsTable>(Campfire).arowConditionsData = """[[],[],["blocks"],[]]""");
        Server.World.ExpectError("arowConditions data in invaild");

        Assert.Equal(1, Ask.getBuildingCanUpgradeArrow(Campfire));
        Assert.False(Server.World.HasLogged("arowConditions"));

        // The faulty entry also gives a full arrow, so the logged error is what tells the two
        // cases apart.
        Building(Campfire).upgradeBuilding();
        Assert.Equal(1, Ask.getBuildingCanUpgradeArrow(Campfire));
        Assert.True(Server.World.HasLogged($"arowConditions data in invaild,buildingId={Campfire},Level=2"));
    }

    [Fact]
    public void An_upgrade_is_refused_by_its_first_unmet_condition()
    {
        Start();
        Server.World.ExpectError("BuildingObj is not existed");
        Build(LumberYard);
        // The level of the chopping blocks is set directly, which costs no wood and leaves the
        // lack of wood as the next obstacle.
        var blocks = Building(LumberYard).getFirstGroupItemObj()!.groupItemModel;
        void Upgrade() => Request_UpgradeBuilding!(LumberYard, -1);

        AssertRefused(E_BuildingNoExist, () => Request_UpgradeBuilding!(99, -1));
        AssertRefused(E_CannotArowCondition, Upgrade);
        Assert.Equal(0.5f, Ask.getBuildingCanUpgradeArrow(LumberYard));
        blocks.Level = 2;
        AssertRefused(E_BuildingUpgradeNoEnoughResource, Upgrade);

        Building(LumberYard).upgradeBuilding();
        Give(Wood, 1000);
        blocks.Level = 3;
        // Level 4 is needed now. Level 3 gives 0.5 and not 0.75, because progress counts from the
        // 2 that the previous building level required.
        Assert.Equal(0.5f, Ask.getBuildingCanUpgradeArrow(LumberYard));
        blocks.Level = 4;
        AssertRefused(E_CannotUpgradeCondition, Upgrade);
        // With blocks and wood in order, what remains is the Campfire, which must reach level 2
        // first.
        Assert.Equal(new BuildingLimit(Building(Campfire), 2), Ask.GetBuildingUpgradeBuildingLimitLevel(LumberYard));

        Building(LumberYard).upgradeBuilding();
        AssertRefused(E_CannotArowCondition, Upgrade);
        Assert.True(Ask.IsBuildingMaxLevelLimit(LumberYard));
        // At the top level the list of needs is empty, not null.
        Assert.Empty(Ask.GetBuildingUpgradNeed(LumberYard)!);
    }

    [Fact]
    public void Work_that_is_running_or_done_is_not_started_again()
    {
        Start();
        Give(Wood, 1000);
        Request_UnlockBuilding!(LumberYard);
        Request_UpgradeBuilding!(Campfire, -1);

        // The timer is due, but the server has not ticked yet.
        Server.World.Time.Advance(TimeSpan.FromSeconds(5));

        // The first two are under way, and the Kitchen has been in use from the start. A check of
        // the clock alone would take the LumberYard for finished here.
        AssertRefused(E_CannotUnlockBuilding, () => Request_UnlockBuilding!(LumberYard));
        AssertRefused(E_CannotUpgradeCondition, () => Request_UpgradeBuilding!(Campfire, -1));
        AssertRefused(E_CannotUnlockBuilding, () => Request_UnlockBuilding!(Kitchen));
    }

    [Fact]
    public void Skipping_the_wait_completes_the_work_only_once()
    {
        Start();
        Give(Wood, 1000);
        Request_UnlockBuilding!(LumberYard);
        Request_UpgradeBuilding!(Campfire, -1);

        // Ends both waits at once. If an old timer survived, the hour after the restart would let
        // it fire and raise the Campfire a second time.
        BuildingService.Instance.gmCancelUpgradeCd();
        Assert.False(Ask.IsBuildingUpgrading(Campfire));
        Request_BuildingFinished!(LumberYard);
        Server.Restart(after: TimeSpan.FromHours(1));

        Assert.Equal(2, Building(Campfire).Level());
        Assert.True(Ask.IsBuildingFinish(LumberYard));
    }

    /// <summary>
    /// With 10 wood the unbuilt LumberYard can be paid for, but the Campfire, already in use, needs
    /// the 20 of its next level.
    /// </summary>
    [Fact]
    public void A_finished_building_is_judged_by_the_cost_of_its_upgrade()
    {
        Start();
        Give(Wood, 10);
        Assert.True(Ask.IsBuildingUpgradingCanUpgrade(LumberYard));
        Assert.False(Ask.IsBuildingUpgradingCanUpgrade(Campfire));

        Give(Wood, 10);
        Assert.True(Ask.IsBuildingUpgradingCanUpgrade(Campfire));
    }

    [Fact]
    public void Group_levels_cost_more_each_time_and_the_top_of_a_band_doubles_production()
    {
        Start();
        Build(LumberYard);
        void Upgrade() => Request_UpgradeBuildingGroupItem!(LumberYard, ChopBlocks);
        double Output() => Building(LumberYard).getNominalProduce().Single().amount;

        AssertRefused(E_UpgradeGroupItemNoEnoughResource, Upgrade);
        // The event is raised for a refused request too; no upgrade has succeeded yet.
        Assert.Contains("UpgradeBuildingGroupItem(4, 41)", Server.Events);
        Give(Wood, 1000);
        Upgrade();
        // The prices are 100, 150 and 225, each one and a half times the last: 1000 - 100 = 900,
        // and 900 - 150 = 750. The second upgrade reaches the top of a band, where production is
        // doubled: 8 is twice 4.
        Assert.Equal((900, 3, 3), (Held(Wood), Output(), Ask.GetBuildingVillagerPosCount(LumberYard)));
        Upgrade();
        Server.Restart();
        Assert.Equal((750, 8), (Held(Wood), Output()));
        Assert.Equal((Wood, 225), Ask.GetGroupItemUpgradeNeed(LumberYard, ChopBlocks));

        // The blocks can go no further until the building itself is at level 2. At level 5 there
        // is no higher level at all, which is a different refusal.
        AssertRefused(E_BuildingLevelLimit, Upgrade);
        Assert.Equal(2, Ask.GetBuildingLimitLevel(LumberYard, ChopBlocks));
        Building(LumberYard).getFirstGroupItemObj()!.groupItemModel.Level = 5;
        AssertRefused(E_BuildingMaxLevelLimit, Upgrade);
        AssertRefused(E_ThisBuildingNotExist, () => Request_UpgradeBuildingGroupItem!(99, ChopBlocks));
        AssertRefused(E_ThisBuildingGroupItemNotExist, () => Request_UpgradeBuildingGroupItem!(LumberYard, Beds));
    }

    [Fact]
    public void A_second_group_improves_its_own_interaction_or_that_of_the_first()
    {
        Start();
        Build(LumberYard);
        // Has to pay for both upgrades below.
        Give(Wood, 200);

        Request_UpgradeBuildingGroupItem!(LumberYard, Grindstones);
        Request_UpgradeBuildingGroupItem!(Kitchen, DiningTables);

        Assert.Equal(
            (5000, 6000),
            (Ask.GetBuildingFirstGroupTime(LumberYard), Ask.GetBuildingSecondGroupTime(LumberYard))
        );
        Assert.Equal([(2, 20), (3, 5)], Ask.GetRestaurantEatingProduce()!);
    }

    [Fact]
    public void Dispatching_fills_the_lowest_open_position_and_recalls_the_worst_off()
    {
        Start();
        Build(LumberYard);
        Give(Wood, 100);
        // Adds positions, three in all, the last of which stays locked until a hero has the level
        // for it.
        Request_UpgradeBuildingGroupItem!(LumberYard, ChopBlocks);
        void Send() => Request_DispathcerVillager!(LumberYard, true);
        void Recall() => Request_DispathcerVillager!(LumberYard, false);
        BuildingPosStatus[] Positions() =>
            [.. Enumerable.Range(0, 3).Select(i => Ask.GetBuildingVillegerPosStatus(LumberYard, i))];
        // With no villagers there is nobody to send and nobody to recall.
        AssertRefused(E_HaveNoIdleVaillagerInHotel, Send);
        AssertRefused(E_HaveWorkingVaillagerInThisBuilding, Recall);

        var (hungry, first, second) = (AddVillager(), AddVillager(), AddVillager());
        hungry.VModel.Satiety = 10;
        // The cast is needed because local functions cannot be added as they stand; the combined
        // delegate sends two villagers one after the other.
        Assert.Equal(
            ["DispathcerVillager(4, 2, True)", "DispathcerVillager(4, 3, True)"],
            EventsOf((Action)Send + Send)
        );
        // A free position exists but is locked. Once the three are taken the refusal is
        // E_BuildingHasNoIdleWorkingPos instead.
        AssertRefused(E_BuildingWorkingPosHeroLevelLimit, Send);

        // Sickness makes one of the workers the clear choice for the recall, which empties
        // position 0. The next villager goes there, to the lowest open place.
        first.sick();
        Recall();
        Assert.Equal(
            [BuildingPosStatus.BPS_Vacant, BuildingPosStatus.BPS_Working, BuildingPosStatus.BPS_HeroLevelLimit],
            Positions()
        );
        Send();
        Assert.Equal(0, Ask.getBuildingPosIndex(hungry.Id));

        // The hero must be owned before GetHero can return it; the level it gains opens the third
        // position.
        Give(Woodcutter, 1);
        Ask.GetHero(Woodcutter)!.gmUpgrade();
        Send();
        AssertRefused(E_BuildingHasNoIdleWorkingPos, Send);
        Server.Restart();
        Assert.All(Positions(), status => Assert.Equal(BuildingPosStatus.BPS_Working, status));
        Assert.Equal([hungry.Id, first.Id, second.Id], Ask.GetBuildingAllVillagerIds(LumberYard));
    }

    [Theory]
    [InlineData("died")]
    [InlineData("wizened")]
    [InlineData("escaped")]
    public void A_villager_who_has_just_died_or_left_is_not_dispatched(string how)
    {
        Start();
        var villagers = VillagerService.Instance;
        Action<int> end = how switch
        {
            "died" => villagers.die,
            "wizened" => villagers.wizened,
            _ => villagers.escape,
        };

        // The village's one added villager, ended with no tick in between. The Kitchen has a
        // vacant position, so the refusal can only be for want of an idle villager.
        end(AddVillager().Id);

        AssertRefused(E_HaveNoIdleVaillagerInHotel, () => Request_DispathcerVillager!(Kitchen, true));
    }

    [Fact]
    public void The_icon_over_a_building_tells_the_most_urgent_thing()
    {
        Start();
        BuildingIconStatus Icon(int building) => Ask.GetBuildingIconStatus(building).buildingIconStatus;
        Assert.Equal(BuildingIconStatus.None, Icon(LumberYard));
        Assert.Equal(new(BuildingIconStatus.UpgradePrompt, 2), Ask.GetBuildingIconStatus(Dormitory));
        Assert.Equal(BuildingIconStatus.VacantWorkstation, Icon(Kitchen));

        // The Kitchen has gone from a vacant position to paused work, which is the more urgent of
        // the two.
        Give(Food, 2);
        Build(HunterHut);
        Build(Hospital);
        Assert.Equal(BuildingIconStatus.WorkPaused, Icon(Kitchen));
        Assert.Equal(BuildingIconStatus.HeroUnavailable, Icon(Hospital));

        // The Hospital needs its hero before it can show patients; the number beside the icon is
        // how many there are.
        Give(Healer, 1);
        Request_VillagerInHospital!(AddVillager().Id);
        Assert.Equal(new(BuildingIconStatus.SickPatients, 1), Ask.GetBuildingIconStatus(Hospital));

        // The wood comes last, because from then on the Kitchen shows CanUpgrade in place of
        // WorkPaused.
        Give(Wood, 20);
        Assert.Equal(BuildingIconStatus.CanUpgrade, Icon(Kitchen));
    }

    [Fact]
    public void The_work_statistics_count_workers_and_point_to_open_positions()
    {
        Start();
        Build(LumberYard);
        Give(Wood, 100);
        Request_UpgradeBuildingGroupItem!(LumberYard, ChopBlocks);
        AddVillager().sick();
        AddVillager();
        AddVillager();
        Request_DispathcerVillager!(LumberYard, true);

        var work = Ask.GetVillagerWorkStatistics();

        // Three villagers, one in each count: one was sent to work, one is sick and one is idle.
        Assert.Equal((1, 1, 1, true), (work.WorkingNum, work.NoWorkingNum, work.NoMallocNum, work.Tips));
        Assert.Equal(
            [(Kitchen, 1, 1), (LumberYard, 2, 3)],
            work.villagerWorkInfos.Select(info => (info.BuildingId, info.AvailablePosNum, info.TotalPosNum))
        );
        // The indices run from -1 to 3. Those outside the three positions give BPS_None and no
        // exception.
        Assert.Equal(
            "BPS_None BPS_Working BPS_Vacant BPS_HeroLevelLimit BPS_None",
            string.Join(' ', Enumerable.Range(-1, 5).Select(index => Ask.GetBuildingPosStatus(LumberYard, index)))
        );
        Assert.Equal(new ItemGain(Wood, 3), Ask.GetGroupItemUpgradeAdd(LumberYard, ChopBlocks));
    }
}
