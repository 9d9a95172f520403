/*
 * Hands raw message bodies to the request handlers and checks the answers and the saved rows.
 * AnswerTo gives the shared ServerController a sender bound to a pump of its own, lets the handler
 * process the request, and turns the pump until Response has caught the body. The tests then parse
 * that body as the message type they expect. Where a request should change nothing, the saved rows
 * are compared before and after.
 */
using Google.Protobuf;
using Tarnwik.Game.Net;
using Tarnwik.Game.Server.Requests;
using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Tests.Server;

public sealed class ProtocolHandlerTests : ServerTest
{
    [Fact]
    public void Protocol_handlers_act_without_a_sender_and_answer_through_one()
    {
        Start();
        // No sender is set up for this call. Its effect shows in the stage list below, which holds
        // stage 5.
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
    public void A_body_that_is_no_message_of_its_kind_is_left_unanswered()
    {
        Start();
        var before = TestServer.SavedRows();
        // Each byte says that another follows, so the number never ends and the body cannot be
        // parsed. Process must neither throw nor touch the save.
        byte[] truncated = [0xFF, 0xFF, 0xFF];

        new ParkourRequest().Process(truncated);

        Assert.Equal(before, TestServer.SavedRows());
    }

    /// <summary>
    /// Each row gives the handler, its own code, the code and type of its answer, and the answer as
    /// text. Login and role creation share the response code 1282.
    /// </summary>
    [Theory]
    [InlineData(typeof(LoginRequest), 1281, 1282, typeof(MsgXLoginResponse), "{ }")]
    [InlineData(typeof(CreateRoleRequest), 1283, 1282, typeof(MsgXLoginResponse), "{ }")]
    [InlineData(typeof(PlayerInfoRequest), 1284, 1285, typeof(MsgPlayerInfoResponse), "{ info: { } }")]
    [InlineData(typeof(UpgradeWorldRequest), 1286, 1287, typeof(MsgUpgradeWorldResponse), "{ renown: 1 }")]
    [InlineData(typeof(RenameRequest), 1288, 1289, typeof(MsgRenameResponse), "{ }")]
    [InlineData(typeof(SwitchGenderRequest), 1290, 1291, typeof(MsgSwitchGenderResponse), "{ }")]
    [InlineData(typeof(ChangeLocationRequest), 1292, 1293, typeof(MsgChangeLocationResponse), "{ }")]
    [InlineData(typeof(TakeRewardRequest), 8711, 8712, typeof(MsgTakeStageRewardResponse), "{ result: 101 }")]
    [InlineData(
        typeof(TakeLikesRewardRequest),
        8713,
        8714,
        typeof(MsgTakeChapterLikesRewardResponse),
        "{ result: 101 }"
    )]
    [InlineData(typeof(TakeLikesInfosRequest), 8715, 8716, typeof(MsgChapterLikesInfoResponse), "{ }")]
    [InlineData(typeof(BattleReliveRoleRequest), 8717, 8718, typeof(MsgBattleReliveRoleResponse), "{ }")]
    public void A_request_is_answered_under_its_response_code_and_leaves_the_save_as_it_was(
        Type handlerType,
        int requestCode,
        int responseCode,
        Type responseType,
        string expected
    )
    {
        Start();
        // Handlers and responses are made from their types, so each needs a constructor without
        // parameters.
        var handler = (Callback)Activator.CreateInstance(handlerType)!;
        var response = (IMessage)Activator.CreateInstance(responseType)!;
        var before = TestServer.SavedRows();

        response.MergeFrom(AnswerTo(handler, new MsgXLoginRequest(), (MessageCode)responseCode));

        Assert.Equal(requestCode, (int)handler.Code);
        // The message prints as JSON, and the quotes are dropped to keep the expected texts
        // readable. Fields at their default are left out, so "{ }" is an answer with nothing set.
        // That one came at all is checked in AnswerTo.
        Assert.Equal(expected, $"{response}".Replace("\"", ""));
        Assert.Equal(before, TestServer.SavedRows());
    }

    private static byte[]? AnswerTo(Callback handler, IMessage request, MessageCode response)
    {
        var pump = new MessagePump();
        var inbox = new Response(response);
        // The inbox is registered before the handler runs, so that the answer finds a receiver
        // under its code.
        pump.register(inbox);
        using var sender = new MessageSender(pump);
        ServerController.instance._serverSender = sender;

        handler.Process(request.ToByteArray());

        // The answer reaches the inbox only when the pump is turned, so the condition turns it on
        // each try. After ten seconds without an answer the test fails.
        Assert.True(SpinWait.SpinUntil(HasArrived, TimeSpan.FromSeconds(10)));
        return inbox.Body;

        bool HasArrived()
        {
            pump.ProcessMessages();
            // An answer without fields is an empty array and not null, so it counts as arrived.
            return inbox.Body is not null;
        }
    }

    /// <summary>
    /// Stands in for the client's handler of one response code and keeps the last body it is given,
    /// null until then.
    /// </summary>
    private sealed class Response(MessageCode code) : Callback
    {
        public byte[]? Body { get; private set; }

        public override MessageCode Code => code;

        public override void Process(byte[]? data) => Body = data;
    }
}
