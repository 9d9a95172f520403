/*
 * Checks what the village produces, consumes and pays out, in play and while the server is closed.
 * Most tests set up buildings and workers, often through StartWithWorkers, then ask for one work
 * cycle, the statistics, a restart after some time away, or a drop, and compare the store with the
 * amount worked out by hand. Tables are altered only inside Start, before the server uses them.
 * One worker in the lumber yard cuts 20 wood a minute, a figure several expected values rest on.
 */
using static Tarnwik.Game.Core.Events.GameRequestEvent;
using static Tarnwik.Playtest.Support.SmallVillage;
using static Tarnwik.Playtest.Support.TestServer;

namespace Tarnwik.Game.Tests.Server;

public sealed class EconomyTests : ServerTest
{
    [Fact]
    public void A_work_cycle_takes_all_of_its_inputs_or_none()
    {
        Start();
        var cook = AddVillager().Id;
        Request_DispathcerVillager!(Kitchen, true);

        Request_VillagerProduce!(cook);
        Assert.Equal((38, 199, 3), (Held(Meat), Held(Coal), Held(Food)));

        // Asks for more than the 199 held: the store stops at 0 and does not go negative. The
        // kitchen then has meat but no coal, so the next cycle must leave the meat alone and cook
        // nothing.
        ItemService.Instance.deductItem(Coal, 1000, immediateSave: true);
        Request_VillagerProduce!(cook);
        Assert.Equal((38, 0, 3), (Held(Meat), Held(Coal), Held(Food)));
    }

    /// <summary>
    /// The order of the inputs decides. With 1 meat and no coal the kitchen waits for meat, as that
    /// comes first, while the campfire uses coal alone and ignores the missing meat.
    /// </summary>
    [Theory]
    [InlineData(Kitchen, 10, 10, null)]
    [InlineData(Kitchen, 1, 10, Meat)]
    [InlineData(Kitchen, 10, 0, Coal)]
    [InlineData(Kitchen, 1, 0, Meat)]
    [InlineData(Campfire, 0, 0, Coal)]
    [InlineData(Campfire, 0, 1, null)]
    public void Work_waits_for_the_first_of_the_inputs_it_consumes_that_the_store_lacks(
        int building,
        double meat,
        double coal,
        int? waitsFor
    )
    {
        // An empty entry between the inputs is passed over, by the list of what is consumed and by the wait alike.
        Start(tables => tables.Row<GroupItemTable>(Stoves).processCostData = $"[[{Meat},2],[],[{Coal},1]]");
        Ask.OpenSmallFire(true);
        // Empties the store of the item before giving the amount, so that the count is exact
        // whatever the village starts with.
        void Hold(int item, double amount)
        {
            ItemService.Instance.deductItem(item, Held(item), immediateSave: true);
            Give(item, amount);
        }

        Hold(Food, 0);
        Hold(Meat, meat);
        Hold(Coal, coal);

        var consumed = Building(building).getBuildCostResource(isSingle: true);
        // Works out the first shortage from the list of inputs, with -1 when nothing is lacking,
        // so that the list and getWorkPause are held to the same answer.
        var firstLacking = consumed.FindIndex(input => Held(input.itemId) < input.amount);

        Assert.Equal(building == Kitchen ? [(Meat, 2), (Coal, 1)] : [(Coal, 1)], consumed);
        Assert.Equal(waitsFor, firstLacking < 0 ? null : consumed[firstLacking].itemId);
        Assert.Equal(waitsFor, Building(building).getWorkPause()?.itemId);
    }

    [Fact]
    public void A_hero_multiplies_what_its_building_produces()
    {
        StartWithWorkers(LumberYard, LumberYard);
        Give(Woodcutter, 1);

        Request_VillagerProduce!(1);

        // One villager's cycle brings 3 wood. The building is asked for both of its workers and
        // reports 6.
        Assert.Equal(3, Held(Wood));
        Assert.Equal([(Wood, 6)], Ask.GetBuildProduceResource(LumberYard)!);
    }

    [Fact]
    public void The_statistics_tell_rates_shortages_and_how_long_a_stock_lasts()
    {
        StartWithWorkers(LumberYard, Sawmill);
        Give(Wood, 100);
        Ask.OpenSmallFire(true);

        var wood = Ask.GetSceneResouceStatisticsInfo(Wood, special: false, all: false);
        // Wood comes in at 20 and goes out at 50 a minute, so 100 in store last 100 / 30, cut down
        // to 3 minutes.
        Assert.Equal(
            (20, 50, true, 3),
            (wood.produceValuePerMinute, wood.costValuePerMinute, wood.isCostTooLarge, wood.residueTime)
        );
        Assert.Equal(40, Ask.GetSceneResouceStatisticsInfo(Wood, special: true, all: true).produceValuePerMinute, 6);
        var input = Ask.GetSceneResouceStatisticsInfo(Board, special: false, all: false).list.Single();
        Assert.Equal(
            (Wood, 50, ResouceProduceStatisticsVO.Short),
            (input.costResId, input.costResValuePerMinute, input.status)
        );
        Assert.Equal(
            [new(Meat, ResouceStatus.Ample), new(Food, ResouceStatus.Ample), new(Coal, ResouceStatus.Low)],
            Ask.GetSceneResourceStatusStatistics().list
        );
    }

    /// <summary>
    /// One second short of five minutes pays nothing, 300 seconds pay 5 × 20 = 100 wood, and three
    /// hours pay for two, which is 2400.
    /// </summary>
    [Theory]
    [InlineData(299, 0)]
    [InlineData(300, 5)]
    [InlineData(3 * 3600, 120)]
    public void Time_away_is_paid_once_from_five_minutes_up_to_two_hours(int seconds, int paidMinutes)
    {
        StartWithWorkers(LumberYard);
        Server.Restart(after: TimeSpan.FromSeconds(seconds));

        var reward = Ask.GetOfflineRewardInfo();

        // The minutes reported are those really spent away, without floor or limit: 4 for 299
        // seconds and 180 for three hours, though only 120 are paid.
        Assert.Equal((paidMinutes > 0, seconds / 60), (reward.hasReward, reward.Minute));
        // A second restart with no time away must not pay again. The wood is counted after it, so
        // a double payment would show.
        Server.Restart();
        Assert.False(Ask.GetOfflineRewardInfo().hasReward);
        Assert.Equal(paidMinutes * 20, Held(Wood), 6);
    }

    [Fact]
    public void Time_spent_playing_is_not_paid_and_an_offline_loss_stops_at_an_empty_store()
    {
        StartWithWorkers(LumberYard, Sawmill);
        Give(Wood, 100);
        // Six minutes of play are by themselves longer than the five that earn a reward, so
        // counting them would change the figures below.
        Server.Seconds(360);
        Server.Restart(after: TimeSpan.FromMinutes(10));

        // Ten minutes at 20 in and 50 out make -300 wood. The reward states the whole loss, while
        // the store gives up only the 100 it has.
        Assert.Equal([(Wood, -300), (Board, 100)], Ask.GetOfflineRewardInfo().rewards);
        Assert.Equal((0, 100), (Held(Wood), Held(Board)));
    }

    /// <summary>
    /// Two meals short cooks two, a full store cooks none, and five meals too many are neither
    /// added to nor taken away.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    public void Time_away_cooks_only_until_there_is_a_meal_for_every_bed(int mealsShort, int mealsCooked)
    {
        const int woodPerMeal = 2;
        const int minutesAway = 60;
        // Meals cost wood here, so that each one cooked can be read from the wood as well as from
        // the food.
        Start(tables => tables.Row<GroupItemTable>(Stoves).processCostData = $"[[{Wood},{woodPerMeal}]]");
        foreach (var workplace in (int[])[LumberYard, Kitchen])
        {
            Build(workplace);
            AddVillager();
            Request_DispathcerVillager!(workplace, true);
        }

        var beds = Current.Scene.getVillagerPosCount();
        // Sets the food to exactly the beds less the shortage. The amount given is negative when
        // the store already holds more.
        Give(Food, beds - mealsShort - Held(Food));
        var woodCut = Ask.GetSceneResouceStatisticsInfo(Wood, false, false).produceValuePerMinute * minutesAway;
        var wood = Held(Wood);
        Server.Restart(after: TimeSpan.FromMinutes(minutesAway));

        var rewards = Ask.GetOfflineRewardInfo().rewards;

        Assert.Equal(Math.Max(beds, beds - mealsShort), Held(Food), 6);
        Assert.Equal(wood + woodCut - woodPerMeal * mealsCooked, Held(Wood), 6);
        Assert.Equal(mealsCooked, rewards.Find(change => change.itemId == Food).amount, 6);
    }

    /// <summary>
    /// Kind 1 grants the stated amount of 101 and 104 alike. Kinds 2 and 4 grant time's worth of
    /// produce: 101 brings 40 per unit, so 3 gives 120 and 2 gives 80, and 102, which nobody makes
    /// here, gives 0. Kind 3 names item and amount, and the unknown kind 9 is passed over. Drop
    /// type 3 picks one entry by rate, and the first if all rates are 0.
    /// </summary>
    [Theory]
    [InlineData(1, "[[1,0,7]]", "[]", "(101, 7) (104, 7)")]
    [InlineData(1, "[[2,0,3]]", "[]", "(101, 120) (104, 30)")]
    [InlineData(1, "[[3,102,4],[9,0,0],[3,102,1]]", "[]", "(102, 4) (102, 1)")]
    [InlineData(1, "[[4,101,2],[4,102,2]]", "[]", "(101, 80) (102, 0)")]
    [InlineData(3, "[[3,101,1],[3,102,1]]", "[0,5]", "(102, 1)")]
    [InlineData(3, "[[3,101,1],[3,102,1]]", "[0,0]", "(101, 1)")]
    public void A_drop_grants_its_entries_by_their_kind(int type, string entries, string rates, string expected)
    {
        Start(tables =>
            tables.Rows.Add(
                new dropTable
                {
                    id = 9,
                    dropType = type,
                    rewardData = entries,
                    dropRateData = rates,
                }
            )
        );
        Build(LumberYard);

        var rewards = DropService.Instance.drop(9);

        Assert.Equal(expected, string.Join(' ', rewards));
        // The drop puts its rewards into the store itself, besides returning them.
        Assert.Equal(rewards.Where(reward => reward.itemId == Wood).Sum(reward => reward.amount), Held(Wood));
    }

    [Fact]
    public void A_rate_of_zero_never_drops_and_a_random_amount_covers_its_range()
    {
        const string entries = "[[3,101,1],[5,102,0]]";
        Start(tables =>
            tables.Rows.Add(
                new dropTable
                {
                    id = 9,
                    dropType = 2,
                    rewardData = entries,
                    dropRateData = "[0,100]",
                    paramData = "[[2,4]]",
                }
            )
        );

        // Over a thousand draws the three amounts of the range, both ends included, are all but
        // certain to turn up, and an entry with rate 0 would betray itself.
        var drops = Enumerable.Range(0, 1000).Select(_ => DropService.Instance.drop(9).Single()).ToList();

        Assert.Equal([(Board, 2), (Board, 3), (Board, 4)], drops.Distinct().Order());
    }

    /// <summary>
    /// Adds one worker for each entry, so a building listed twice gets two. The villager comes
    /// before the request, which names only the workplace and not who is to go there.
    /// </summary>
    private void StartWithWorkers(params int[] buildings)
    {
        Start();
        foreach (var building in buildings)
        {
            Build(building);
            AddVillager();
            Request_DispathcerVillager!(building, true);
        }
    }
}
