/*
 * Checks how villagers arrive, tire, fall ill, recover and leave by running a small village on a
 * test server. A test sets the village up through Start or one of the two private helpers, acts
 * through the Request_ delegates or on the villager object, and then lets server seconds pass.
 * Results are read back as server events, notices and the answers of Ask. Several tests restart
 * the server before the last check, so the state has to survive in what was saved.
 */
using static Tarnwik.Game.Core.Events.GameRequestEvent;
using static Tarnwik.Playtest.Support.SmallVillage;
using static Tarnwik.Playtest.Support.TestServer;

namespace Tarnwik.Game.Tests.Server;

public sealed class VillagerTests : ServerTest
{
    [Fact]
    public void Villagers_arrive_every_thirty_seconds_while_beds_are_free()
    {
        Start();
        // The second villager comes at second 31, so thirty seconds separate two arrivals only if
        // the first came at second 1. The 300 seconds after that would bring ten more, but the
        // count stops at 4 for want of beds.
        Assert.Equal(["GenerateOneVillager(1)"], EventsOf(() => Server.Seconds(30)));
        Assert.Equal(["GenerateOneVillager(2)"], EventsOf(() => Server.Seconds(1)));
        Server.Seconds(300);
        Assert.Equal(4, Ask.GetCurAllBuildingVillagerCount());

        Give(Wood, 100);
        Request_UpgradeBuildingGroupItem!(Dormitory, Beds);
        Server.Restart();
        // One second is enough after the restart because a bed is free again, and the numbering
        // goes on at 5.
        Assert.Equal(["GenerateOneVillager(5)"], EventsOf(() => Server.Seconds(1)));
    }

    [Fact]
    public void Nobody_arrives_when_no_look_is_open()
    {
        Start(tables => tables.Row<VillagerTable>(1).isOpen = -1);
        Server.World.ExpectError("VillagerTable>have no villager:-1");

        Server.Seconds(2);

        Assert.Empty(Current.Scene.Villagers);
    }

    /// <summary>
    /// Rested and fed at 80, a villager loses 0.03 satiety and 0.02 vigor a second. At 40 both
    /// rates grow by a fifth, so ten seconds cost 0.36 and 0.24. Work at hour 7 costs nothing
    /// extra, while at hour 6 both needs lose 0.09 a second, and the fifth comes on top: 40 - 10 ×
    /// 0.09 × 1.2 = 38.92.
    /// </summary>
    [Theory]
    [InlineData(false, 12, 80, 79.7, 79.8)]
    [InlineData(false, 12, 40, 39.64, 39.76)]
    [InlineData(true, 7, 80, 79.7, 79.8)]
    [InlineData(true, 6, 80, 79.1, 79.1)]
    [InlineData(true, 6, 40, 38.92, 38.92)]
    public void Needs_drain_faster_when_low_and_in_overtime(
        bool works,
        int hour,
        double start,
        double satiety,
        double vigor
    )
    {
        var villager = StartUnsheltered();
        if (works)
        {
            Request_DispathcerVillager!(Kitchen, true);
        }

        SetGameHour(hour);
        // Set last, so that the ten measured seconds begin at exactly this value.
        villager.VModel.Satiety = villager.VModel.Vigor = start;

        Server.Seconds(10);

        Assert.Equal(satiety, villager.getSatiety(), 4);
        Assert.Equal(vigor, villager.getVigor(), 4);
    }

    [Fact]
    public void Meals_sleep_and_washing_restore_needs_up_to_full()
    {
        var villager = StartUnsheltered();
        villager.VModel.Satiety = villager.VModel.Vigor = 40;

        Request_VillagerTackFood!(villager.Id);
        Request_VillagerEat!(villager.Id);
        // The meal adds 20 to satiety and 4 to vigor. Washing and one sleep then add 35 to the 44,
        // which gives 79, and the second sleep ends at the full 100.
        Assert.Equal((60, 44, 1), (villager.getSatiety(), villager.getVigor(), Held(Food)));
        Request_VillagerWash!(villager.Id);
        Request_VillagerSleepFinish!(villager.Id);
        Assert.Equal(79, villager.getVigor());
        Request_VillagerSleepFinish!(villager.Id);

        Server.Restart();
        Assert.Equal(100, Ask.GetVillagerVigor(villager.Id));
    }

    [Fact]
    public void The_cold_makes_a_fifth_of_the_village_sick_at_most()
    {
        StartUnsheltered();
        SetGameHour(0);

        Server.Seconds(600);

        var needs = Ask.GetVillagerPropertyStatistics();
        Assert.Equal([4, 0, 0, 1], needs.vps.Select(need => need.count));
        // Single with a value asks for exactly one notice of this kind and lets other kinds stand
        // beside it.
        Assert.Single(TakeNotices(), EMessageType.EM_VillagerSick);
        Server.Restart();
        Assert.Equal(1, Ask.GetVillagerWorkStatistics().NoWorkingNum);
    }

    [Fact]
    public void The_hospital_cures_sooner_with_its_hero()
    {
        var patient = StartWithPatient(healRate: 1);
        Assert.Equal(0, Ask.GetHospitalBedPos());
        Give(Healer, 1);
        Request_HospitalHeroHeal!(patient.Id);
        // The figures fit a goal of 600 points at 5 a second. The hero's treatment leaves 250,
        // seventy seconds bring 350 more, and the cure follows in the second after that.
        Assert.Equal(250, Ask.GetSickRecoveryCurValue(patient.Id));

        Server.Seconds(70);
        Assert.True(patient.isSick());
        Server.Seconds(1);

        Assert.Contains("VillagerRecovery(1)", Server.Events);
        Assert.Equal(0, Ask.GetVillagerWorkStatistics().NoWorkingNum);
        Assert.Equal((false, 80, 1), (patient.isSick(), patient.getWarm(), Ask.GetHospitalBedPos()));
    }

    [Fact]
    public void A_failed_treatment_starts_over_and_worsens_the_sickness_as_far_as_the_table_goes()
    {
        var patient = StartWithPatient(healRate: 0);

        Server.Seconds(121);
        // Without a hero the 600 points take 120 seconds. At second 121 the failed round has
        // raised the level to 2 and the new one already holds its first 5 points. Two more rounds
        // of 120 seconds end at the same point of the count, with the level still at 2.
        Assert.Equal((2, 5), (Ask.GetSickLevel(patient.Id), Ask.GetSickRecoveryCurValue(patient.Id)));
        Server.Seconds(240);
        Assert.Equal((2, 5), (Ask.GetSickLevel(patient.Id), Ask.GetSickRecoveryCurValue(patient.Id)));
    }

    /// <summary>
    /// Sickness decides the ending before hunger does, and hunger before low vigor: the first two
    /// cases differ only in the illness, the last two only in satiety.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 10, "VillagerDie(1)", EMessageType.EM_VillagerDie)]
    [InlineData(false, 10, 10, "VillagerWizened(1)", EMessageType.EM_VillagerHungryDie)]
    [InlineData(false, 100, 10, "VillagerEscape(1)", EMessageType.EM_VillagerEscape)]
    public void A_villager_who_suffers_for_750_seconds_is_gone_for_good(
        bool sick,
        int satiety,
        int vigor,
        string end,
        EMessageType notice
    )
    {
        var villager = StartUnsheltered();
        Request_DispathcerVillager!(Kitchen, true);
        (villager.VModel.Satiety, villager.VModel.Vigor) = (satiety, vigor);
        if (sick)
        {
            villager.sick();
        }

        // Stopping one second short pins the limit to 750, since the event must fall in the very
        // next second and be the only one there.
        Server.Seconds(749);
        Assert.Equal([end], EventsOf(() => Server.Seconds(1)));
        Assert.Equal(notice, TakeNotices()[^1]);
        Assert.Equal(
            (0, 3, -1),
            (Ask.GetCurBuildingVillagerCount(Kitchen), Ask.GetCurAllBuildingVillagerCount(), Ask.getBuildingPosIndex(1))
        );

        Server.Seconds(2);
        Assert.False(Ask.IsVillagerExisted(1));
        Server.Restart();
        Assert.False(Ask.IsVillagerExisted(1));
    }

    [Fact]
    public void A_second_illness_is_treated_at_once_with_the_points_of_the_first()
    {
        var patient = StartWithPatient(healRate: 1);
        Server.Seconds(121);
        Assert.False(patient.isSick());

        // The points of the first cure are still there, so one second in the hospital replaces the
        // usual 121.
        patient.sick();
        Request_VillagerInHospital!(patient.Id);

        Assert.Contains("VillagerRecovery(1)", EventsOf(() => Server.Seconds(1)));
    }

    [Fact]
    public void The_kitchens_hero_raises_the_meal_that_is_listed_but_not_the_one_that_is_eaten()
    {
        var villager = StartUnsheltered(tables =>
        {
            var cook = tables.Row<heroTable>(Huntress);
            cook.buildingsIdData = """["kitchen"]""";
            cook.businesstType = (int)EHeroAddType.EH_SatietyAdd;
            cook.specialTypeData = "[[1,35]]";
        });
        villager.VModel.Satiety = 40;

        Request_VillagerEat!(villager.Id);

        // The hero's 35 shows up in the list, yet eating adds the same 20 as without a hero: 40
        // becomes 60.
        Assert.Equal((EResourceType.E_RESOURCE_Satiety, 35), Ask.GetRestaurantEatingProduce()![0]);
        Assert.Equal(60, villager.getSatiety());
    }

    /// <summary>One villager, with the stages won that end the floors under its needs.</summary>
    private VillagerObj StartUnsheltered(Action<SmallVillage>? edit = null)
    {
        Start(edit);
        WinStages(7);
        return AddVillager();
    }

    /// <summary>
    /// Brings a sick villager into the finished hospital, in the order building, illness, walk,
    /// bed. A healRate of 1 makes the treatment succeed and 0 makes it fail. The edit goes to the
    /// last GroupItemTable row, so it relies on the order of the rows in SmallVillage.
    /// </summary>
    private VillagerObj StartWithPatient(int healRate)
    {
        var patient = StartUnsheltered(tables =>
            tables.Rows.OfType<GroupItemTable>().Last().BaseValueData = $"[5,{healRate}]"
        );
        Request_BuildingFinished!(Hospital);
        patient.sick();
        Request_VillagerGoToHospital!(patient.Id);
        Request_VillagerInHospital!(patient.Id);
        return patient;
    }
}
