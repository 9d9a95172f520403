using System.Collections;
using System.Net;
using Google.Protobuf;
using Tarnwik.Game.Net.Codec;

namespace Tarnwik.Game.Net;

/// <summary>Posts one bare message and gives the reply, a 16-bit code followed by a body, to the pump.</summary>
public sealed class HttpMessageSender : Component
{
    private const string ContentType = "application/x-www-form-urlencoded;charset=\"UTF-8\"";

    /// <summary>Real seconds that one exchange may take.</summary>
    public float TimeoutSeconds = 10;

    private MessagePump? _pump;

    public static byte[] serialize(IMessage msg) => msg.ToByteArray();

    public void Init(MessagePump pump) => _pump = pump;

    /// <summary>Returns at once. A failed exchange calls back later, on the main thread, with its text if it has one.</summary>
    public void Send(string? url, IMessage? msg, Action<string?>? errorCallback)
    {
        if (!string.IsNullOrEmpty(url) && msg != null)
        {
            StartRoutine(send(url, serialize(msg), errorCallback));
        }
    }

    /// <summary>The reply's bytes, or none when the server says that it has no content.</summary>
    private static async Task<byte[]?> Post(string url, byte[] body, TimeSpan timeout)
    {
        using var client = new HttpClient
        {
            Timeout = timeout,
            MaxResponseContentBufferSize = ProtocolDecoder.MaxFrameLength,
        };
        using var content = new ByteArrayContent(body);
        content.Headers.TryAddWithoutValidation("Content-Type", ContentType);

        using var reply = await client.PostAsync(url, content);
        reply.EnsureSuccessStatusCode();
        return reply.StatusCode == HttpStatusCode.NoContent ? null : await reply.Content.ReadAsByteArrayAsync();
    }

    private IEnumerator send(string url, byte[] body, Action<string?>? errorCallback)
    {
        var timeout = TimeSpan.FromSeconds(TimeoutSeconds);
        var exchange = Task.Run(() => Post(url, body, timeout));
        do
        {
            yield return null;
        } while (!exchange.IsCompleted);

        if (!exchange.IsCompletedSuccessfully)
        {
            // Nothing but the time-out cancels an exchange.
            string error = exchange.Exception?.InnerException?.Message ?? "The request timed out.";
            Log.Error($"url: {url}, error: {error}");
            errorCallback?.Invoke(error);
        }
        else if (exchange.Result is { } reply)
        {
            Deliver(ByteBuffer.Allocate(reply));
        }
        else
        {
            errorCallback?.Invoke(null);
        }
    }

    private void Deliver(ByteBuffer reply)
    {
        if (reply.ReadableBytes() < ProtocolEncoder.CodeSize)
        {
            return;
        }

        short code = reply.ReadShort();
        var body = new byte[reply.ReadableBytes()];
        reply.ReadBytes(body, 0, body.Length);
        _pump?.Push(new MessagePack(code, body.Length > 0 ? body : null));
    }
}
