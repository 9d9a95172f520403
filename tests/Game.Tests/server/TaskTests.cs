/*
 * Tests how tasks are taken on, make progress, are listed and are paid. A test adds its own rows
 * to the task table through Start, because they must be there before the login, then plays by
 * requests or by Give and reads the tasks through the facade or TaskService. Collect builds the
 * usual row, which asks for 100 of an item, and Later holds a row back until a task before it
 * makes room.
 */
using static Tarnwik.Game.Core.Events.GameRequestEvent;
using static Tarnwik.Game.Server.Values.EErrorCode;
using static Tarnwik.Playtest.Support.SmallVillage;
using static Tarnwik.Playtest.Support.TestServer;

namespace Tarnwik.Game.Tests.Server;

public sealed class TaskTests : ServerTest
{
    /// <summary>
    /// One course of play serves for all the kinds, so its steps must together meet each condition
    /// listed here. Taking a step out can break a row that doesn't seem to be about it.
    /// </summary>
    [Theory]
    [InlineData(ETaskConditionType.ETCT_BuildingLevel, """["campfire",2]""")]
    [InlineData(ETaskConditionType.ETCT_GroupItemLevel, """["beds",2]""")]
    [InlineData(ETaskConditionType.ETCT_VillagerNum, "[2]")]
    [InlineData(ETaskConditionType.ETCT_CollectResourceV, "[101,1000]")]
    [InlineData(ETaskConditionType.ETCT_HeroLevel, "[3001,2]")]
    [InlineData(ETaskConditionType.ETCT_VillagerAction, "[1]")]
    [InlineData(ETaskConditionType.ETCT_ChallengeStage, "[1]")]
    [InlineData(ETaskConditionType.ETCT_CostItem, "[101,150]")]
    [InlineData(ETaskConditionType.ETCT_DrawCardNum, "[1008,1]")]
    [InlineData(ETaskConditionType.ETCT_UpgradeTechTree, "[1]")]
    public void Each_kind_of_task_is_reached_by_play_and_paid_once(ETaskConditionType kind, string parameters)
    {
        Start(tables => tables.Rows.Add(TaskRow(1, kind, parameters, chain: 1)));
        AssertRefused(E_TaskNoReachCondition, () => Request_GainTaskReward!(1));

        // The wood comes first since it both meets the collecting task and pays for the upgrades,
        // whose cost counts towards the 150 to be spent.
        Give(Wood, 1000);
        Give(HeroExp, 200);
        Request_UpgradeBuilding!(Campfire, -1);
        Request_UpgradeBuildingGroupItem!(Dormitory, Beds);
        Request_UpgradeHero!(Huntress);
        Request_NormalDrawHero!(0);
        Request_ActivateTechTree!(1);
        WinStages(1);
        // Gives the timed work begun above, such as the campfire's upgrade, the time to finish.
        Server.Seconds(60);
        Request_VillagerEat!(1);

        // Passes only if the event came exactly once, however much play went on after the
        // condition was met.
        Assert.Single(Server.Events, "TaskTriggle(1)");
        Server.Restart();
        Assert.True(Ask.HasOneTaskShowRedPoint());
        Assert.Equal(["GainTaskReward(1, [(1001, 3)])"], EventsOf(() => Request_GainTaskReward!(1)));
        // The 50 diamonds of the starting grant and the 3 of the reward.
        Assert.Equal(53, Held(Diamond));
        AssertRefused(E_TaskAlreadyGained, () => Request_GainTaskReward!(1));
    }

    [Fact]
    public void A_task_to_win_a_stage_counts_the_stages_won_before_it()
    {
        Start(tables => tables.Rows.Add(TaskRow(1, ETaskConditionType.ETCT_ChallengeStage, "[3]", chain: 1)));

        WinStages(2);

        // Two wins of the three asked for leave the task open at 2. The third brings it to 3 and
        // raises its event once.
        Assert.Equal(
            (2.0, TaskModel.Open),
            (TaskService.Instance.getTask(1)!.Value, TaskService.Instance.getTask(1)!.Status)
        );
        WinStages(3);
        Assert.Single(Server.Events, "TaskTriggle(1)");
        Assert.Equal(3, TaskService.Instance.getTask(1)!.Value);
    }

    /// <summary>
    /// Task 1 wants boards and stays at 0 in both cases. With chain 1, task 2 takes the 50 wood and
    /// the event ends there. With NoTaskKind it takes them as well, but the event goes on and task
    /// 3 also reaches 50.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(SceneObj.NoTaskKind, 50)]
    public void An_event_goes_on_to_the_next_task_only_past_one_of_no_chain(int chain, double secondProgress)
    {
        Start(tables => tables.Rows.AddRange(Collect(1, Board, 1), Collect(2, Wood, chain), Collect(3, Wood, 3)));

        Give(Wood, 50);

        Assert.Equal([0, 50, secondProgress], Ask.GetSimpleTaskList().Select(task => task.Value));
    }

    [Fact]
    public void Open_tasks_are_listed_by_id_whatever_their_order_of_coming_and_those_of_a_kind_by_their_rows()
    {
        Start(tables =>
            tables.Rows.AddRange(
                Collect(3, Wood, 1),
                TaskRow(7, ETaskConditionType.ETCT_VillagerNum, "[9]", chain: 2),
                Collect(12, Wood, 3)
            )
        );
        // These tasks have no row in the table. They are listed among the open ones by id, except
        // 30, which is already reached, but have no kind to be found by, so the second list holds
        // only 3 and 12.
        Current.Scene.addTask(new TaskModel { Id = 40 });
        Current.Scene.addTask(new TaskModel { Id = 30, Status = TaskModel.Reached });
        Current.Scene.addTask(new TaskModel { Id = 35 });

        Assert.Equal([3, 7, 12, 35, 40], Current.Scene.getAllUnReachTask().Select(task => task.Id));
        Assert.Equal(
            [3, 12],
            TaskService.Instance.getAllUnReachTask(ETaskConditionType.ETCT_CollectResourceV).Select(task => task.Id)
        );
    }

    [Fact]
    public void A_slot_follows_its_chain_and_waiting_rewards_come_first()
    {
        Start(tables =>
        {
            tables.Rows.AddRange(Collect(1, Wood, 1), Collect(2, Board, 2), Collect(3, StarStone, 3));
            tables.Rows.AddRange(Later(Collect(4, HeroExp, 4)), Later(Collect(5, Wood, 1)));
        });
        // A local function, so that each check asks the server afresh.
        int[] Offered() => [.. Ask.GetSimpleTaskList().Select(task => task.Id)];
        AssertRefused(E_TaskNotExisted, () => Request_GainTaskReward!(5));

        Give(Wood, 100);
        // Task 1 is reached and waits for its reward, so it comes first. Task 5, next in the same
        // chain, follows it, and the list of three has no room left for task 3.
        Assert.Equal([1, 5, 2], Offered());
        Request_GainTaskReward!(1);
        Give(Wood, 100);
        Request_GainTaskReward!(5);
        // Chain 1 has no task left after 5, so task 4 of another chain takes the slot and its
        // place at the front. After the restart the order is by id again.
        Assert.Equal([4, 2, 3], Offered());

        Server.Restart();
        Assert.Equal([2, 3, 4], Offered());
    }

    [Fact]
    public void A_minute_of_production_is_measured_when_the_task_is_taken_on()
    {
        Start(tables =>
        {
            tables.Rows.AddRange(Collect(1, Wood, 1), Collect(2, Board, 2), Collect(3, Board, 3));
            tables.Rows.Add(Later(TaskRow(4, ETaskConditionType.ETCT_CollectResourceT, "[104]", chain: 1)));
        });
        // Reaches task 1, and task 4 is taken on as the next of its chain. Its target is set at
        // that moment.
        Give(Wood, 100);

        // The minute's production comes to 10 here: 9 food must not reach the target and the tenth
        // must.
        Give(Food, 9);
        Assert.DoesNotContain("TaskTriggle(4)", Server.Events);
        Give(Food, 1);
        Assert.Contains("TaskTriggle(4)", Server.Events);
    }

    [Fact]
    public void A_task_of_another_scene_that_was_taken_on_does_not_stop_the_next_login()
    {
        Start(tables =>
        {
            tables.Rows.AddRange(Collect(1, Wood, 1), Collect(2, Board, 2));
            // The row now belongs to scene 2 while the player is in scene 1. The 5 boards must
            // still be counted and be there after the login.
            tables.Row<TaskTable>(2).scenesId = 2;
        });
        Ask.GetSimpleTaskList();
        Give(Board, 5);

        Server.Restart();

        Assert.Equal(5, TaskService.Instance.getTask(2)!.Value);
    }

    /// <summary>
    /// The target is fixed at 100 of the item, so tests give 100 to reach such a task and less to
    /// leave it open.
    /// </summary>
    private static TaskTable Collect(int id, int item, int chain) =>
        TaskRow(id, ETaskConditionType.ETCT_CollectResourceV, $"[{item},100]", chain);

    /// <summary>Keeps a task from being taken on at the start.</summary>
    private static TaskTable Later(TaskTable task)
    {
        // Changes the row in place and hands the same one back, so that a call can be wrapped
        // around a row as it is added.
        task.listCount = 1;
        return task;
    }
}
