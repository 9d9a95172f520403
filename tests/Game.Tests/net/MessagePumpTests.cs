/*
 * Checks that MessagePump hands queued messages to the handlers registered for their codes. Push
 * or an in-process MessageSender puts messages in; ProcessMessages, run on the test's own thread,
 * delivers them to the Inbox built on the same pump.
 */
using Tarnwik.Game.Net;
using Velmora.Comm.Message;
using static Tarnwik.Protocol.MessageCode;

namespace Tarnwik.Game.Tests.Net;

public class MessagePumpTests
{
    [Fact]
    public void The_first_handler_keeps_its_code_and_its_failure_loses_only_that_message()
    {
        using var world = new TestWorld();
        world.ExpectError("bad handler");
        var pump = new MessagePump();
        // Registered before the Inbox is built, so that the Inbox comes second for this code and
        // must not receive the message.
        pump.register(new Inbox.Handler(MSG_RESPONSE_GM, _ => throw new InvalidOperationException("bad handler")));
        var inbox = new Inbox(pump);

        pump.Push(MessagePack.Of(MSG_RESPONSE_GM));
        pump.Push(new MessagePack(Code: 2));
        pump.Push(MessagePack.Of(MSG_RESPONSE_LOGIN));
        pump.ProcessMessages();

        Assert.Equal([MSG_RESPONSE_LOGIN], inbox.Codes);
        Assert.True(world.HasLogged("bad handler"));
    }

    [Fact]
    public void The_in_process_sender_delivers_in_order()
    {
        var pump = new MessagePump();
        var inbox = new Inbox(pump);
        using var sender = new MessageSender(pump);

        sender.Send(MSG_RESPONSE_UPGRADE_WORLD, new MsgUpgradeWorldResponse { Renown = 1 });
        sender.Send(MSG_RESPONSE_RENAME, new MsgRenameResponse());
        LoopbackServer.Await(() => inbox.Codes.Count == 2, pump.ProcessMessages);

        // Renown is 1 in field 3: tag 3 * 8 + 0 = 0x18, then the value 01. The empty rename
        // response has no body bytes.
        Assert.Equal([(MSG_RESPONSE_UPGRADE_WORLD, "1801"), (MSG_RESPONSE_RENAME, "")], inbox.Messages);
    }
}
