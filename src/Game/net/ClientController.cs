using Google.Protobuf;
using Tarnwik.Protocol;

namespace Tarnwik.Game.Net;

/// <summary>
/// The client's one way to a remote server, over TCP or HTTP. What comes back is handled in the fixed step, by the
/// handlers registered with <see cref="ClientMessagePump"/>. It does nothing until it has started.
/// </summary>
public sealed class ClientController : Component
{
    private static ClientController? _instance;

    private HttpMessageSender? _httpSender;
    private SocketMessageSender? _socketSender;

    public static ClientController? Instance => _instance;

    /// <summary>The base of HTTP addresses. It is set in <see cref="GameValue"/>; a value given here is ignored.</summary>
    public string? LoginServerHost
    {
        get => GameValue.loginServerHost;
        set { }
    }

    public void Connect(string host, int port, Action<bool>? onComplete) =>
        _socketSender?.Connect(host, port, onComplete);

    public void Disconnect() => _socketSender?.Close();

    /// <summary>False when the message was dropped for want of a connection.</summary>
    public bool Send(MessageCode code, IMessage msg) => _socketSender?.Send(code, msg) ?? false;

    public void HttpSend(string? method, IMessage? msg, Action<string?>? errorCallback)
    {
        if (!_httpSender.Exists() || string.IsNullOrEmpty(method) || msg == null)
        {
            return;
        }

        string url = $"{LoginServerHost}/{method}";
        Log.Info("HttpSend---url = " + url);
        _httpSender.Send(url, msg, errorCallback);
    }

    protected override void OnCreate()
    {
        if (_instance != null)
        {
            Node.Destroy();
            return;
        }

        _instance = this;
        _httpSender = GetComponent<HttpMessageSender>();
        Node.KeepAcrossScenes();
        World.Quitting += Disconnect;
    }

    protected override void OnStart()
    {
        // A duplicate lives until the end of its first frame.
        if (_instance != this)
        {
            return;
        }

        _httpSender?.Init(ClientMessagePump.Instance);
        _socketSender = new SocketMessageSender(ClientMessagePump.Instance);
        _socketSender.Init(isReconnect: false);
    }

    protected override void OnFixedStep()
    {
        if (_socketSender == null)
        {
            return;
        }

        _socketSender.Update();
        ClientMessagePump.Instance.ProcessMessages();

        int awaited = _socketSender.CheckWaitingResp();
        if (awaited == 0)
        {
            CommonEvent.OnWaitingResponse?.Invoke(false);
        }

        CommonEvent.OnWaitingResponseUpdate?.Invoke(awaited);
    }
}
