/*
 * Checks the server from outside: which request delegates are set, how the facade answers unknown
 * ids, what the developer commands do, and whether an hour on the shipped tables passes without
 * errors. The first two tests go through reflection, so a new request field or facade method is
 * covered without an edit here. Three tests call Start for the small village, while the last holds
 * its own server on the shipped tables.
 */
using static Tarnwik.Game.Core.Events.GameRequestEvent;
using static Tarnwik.Playtest.Support.SmallVillage;
using static Tarnwik.Playtest.Support.TestServer;

namespace Tarnwik.Game.Tests.Server;

public sealed class RoutingTests : ServerTest
{
    [Fact]
    public void All_but_four_requests_are_routed_until_the_game_is_over()
    {
        Start();
        var requests = typeof(GameRequestEvent).GetFields();
        string[] unrouted =
        [
            nameof(Request_UpgradeBuildingImmediatly),
            nameof(Request_UpgradeBuildingReduceTime),
            nameof(Request_ProduceResource),
            nameof(Request_CostResource),
        ];
        // The comparison is ordered, so the names above must stand in the order in which the
        // reflected fields come.
        Assert.Equal(unrouted, requests.Where(field => field.GetValue(null) is null).Select(field => field.Name));

        UIEventService.Instance.OnGameOver();

        Assert.All(requests, field => Assert.Null(field.GetValue(null)));
    }

    [Fact]
    public void The_facade_answers_for_ids_that_do_not_exist()
    {
        Start();
        Server.World.ExpectError("99");
        var queries = typeof(GameUIInterface)
            .GetMethods()
            .Where(method => method.DeclaringType == typeof(GameUIInterface));

        foreach (var query in queries)
        {
            // Answers are dropped, since here a query fails only by throwing. The DeclaringType
            // filter keeps out what the facade merely inherits, such as GetHashCode.
            query.Invoke(Ask, [.. query.GetParameters().Select(p => UnknownArgument(p.ParameterType))]);
        }

        Assert.Equal((true, true), (Ask.IsBuildingVillagerFull(99), Ask.IsBuildingDispatcherSlotUnlock(99, 5)));
        Assert.Equal(
            (-1, 1, 1),
            (Ask.GetGroupItemLevel(99, 1), Ask.GetSickLevel(99), Ask.getBuildingCanUpgradeArrow(99))
        );
    }

    [Fact]
    public void Developer_commands_act_on_a_villager_when_there_is_one()
    {
        Start();
        var commands = GmService.Instance;
        // No villager has been added yet, so this call passes simply by not throwing.
        commands.dieJ();
        var villager = AddVillager();

        commands.hungryO();
        commands.sickK();
        commands.clickM();
        commands.clickN();
        commands.snowing();

        Assert.True(villager.isHungry() && villager.isSick());
        Assert.Equal(14, Ask.GetCurTemperature());
    }

    [Fact]
    public void The_shipped_tables_log_in_and_run_for_an_hour_without_errors()
    {
        using var shipped = OnShippedTables();
        foreach (var building in Current.Scene.getAllBuildings())
        {
            Build(building.Id());
        }

        shipped.Seconds(3600);
        foreach (var building in Current.Scene.getVillagerBuildingIds())
        {
            var worker = AddVillager().Id;
            BuildingService.Instance.joinWork(building, worker);
            Request_VillagerProduce!(worker);
            // The worker leaves again before the next building's turn, so the village doesn't fill
            // up with these helpers.
            VillagerService.Instance.escape(worker);
        }

        shipped.Restart(after: TimeSpan.FromHours(1));

        Assert.Equal(Ask.GetAllBuildingVillagerPosCount(), Current.Scene.getVillagerCount());
        Assert.Equal(3, Ask.GetSimpleTaskList().Count);
        Assert.Equal(3, Ask.GetSceneResourceStatusStatistics().list.Count);
        Assert.All(Current.Scene.getAllBuildings(), building => Ask.GetBuildingIconStatus(building.Id()));
    }

    /// <summary>
    /// Gives false for a bool, the text "99" for a string and otherwise a boxed int 99, which
    /// reflection widens where a parameter is a long or a double.
    /// </summary>
    private static object UnknownArgument(Type type) =>
        type == typeof(bool) ? false
        : type == typeof(string) ? "99"
        : 99;
}
