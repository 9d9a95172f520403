/*
 * Tests single turns in a villager's life: queueing for food, beds and seats that change hands,
 * pooled figures, moves between workplaces, bubbles and reloading. Most begin with the small save,
 * set the clock to bring on a mealtime, bedtime or work, and wait for a state before they
 * interfere. A VillageWatch then supplies the deeds to count, and checks the village while its
 * Live runs. People and Figure come from that class, and the bare state names from the enum, by
 * static import.
 */
using Tarnwik.Game.Villagers;
using Tarnwik.Game.Villagers.Points;
using static Tarnwik.Game.Tests.Villagers.VillageWatch;
using static Tarnwik.Game.Villagers.enumVBehiviorState;

namespace Tarnwik.Game.Tests.Villagers;

public class VillagerTests
{
    private static VillagerQueue FoodQueue => VillagerPointMgr.instance.SeekQueue("fetchfoodqueue")!;

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_queue_closes_up_behind_one_who_leaves_it_early(int place)
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        var watch = new VillageWatch(game);
        var (everybody, queue) = (People.ToList(), FoodQueue);
        // Blocks the hatch so that the queue fills and nobody is served. The point is now occupied
        // with no holder or reservation, which the watch would fail, so plain waits are used until
        // it is freed.
        queue.HeadPoint!.Occupy(true);
        // Joining the queue comes before standing in it; the two extra seconds let everybody reach
        // a slot.
        game.SetHour(12).WaitUntil(() => queue.Count == everybody.Count).Wait(2);
        var leaver = everybody.Single(villager => StandsAt(villager, place));

        VillagerService.Instance.die(leaver.Id);
        everybody.Remove(leaver);
        game.Wait(1);

        Assert.Equal(everybody.Count, queue.Count);
        // With as many slots as people and exactly one person at each slot, no gap is left where
        // the leaver stood.
        Assert.All(Enumerable.Range(0, queue.Count), slot =>
            Assert.Single(everybody, villager => StandsAt(villager, slot))
        );
        queue.HeadPoint.Occupy(false);
        watch.Live(30);
        Assert.Equal(everybody.Count, watch.DeedsOf("eat").Count);
    }

    [Fact]
    public void One_who_is_called_to_the_hatch_and_never_gets_there_does_not_block_the_queue()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        var watch = new VillageWatch(game);
        // Counted before the death, so that everybody but the one called must have eaten.
        var others = People.Count() - 1;
        game.SetHour(12).WaitUntil(() => People.Any(villager => villager.CalledFrom is not null));

        VillagerService.Instance.die(People.Single(villager => villager.CalledFrom is not null).Id);
        watch.Live(35);

        Assert.Equal(others, watch.DeedsOf("eat").Count);
    }

    [Fact]
    public void Those_for_whom_no_portion_is_left_go_back_to_work()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        var watch = new VillageWatch(game);
        game.SetHour(12);
        // Deducts all but two portions, so just two meals may be noted.
        ItemService.Instance.deductItem(
            EResourceType.E_RESOURCE_Food,
            GameUIInterface.Instance.GetCurFoodCount() - 2,
            true
        );

        watch.Live(40);

        Assert.Equal(2, watch.DeedsOf("eat").Count);
        Assert.DoesNotContain(People, villager => villager.behiviorState == Dinner);
    }

    [Fact]
    public void A_newcomer_in_a_pooled_figure_walks_up_from_the_jetty_and_settles_in()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        var figure = People.First();
        var formerId = figure.Id;
        VillagerService.Instance.die(formerId);
        // The same object is used again for another villager, so either its absence from the list
        // or a new id shows that the dead one has let go of it.
        game.WaitUntil(() => !People.Contains(figure) || figure.Id != formerId);

        game.WaitUntil(() => People.Contains(figure), withinSeconds: 60);
        Assert.Equal(Born, figure.behiviorState);
        game.Wait(1.5);

        Assert.InRange(figure.Node.Position.Y, -16.5, -15);
        game.WaitUntil(() => figure.behiviorState == Jobless && figure.IsInteactoning(), withinSeconds: 40);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bed_reserved_by_one_who_never_arrives_is_free_again(bool dies)
    {
        // Half a second after midnight people are still on their way, with beds reserved but not
        // reached.
        using var game = ScriptedPlayer.InVillage(Saves.Small).SetHour(0).Wait(0.5);
        var walker = People.First(villager => villager.ReservedPoint is not null);
        var bed = walker.ReservedPoint!;

        if (dies)
        {
            walker.OnRecycle();
        }
        else
        {
            // The other way to give up a bed: the villager stays in the village but changes its
            // state.
            walker.ChangeBehiviorState(Strike);
        }

        Assert.False(bed.IsOccupy);
    }

    [Fact]
    public void A_meal_cut_short_by_bedtime_counts_and_does_not_keep_the_villager_up()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small).SetHour(22);
        var watch = new VillageWatch(game);
        game.WaitUntil(() => People.Any(IsEating));
        var diner = People.First(IsEating);

        // Jumps to bedtime in mid-meal: the diner must be asleep within a second, and the meal
        // must still be noted.
        game.SetHour(0).Wait(1);

        Assert.Equal((Sleep, "Sleep"), (diner.behiviorState, diner.enumBehaviorType));
        Assert.Contains(watch.DeedsOf("eat"), deed => deed.Who == diner.Id);
    }

    [Fact]
    public void Recycling_leaves_alone_a_point_that_somebody_else_has_taken_since()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small).SetHour(12).WaitUntil(() => People.Any(IsEating));
        // Both are chosen, and the seat remembered, while the first is eating; afterwards the seat
        // can't be found through it.
        var (first, next) = (People.First(IsEating), People.First(villager => !IsEating(villager)));
        var seat = first.inteactionPoint!;
        game.WaitUntil(() => !IsEating(first));
        // The seat now belongs to the next villager, so recycling its former user must not free
        // it.
        seat.EnterInteaction(next);

        first.OnRecycle();

        Assert.True(seat.IsOccupy);
    }

    [Fact]
    public void People_hidden_by_a_fight_still_get_to_their_beds()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        VillagerManager.instance.OnOpenFightUI(true);

        // Live keeps checking walls and standstills while the people are hidden, so they must
        // really walk to bed.
        new VillageWatch(game.SetHour(0)).Live(20);

        Assert.All(People, villager => Assert.Equal("Sleep", villager.CurrentType));
        // The sleep animation is set although no sprite may be switched on while the fight is
        // open.
        Assert.DoesNotContain(People.SelectMany(villager => villager.GetAllInChildren<SpriteView>()), part =>
            part.Enabled
        );
    }

    [Fact]
    public void A_worker_moved_at_a_mealtime_goes_to_its_new_workplace()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small).SetHour(12);
        // Waits for the meal to begin and then for the last to finish, so the move falls after
        // eating but before the clock is set to work.
        game.WaitUntil(() => People.Any(IsEating))
            .WaitUntil(() => People.All(villager => villager.behiviorState != Dinner), 50);
        var watch = new VillageWatch(game);
        var mover = People.First(villager => villager.GetWorkBuildingId() == Places.LumberYard);
        GameRequestEvent.Request_DispathcerVillager!(Places.Hunter, false);
        // The workplace and the position index are kept by separate calls, so both are given up at
        // the old building before both are taken at the new one.
        BuildingService.Instance.leaveWork(mover.Id);
        GameUIInterface.Instance.GiveBackPosIndex(mover.Id);
        BuildingService.Instance.joinWork(Places.Hunter, mover.Id);
        GameUIInterface.Instance.ApplyBuildingPosIndex(Places.Hunter, mover.Id);

        game.SetHour(15);
        watch.Live(40);

        // The list must hold the new workplace alone: at least one round there and none at the old
        // one.
        Assert.Equal(
            [Places.Hunter],
            watch.DeedsOf("produce").Where(deed => deed.Who == mover.Id).Select(deed => deed.Building).Distinct()
        );
    }

    /// <summary>
    /// Two complaints can show together, but sickness hides the cold: warmth 10 gives "Cold" to the
    /// healthy and only "Sick" to the sick.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 10, false, "Hungry Tired")]
    [InlineData(10, 100, 100, false, "Cold")]
    [InlineData(10, 100, 100, true, "Sick")]
    [InlineData(100, 100, 100, false, "")]
    public void Bubbles_tell_what_ails_a_villager(
        double warmth,
        double satiety,
        double vigour,
        bool isSick,
        string bubbles
    )
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        var villager = People.First();
        var row = villager.villagerObj!.VModel;
        (row.Warm, row.Satiety, row.Vigor) = (warmth, satiety, vigour);
        if (isSick)
        {
            villager.villagerObj.sick();
        }

        game.SetHour(9);

        var shown = villager.villagerHeadBar!.ImageStatus.Where(icon => icon!.ActiveSelf).Select(icon => icon!.Name);
        Assert.Equal(bubbles, string.Join(" ", shown));
    }

    [Fact]
    public void A_village_that_is_loaded_again_has_its_people_back()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small).Wait(5);
        var ids = People.Select(villager => villager.Id).ToList();

        GameEvent.EnterMainScence!(null);
        game.Wait(3).SetHour(0);
        // The watch is made after the reload, since it gathers points, queues and walls from the
        // scene that it finds.
        new VillageWatch(game).Live(20);

        Assert.All(ids, id => Assert.Equal("Sleep", Figure(id).CurrentType));
    }

    /// <summary>
    /// Stricter than the watch's 0.05, so one still walking up to a slot doesn't count as standing
    /// there.
    /// </summary>
    private static bool StandsAt(Villager villager, int slot) =>
        Vector3.Distance(villager.Node.Position, FoodQueue.GetPosbyIndex(slot)) < 0.01f;

    private static bool IsEating(Villager villager) => villager.IsInteactoning() && villager.CurrentType == "Eat";
}
