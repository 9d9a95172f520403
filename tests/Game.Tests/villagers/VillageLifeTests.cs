/*
 * Runs the village for days of game time and judges it by the deeds that a VillageWatch notes.
 * Each test starts from a save, changes it if need be, makes the watch and lets it live; the watch
 * itself fails the test on a misplaced villager, while the assertions here compare deeds, villager
 * data and the figures on screen. Villager data (VillagerObj) and figures (StandardVillager) are
 * separate objects joined by id, so several tests check that both agree on who is left. The
 * private helpers prepare saves, describe an ordinary day and stir up trouble.
 */
using Tarnwik.Game.Villagers;
using static Tarnwik.Game.Tests.Villagers.VillageWatch;

namespace Tarnwik.Game.Tests.Villagers;

/// <summary>Whole days in the shipped village. The watch fails them for walls, standstills and abandoned places.</summary>
public class VillageLifeTests
{
    /// <summary>
    /// Must stay in ascending order of id, as the three-day test compares it with a sorted list.
    /// Upset draws from it too.
    /// </summary>
    private static readonly int[] Workplaces =
    [
        Places.Kitchen,
        Places.Hunter,
        Places.LumberYard,
        Places.Sawmill,
        Places.Salvage,
        Places.Mine,
        Places.Foundry,
    ];

    [Fact]
    public void For_three_days_everybody_works_eats_and_sleeps_in_the_right_place_and_hours()
    {
        // With food in store the cooks would rest, and the kitchen would be missing from the day's
        // producing workplaces.
        using var game = ScriptedPlayer.InVillage(Saves.Full + EmptyTheLarder);
        GameUIInterface.Instance.OpenBigFire(true);
        var watch = new VillageWatch(game);

        for (var day = 0; day < 3; day++)
        {
            // Cleared daily, so that each day must show all the workplaces and a full routine by
            // itself.
            watch.Deeds.Clear();
            watch.Live(SecondsPerDay);

            Assert.Equal(Workplaces, watch.DeedsOf("produce").Select(deed => deed.Building).Distinct().Order());
            Assert.All(Current.Scene.Villagers, villager =>
                AssertOrdinaryDay(villager, watch.Deeds.FindAll(deed => deed.Who == villager.Id))
            );
        }

        Assert.Equal(32, People.Count(villager => !villager.IsWeak()));
        Assert.Equal(6, VillagerManager.instance.Villagers.OfType<HeroVillager>().Count());
    }

    [Theory]
    [InlineData(1)]
    public void Life_goes_on_through_deaths_newcomers_recalls_and_upgrades(int seed)
    {
        // The same seed goes to the game and to the upsets, which lets a failing run be repeated.
        using var game = ScriptedPlayer.InVillage(Saves.Small + RaiseEverythingHalfway, seed);
        var watch = new VillageWatch(game);
        var fate = new Random(seed);

        // Three days of 720 seconds give Upset 2160 turns. The quiet minute after them lets the
        // last upsets play out before the deeds are cleared and a calm day is judged.
        watch.Live(3 * SecondsPerDay, () => Upset(fate));
        watch.Live(60);
        watch.Deeds.Clear();
        // Listed before the calm day, since one who arrives in the course of it may have no
        // night's sleep to show.
        var residents = Current.Scene.Villagers.ToList();
        watch.Live(SecondsPerDay);

        // Whoever lives on in the data must have exactly one figure, and no figure may stand for
        // somebody deleted.
        var figures = People.Where(villager => !villager.villagerObj!.delete).Select(villager => villager.Id);
        Assert.Equal(
            Current.Scene.Villagers.Where(villager => !villager.delete).Select(villager => villager.Id).Order(),
            figures.Order()
        );
        Assert.All(residents.Where(villager => !villager.delete), villager =>
        {
            // Going into hospital counts in place of a night's sleep.
            Assert.Contains(watch.Deeds, deed => deed.Who == villager.Id && deed.What is ("sleep" or "admitted"));
            Assert.All(watch.DeedsOf("produce").Where(deed => deed.Who == villager.Id), deed =>
                Assert.Equal(villager.VModel.BuildingId, deed.Building)
            );
        });
    }

    [Fact]
    public void With_the_fire_out_in_a_blizzard_people_fall_sick_and_are_nursed()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full);
        var watch = new VillageWatch(game);
        GameUIInterface.Instance.OpenSmallFire(false);

        watch.Live(2 * SecondsPerDay, () => Current.Scene.gmStartSnow());

        Assert.All(watch.DeedsOf("admitted"), deed => Assert.Equal(Places.Infirmary, deed.Building));
        Assert.NotEmpty(watch.DeedsOf("treated"));
        Assert.NotEmpty(watch.DeedsOf("cured"));
        // Subset takes the larger set first: whoever was cured must have been admitted, while some
        // of the admitted may still be ill at the end.
        Assert.Subset(
            watch.DeedsOf("admitted").Select(deed => deed.Who).ToHashSet(),
            watch.DeedsOf("cured").Select(deed => deed.Who).ToHashSet()
        );
    }

    [Fact]
    public void With_the_fire_out_in_a_blizzard_and_no_hospital_people_are_lost()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small + (() => TestServer.WinStages(17)));
        var watch = new VillageWatch(game);
        var residents = Current.Scene.Villagers.ToList();
        GameUIInterface.Instance.OpenSmallFire(false);

        watch.Live(2 * SecondsPerDay, () => Current.Scene.gmStartSnow());

        // The ids come from the list made at the start, so the losses are known even if the
        // scene's own list has changed since.
        var lost = residents.FindAll(villager => villager.delete).ConvertAll(villager => villager.Id);
        Assert.NotEmpty(lost);
        Assert.DoesNotContain(People, figure => lost.Contains(figure.Id));
    }

    [Fact]
    public void The_sick_die_the_hungry_wither_and_the_tired_run_away()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small + (() => TestServer.WinStages(17)));
        var watch = new VillageWatch(game);
        // Needs at least three villagers; each of the first three gets a different affliction.
        var (sick, hungry, tired) = Current.Scene.Villagers.ToList() is [var a, var b, var c, ..]
            ? (a, b, c)
            : throw new InvalidOperationException();
        // Kept now, because Figure throws once nobody with that id is left, and the flight is
        // followed to its end below.
        var runaway = Figure(tired.Id);
        sick.sick();
        (hungry.VModel.Satiety, tired.VModel.Vigor) = (10, 10);
        watch.Live(2);
        Assert.Equal(enumVBehiviorState.Jobless, Figure(sick.Id).behiviorState);

        sick.VModel.SickTick = hungry.VModel.SickTick = tired.VModel.SickTick = 750;
        game.WaitUntil(() => sick.delete && hungry.delete && tired.delete);
        game.SetHour(0).Wait(1);
        // Each cause has its own ending, in the order sick, hungry, tired. Dropping "Back" lets
        // either variant of an animation pass.
        Assert.Equal(
            ["Die01", "Die02", "Flee"],
            new[] { sick, hungry, tired }.Select(lost => Figure(lost.Id).CurrentType!.Replace("Back", ""))
        );

        game.WaitUntil(() => runaway.Node.Position.Y < -17);
        watch.Live(2);
        Assert.DoesNotContain(People, villager =>
            villager.Id == sick.Id || villager.Id == hungry.Id || villager.Id == tired.Id
        );
    }

    private static void RaiseEverythingHalfway()
    {
        TestServer.WinStages(17);
        foreach (var id in Places.All)
        {
            Saves.Raise(id, level: id == Places.Campfire ? 9 : 2, groupLevel: 3);
        }

        // Plenty of everything that the scene has unlocked, so that the upgrades asked for by
        // Upset have goods to draw on.
        foreach (var item in Current.Scene.ScenesEnvironment.unlockResource.ToInts())
        {
            TestServer.Give(item, 1e9);
        }
    }

    /// <summary>Cooks rest while there is a meal in store for every bed.</summary>
    private static void EmptyTheLarder() =>
        ItemService.Instance.deductItem(
            EResourceType.E_RESOURCE_Food,
            GameUIInterface.Instance.GetCurFoodCount(),
            immediateSave: true
        );

    /// <summary>
    /// Sleep is noted when it finishes, so a single deed in the hour from 6 to 7 stands for the
    /// whole night; the cast cuts 6.9 to 6. Meals and work are noted with the hour at which they
    /// are requested.
    /// </summary>
    private static void AssertOrdinaryDay(VillagerObj villager, List<Deed> deeds)
    {
        var night = Assert.Single(deeds, deed => deed.What == "sleep");
        Assert.Equal((6, villager.VModel.HotelID), ((int)night.Hour, night.Building));

        var meals = deeds.FindAll(deed => deed.What == "eat");
        Assert.Equal(2, meals.Count);
        Assert.InRange(meals[0].Hour, 12, 15);
        Assert.InRange(meals[1].Hour, 21, 24);
        Assert.All(meals, meal => Assert.Equal(Places.Kitchen, meal.Building));

        var work = deeds.FindAll(deed => deed.What == "produce");
        // Holds both ways: one with a job must have produced, and one without must not have.
        Assert.Equal(villager.isWorking(), work.Count > 0);
        Assert.All(work, round => Assert.Equal(villager.VModel.BuildingId, round.Building));
        Assert.All(work, round =>
            Assert.True(round.Hour is >= 6 and <= 12 or >= 15 and <= 21, $"Work at {round.Hour}")
        );
    }

    /// <summary>Adds the equipment that the building's level allows, and asks for the next level.</summary>
    private static void Upgrade(BuildingObj building)
    {
        foreach (var group in building.getGroupItemObjList())
        {
            // Sends one request for each missing level: a group at 3 with a cap of 5 gets two.
            for (var level = group.Level(); level < building.levelCapOf(group); level++)
            {
                GameRequestEvent.Request_UpgradeBuildingGroupItem!(building.Id(), group.Id());
            }
        }

        GameRequestEvent.Request_UpgradeBuilding!(building.Id(), -1);
    }

    /// <summary>About every sixth second something happens.</summary>
    private static void Upset(Random fate)
    {
        // All four draws are made on every call, whichever case follows, so the sequence from a
        // seed doesn't depend on what happened before in this method.
        var living = Current.Scene.Villagers.Where(villager => !villager.delete).ToList();
        var someone = living[fate.Next(living.Count)];
        var workplace = Workplaces[fate.Next(Workplaces.Length)];
        var building = TestServer.Building(Places.All[fate.Next(Places.All.Count)]);
        // Of 200 values 36 do something, which is 18 in 100. A 2 drawn for somebody already sick
        // fails its guard and falls to the upgrade case.
        switch (fate.Next(200))
        {
            case 0:
                VillagerService.Instance.die(someone.Id);
                break;
            case 1:
                VillagerService.Instance.escape(someone.Id);
                break;
            case 2 when !someone.isSick():
                someone.sick();
                break;
            case < 10:
                Upgrade(building);
                break;
            case < 18:
                GameRequestEvent.Request_DispathcerVillager!(workplace, false);
                break;
            case < 36:
                GameRequestEvent.Request_DispathcerVillager!(workplace, true);
                break;
        }
    }
}
