using Google.Protobuf;
using Tarnwik.Game.Net;
using Tarnwik.Game.Server.Requests;
using Tarnwik.Protocol;
using Velmora.Comm.Message;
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
            query.Invoke(
                Ask,
                [.. query.GetParameters().Select(p => p.ParameterType == typeof(bool) ? (object)false : 99)]
            );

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
    public void Protocol_handlers_act_without_a_sender_and_answer_through_one()
    {
        Start();
        new ParkourRequest().Process(new MsgParkourRequest { StageId = 5 }.ToByteArray());

        var stages = MsgGetStageResponse.Parser.ParseFrom(
            AnswerTo(new StageInfoRequest(), new MsgParkourRequest(), MessageCode.MSG_RESPONSE_STAGE_INFO)
        );
        var run = MsgParkourResponse.Parser.ParseFrom(
            AnswerTo(
                new ParkourRequest(),
                new MsgParkourRequest { StageId = 6, IsContinue = true },
                MessageCode.MSG_RESPONSE_STAGE_PARKOUR
            )
        );
        var preview = MsgBattlePreviewResponse.Parser.ParseFrom(
            AnswerTo(
                new BattlePreviewRequest(),
                new MsgBattlePreviewRequest { StageId = 6 },
                MessageCode.MSG_RESPONSE_STAGE_BATTLE_PREVIEW
            )
        );

        Assert.Equal([1, 5], stages.Stages.Select(stage => stage.StageId));
        Assert.Equal((1, -13002), (run.Count, preview.State));
        Assert.Null(ServerMessagePump.Instance.getCallback((int)MessageCode.MSG_REQUEST_LOGIN));
    }

    [Fact]
    public void The_shipped_tables_log_in_and_run_for_an_hour_without_errors()
    {
        using var shipped = OnShippedTables();
        foreach (var building in Current.Scene.getAllBuildings())
            Build(building.Id());

        shipped.Seconds(3600);
        foreach (var building in Current.Scene.getVillagerBuildingIds())
        {
            var worker = AddVillager().Id;
            BuildingService.Instance.joinWork(building, worker);
            Request_VillagerProduce!(worker);
            VillagerService.Instance.escape(worker);
        }

        shipped.Restart(after: TimeSpan.FromHours(1));

        Assert.Equal(Ask.GetAllBuildingVillagerPosCount(), Current.Scene.getVillagerCount());
        Assert.Equal(3, Ask.GetSimpleTaskList().Count);
        Assert.Equal(3, Ask.GetSceneResourceStatusStatistics().list.Count);
        Assert.All(Current.Scene.getAllBuildings(), building => Ask.GetBuildingIconStatus(building.Id()));
    }

    private static byte[]? AnswerTo(Callback handler, IMessage request, MessageCode response)
    {
        var pump = new MessagePump();
        var inbox = new Response(response);
        pump.register(inbox);
        using var sender = new MessageSender(pump);
        ServerController.instance._serverSender = sender;

        handler.Process(request.ToByteArray());

        Assert.True(SpinWait.SpinUntil(HasArrived, TimeSpan.FromSeconds(10)));
        return inbox.Body;

        bool HasArrived()
        {
            pump.ProcessMessages();
            return inbox.Body is not null;
        }
    }

    private sealed class Response(MessageCode code) : Callback
    {
        public byte[]? Body { get; private set; }

        public override MessageCode Code => code;

        public override void Process(byte[]? data) => Body = data;
    }
}
