/*
 * Runs the client controller against a real socket server on the loopback address, over both its
 * lasting connection and its HTTP posts. The constructor loads a small scene holding the
 * controller and points the login host at the server's port. Nothing proceeds unless frames are
 * played, so tests wait through PlayUntil, which runs the world until a condition holds. Decoded
 * messages land in the inbox and failed posts in the error list, and most tests check both.
 */
using System.Net.Sockets;
using System.Text;
using Tarnwik.Game.Core.Events;
using Tarnwik.Game.Core.Values;
using Tarnwik.Game.Net;
using Velmora.Comm.Message;
using static Tarnwik.Protocol.MessageCode;

namespace Tarnwik.Game.Tests.Net;

public sealed class ClientControllerTests : IDisposable
{
    private const string Scene = """
        <Scene><Node name="Net"><HttpMessageSender /><ClientController /></Node></Scene>
        """;

    private readonly TestWorld world = new(content: ("scenes/net.xml", Scene));
    private readonly LoopbackServer server = new();
    private readonly List<string?> errors = [];
    private readonly ClientController controller;
    /// <summary>
    /// Field initialisers run before the constructor body, so the handlers are registered before
    /// the controller exists.
    /// </summary>
    private readonly Inbox inbox = new(ClientMessagePump.Instance);

    public ClientControllerTests()
    {
        SceneGraph.LoadNow("net");
        world.Frames();
        controller = ClientController.Instance!;
        GameValue.loginServerHost = $"http://{LoopbackServer.Host}:{server.Port}";
    }

    public void Dispose()
    {
        world.Dispose();
        server.Dispose();
    }

    [Fact]
    public void The_first_controller_outlives_its_scene_and_tells_the_hub_what_it_awaits()
    {
        // Loading the scene again brings a second controller; the check below demands that only
        // the first one remains.
        SceneGraph.LoadNow("net");
        int awaited = -1;
        bool? waiting = null;
        CommonEvent.OnWaitingResponseUpdate += count => awaited = count;
        CommonEvent.OnWaitingResponse += value => waiting = value;
        bool connected = false;
        controller.Connect(LoopbackServer.Host, server.Port, result => connected = result);
        PlayUntil(() => connected);
        Assert.Same(controller, Assert.Single(SceneGraph.FindComponents<ClientController>()));

        controller.Send(MSG_REQUEST_ALL_EMAILS, new MsgAllEmailsRequest());
        // Cleared after sending, so that the null expected below proves no waiting event came
        // during the next 2.1 seconds, although the count already stands at 1.
        waiting = null;
        world.Seconds(2.1);
        Assert.Equal((1, null), (awaited, waiting));
        Assert.Contains(MSG_RESPONSE_WAITING_RESPONSE, inbox.Codes);

        // A whole frame without a body: length 2, which counts just the code, then the code
        // 0x2302.
        server.Accept().Write(Convert.FromHexString("000000022302"));
        PlayUntil(() => awaited == 0 && inbox.Codes.Contains(MSG_RESPONSE_ALL_EMAILS));
        Assert.False(waiting);
    }

    [Theory]
    [InlineData("04010801", "0801")]
    [InlineData("0401", null)]
    public void A_post_carries_the_bare_message_and_its_reply_reaches_the_handler(string reply, string? body)
    {
        var (peer, request) = Post();
        Assert.StartsWith("POST /login HTTP/1.1\r\n", request);
        Assert.Contains("\r\nContent-Type: application/x-www-form-urlencoded;charset=\"UTF-8\"\r\n", request);

        Reply(peer, "200 OK", Convert.FromHexString(reply));
        PlayUntil(() => inbox.Codes.Count > 0);

        Assert.Equal([(MSG_RESPONSE_SDK_LOGIN, body)], inbox.Messages);
        Assert.Empty(errors);
    }

    [Fact]
    public void An_error_page_is_a_failure_and_not_a_message()
    {
        world.ExpectError("/login, error: ");

        // The body begins with the login reply's code, so a controller that ignored the status
        // would deliver it as a message.
        Reply(Post().Peer, "503 Service Unavailable", [0x04, 0x01, .. "<html>"u8]);

        Assert.Contains("503", AwaitFailure());
    }

    [Fact]
    public void A_reply_without_content_fails_without_a_text()
    {
        Reply(Post().Peer, "204 No Content", []);

        // The failure is still reported once, but with null as its text.
        Assert.Null(AwaitFailure());
    }

    [Fact]
    public void A_server_that_never_answers_times_out()
    {
        world.ExpectError("/login, error: ");
        // Shortened so that the wait stays brief; the server neither accepts nor replies.
        controller.GetComponent<HttpMessageSender>()!.TimeoutSeconds = 0.2f;

        controller.HttpSend("login", new MsgSDKLoginRequest(), errors.Add);

        Assert.Contains("timed out", AwaitFailure());
    }

    [Fact]
    public void Without_a_login_server_a_post_fails_through_its_callback()
    {
        world.ExpectError("url: /login, error: ");
        GameValue.loginServerHost = null;

        controller.HttpSend("", new MsgSDKLoginRequest(), errors.Add);
        // AwaitFailure demands a single error, so only one of these two posts may report through
        // the callback.
        controller.HttpSend("login", new MsgSDKLoginRequest(), errors.Add);

        Assert.NotNull(AwaitFailure());
    }

    private static void Reply(NetworkStream peer, string status, byte[] body) =>
        peer.Write([
            .. Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\n\r\n"),
            .. body,
        ]);

    /// <summary>Posts a login, and reads on the server's side until exactly its encoding has followed the headers.</summary>
    private (NetworkStream Peer, string Request) Post()
    {
        controller.HttpSend("login", new MsgSDKLoginRequest { SdkUid = "u" }, errors.Add);
        var peer = server.Accept();
        string request = "";
        // The body is three bytes straight after the blank line, with no frame length or code
        // before them.
        while (!request.EndsWith("\r\n\r\n\n\u0001u", StringComparison.Ordinal))
        {
            // ReadByte gives -1 when the client closes early; the checked cast then throws, where
            // an unchecked one would let the loop run on forever.
            request += checked((char)peer.ReadByte());
        }

        return (peer, request);
    }

    private string? AwaitFailure()
    {
        PlayUntil(() => errors.Count > 0);
        // Plays on a little after the first error, so a second callback or a stray message would
        // be caught.
        world.Seconds(0.1);
        Assert.Empty(inbox.Codes);
        return Assert.Single(errors);
    }

    private void PlayUntil(Func<bool> done) => LoopbackServer.Await(done, () => world.Frames());
}
