/*
 * Drives a SocketMessageSender over real loopback connections while the test plays the server byte
 * by byte. Connect opens a connection, clears the inbox and returns the server's end. Step does
 * one turn of the main thread, and StepUntil repeats it until the socket threads have brought
 * something about. The limits on waiting for answers run on the test clock, which moves by
 * world.Time.Advance, while Thread.Sleep gives the real threads time to act or misbehave.
 */
using System.Net.Sockets;
using Tarnwik.Game.Net;
using Tarnwik.Game.Net.Codec;
using Tarnwik.Protocol;
using Velmora.Comm.Message;
using static Tarnwik.Protocol.MessageCode;

namespace Tarnwik.Game.Tests.Net;

public sealed class SocketTests : IDisposable
{
    private const MessageCode WaitOver = MSG_RESPONSE_CLOSE_WAITING;
    private const MessageCode Overdue = MSG_RESPONSE_WAITING_RESPONSE;
    private const MessageCode Lost = MSG_RESPONSE_SOCKET_CLOSED;

    /// <summary>Longer than the send thread sleeps.</summary>
    private static readonly TimeSpan AWhile = TimeSpan.FromMilliseconds(120);

    private readonly TestWorld world = new();
    private readonly LoopbackServer server = new();
    private readonly MessagePump pump = new();
    private readonly Inbox inbox;
    private readonly SocketMessageSender sender;
    /// <summary>
    /// Runs inside ReadClock, at the moment when the sender asks for the time, which lets a test
    /// look at the wire in the middle of a Send.
    /// </summary>
    private Action? whenClockIsRead;
    /// <summary>
    /// The result of the last CheckWaitingResp; it is out of date until the next Step.
    /// </summary>
    private int awaited;

    public SocketTests()
    {
        inbox = new Inbox(pump);
        sender = new SocketMessageSender(pump, ReadClock);
    }

    /// <summary>
    /// The sender closes first, while the server and the world still exist.
    /// </summary>
    public void Dispose()
    {
        sender.Close();
        server.Dispose();
        world.Dispose();
    }

    [Fact]
    public void Frames_arrive_whole_whether_they_drip_in_or_run_together()
    {
        var peer = Connect();
        // The values wrap after 255. A length above 65,535 makes the frame's length field use more
        // than its two low bytes.
        byte[] large = [.. Enumerable.Range(0, 600_000).Select(i => (byte)i)];
        byte[] small = [.. Frame(MSG_RESPONSE_GM, 1, 2), .. Frame(MSG_RESPONSE_HEARTBEAT)];

        // The pauses let the reader see incomplete lengths, codes and bodies: the two frames are 8
        // and 6 bytes long.
        foreach (byte each in small)
        {
            peer.WriteByte(each);
            Thread.Sleep(2);
        }
        // The same two frames and the large one in a single write, which makes five messages in
        // total.
        peer.Write([.. small, .. Frame(MSG_RESPONSE_ROLES, large)]);
        StepUntil(() => inbox.Messages.Count == 5);

        (MessageCode, string?)[] both = [(MSG_RESPONSE_GM, "0102"), (MSG_RESPONSE_HEARTBEAT, "")];
        Assert.Equal([.. both, .. both, (MSG_RESPONSE_ROLES, Convert.ToHexString(large))], inbox.Messages);
    }

    [Fact]
    public void Late_answers_are_reported_once_each_and_one_in_a_step()
    {
        var peer = Connect();
        sender.Send(MSG_REQUEST_RENAME, new MsgRenameRequest());
        sender.Send(MSG_REQUEST_GetMansionInfo, new MsgGetMansionInfoRequest());
        sender.Send(MSG_REQUEST_GM, new MsgGMRequest());
        // One tick short of two seconds, nothing may be overdue. The second rename neither adds a
        // watch nor restarts the first: both reports still come two seconds after the first sends.
        // The GM request is not watched, so the count stays at 2.
        world.Time.Advance(TimeSpan.FromSeconds(2) - TimeSpan.FromTicks(1));
        sender.Send(MSG_REQUEST_RENAME, new MsgRenameRequest());
        Step();
        Assert.Empty(inbox.Codes);

        world.Time.Advance(TimeSpan.FromTicks(1));
        Step();
        Assert.Equal([Overdue], inbox.Codes);
        // The second Step brings the second report; the third shows that neither is repeated.
        Step();
        Step();
        Assert.Equal([Overdue, Overdue], inbox.Codes);
        Assert.Equal(2, awaited);

        peer.Write([.. Frame(MSG_RESPONSE_RENAME), .. Frame(MSG_RESPONSE_GetMansionInfo)]);
        StepUntil(() => awaited == 0);
        Assert.Equal([Overdue, Overdue, MSG_RESPONSE_RENAME, MSG_RESPONSE_GetMansionInfo, WaitOver], inbox.Codes);
    }

    [Fact]
    public void No_answer_can_overtake_the_start_of_its_watch()
    {
        var peer = Connect();
        // If the request were queued before the clock is read, the send thread would have time to
        // wake and write it during this sleep.
        whenClockIsRead = () =>
        {
            Thread.Sleep(AWhile);
            Assert.False(peer.DataAvailable, "The request left before its watch began.");
        };
        sender.Send(MSG_REQUEST_RENAME, new MsgRenameRequest());
        // Cleared because the request is now on its way, and a later reading of the clock would
        // fail the assertion.
        whenClockIsRead = null;

        // Four bytes of length, high byte first, which count the code and the body: 2. Then the
        // code 0508 and an empty body.
        Assert.Equal("000000020508", Read(peer, 6));
        peer.Write(Frame(MSG_RESPONSE_RENAME));
        StepUntil(() => inbox.Codes.Count > 0);
        // Past the two-second limit: an answer that came in time leaves neither Overdue nor
        // WaitOver behind.
        world.Time.Advance(TimeSpan.FromSeconds(3));
        Step();

        Assert.Equal([MSG_RESPONSE_RENAME], inbox.Codes);
    }

    /// <summary>
    /// The length must cover at least the two-byte code, so 0 and 1 are too short. FFFFFFFF is -1
    /// when signed, 00400001 is 4,194,305, one more than 4 MiB, and 48545450, the start of the last
    /// case, is more than a thousand million.
    /// </summary>
    [Theory]
    [InlineData("00000000")]
    [InlineData("00000001")]
    [InlineData("FFFFFFFF")]
    [InlineData("00400001")]
    [InlineData("485454502F312E31")]
    public void An_impossible_length_loses_the_connection_once(string garbage)
    {
        var peer = Connect();

        peer.Write(Convert.FromHexString(garbage));
        StepUntil(() => inbox.Codes.Contains(Lost));
        // Time for a second report of the same loss to show up, if a thread were to make one.
        Thread.Sleep(AWhile);
        Step();

        Assert.Equal([WaitOver, Lost], inbox.Codes);
        // -1 is the end of the stream: the sender has closed its side.
        Assert.Equal(-1, peer.ReadByte());
    }

    [Fact]
    public void A_peer_that_leaves_in_mid_frame_leaves_nothing_to_the_next_connection()
    {
        var peer = Connect();
        sender.Send(MSG_REQUEST_RENAME, new MsgRenameRequest());
        // Seven of nine bytes: the length, the code and one of three body bytes. If they were
        // kept, the next connection's first bytes would be taken for the rest of this frame.
        peer.Write(Frame(MSG_RESPONSE_RENAME, 1, 2, 3).AsSpan(..7));
        peer.Close();
        StepUntil(() => inbox.Codes.Contains(Lost));
        Assert.Equal([WaitOver, Lost], inbox.Codes);
        Assert.Equal(0, awaited);

        Connect().Write(Frame(MSG_RESPONSE_GM, 9));
        StepUntil(() => inbox.Codes.Count > 0);

        Assert.Equal([(MSG_RESPONSE_GM, "09")], inbox.Messages);
    }

    /// <summary>
    /// With true the old connection is closed first; with false Connect has to replace one that is
    /// still open.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_threads_of_old_connections_leave_the_new_one_alone(bool disconnectFirst)
    {
        var peer = Connect();
        for (int i = 0; i < 10; i++)
        {
            var oldPeer = peer;
            if (disconnectFirst)
            {
                sender.Close();
            }

            peer = Connect();
            Assert.Equal(-1, oldPeer.ReadByte());
        }
        Thread.Sleep(AWhile);

        // A leftover send thread that took this message would write it to a dead socket, and the
        // Read below would run into its timeout.
        sender.Send(MSG_REQUEST_READ_EMAIL, new MsgReadEmailRequest { Id = 5 });
        Assert.Equal("0000000423040805", Read(peer, 8));
        Step();
        Assert.Empty(inbox.Codes);
    }

    /// <summary>
    /// WaitOver comes but Lost does not, since the close was asked for. The dropped request starts
    /// no watch, hence the count of 0.
    /// </summary>
    [Fact]
    public void A_disconnect_is_no_loss_and_later_messages_are_dropped_with_a_warning()
    {
        var peer = Connect();

        sender.Close();
        sender.Send(MSG_REQUEST_RENAME, new MsgRenameRequest());
        Thread.Sleep(AWhile);
        Step();

        Assert.Equal([WaitOver], inbox.Codes);
        Assert.Equal((0, -1), (awaited, peer.ReadByte()));
        Assert.True(world.HasLogged("Socket is closed."));
    }

    [Fact]
    public void A_failed_attempt_says_so_and_its_callback_may_try_again()
    {
        world.ExpectError("连接服务器失败");
        var gone = new LoopbackServer();
        gone.Dispose();
        // An attempt by host name, a port above 65,535, a port whose listener is gone, and one
        // that works. The port of the disposed server remains readable because it was stored at
        // construction.
        var attempts = new Queue<(string Host, int Port)>([
            ("localhost", server.Port),
            (LoopbackServer.Host, 70_000),
            (LoopbackServer.Host, gone.Port),
            (LoopbackServer.Host, server.Port),
        ]);
        var results = new List<bool>();

        TryNext();
        StepUntil(() => results.Count == 4);

        Assert.Equal([false, false, false, true], results);

        // Called from within the callback of the attempt before, which makes the sender accept a
        // new Connect at that point. The empty queue ends the chain.
        void TryNext()
        {
            if (attempts.TryDequeue(out var next))
            {
                sender.Connect(next.Host, next.Port, connected =>
                {
                    results.Add(connected);
                    TryNext();
                });
            }
        }
    }

    private static byte[] Frame(MessageCode code, params byte[] body) =>
        new ProtocolEncoder().encode((short)code, body);

    private static string Read(NetworkStream peer, int count)
    {
        var bytes = new byte[count];
        peer.ReadExactly(bytes);
        return Convert.ToHexString(bytes);
    }

    private DateTime ReadClock()
    {
        whenClockIsRead?.Invoke();
        return Clock.UtcNow;
    }

    /// <summary>Connects, empties the inbox and returns the server's end.</summary>
    private NetworkStream Connect()
    {
        bool connected = false;
        sender.Connect(LoopbackServer.Host, server.Port, result => connected = result);
        // The listener's backlog completes the connection without Accept, so accepting can wait
        // until the end.
        StepUntil(() => connected);
        Assert.Equal(WaitOver, inbox.Codes[^1]);
        inbox.Messages.Clear();
        return server.Accept();
    }

    /// <summary>
    /// The pump comes last, so that what Update and CheckWaitingResp put into it reaches the inbox
    /// in the same step.
    /// </summary>
    private void Step()
    {
        sender.Update();
        awaited = sender.CheckWaitingResp();
        pump.ProcessMessages();
    }

    private void StepUntil(Func<bool> done) => LoopbackServer.Await(done, Step);
}
