using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Tarnwik.Game.Tests.UI;

/// <summary>The methods that the runtime compiles on this thread while it listens, as the runtime reports them.</summary>
internal sealed class MethodsCompiled : EventListener
{
    private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";

    /// <summary>The runtime's keyword for its compiler's events.</summary>
    private const EventKeywords Compiler = (EventKeywords)0x10;

    private const string CompilingStarted = "MethodJittingStarted_V1";

    /// <summary>The runtime hands its events over on a thread of its own, a little later.</summary>
    private static readonly TimeSpan HandedOverWithin = TimeSpan.FromSeconds(2);

    private readonly ConcurrentQueue<string> names = [];
    private readonly long thread = ThisThread();
    private bool isListening;

    public MethodsCompiled() => isListening = true;

    /// <summary>Stops listening, and gives each method's type and name, its generic arguments included.</summary>
    public IReadOnlyList<string> Stop()
    {
        Thread.Sleep(HandedOverWithin);
        isListening = false;
        return [.. names];
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeEvents)
        {
            EnableEvents(source, EventLevel.Verbose, Compiler);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (isListening && written.EventName == CompilingStarted && written.OSThreadId == thread)
        {
            names.Enqueue($"{Payload(written, "MethodNamespace")}::{Payload(written, "MethodName")}");
        }
    }

    private static string Payload(EventWrittenEventArgs written, string name) =>
        written.PayloadNames?.IndexOf(name) is >= 0 and var index ? $"{written.Payload![index]}" : "";

    /// <summary>The system's number for this thread, as the runtime's events carry it.</summary>
    private static long ThisThread()
    {
        var link = new FileInfo("/proc/thread-self").LinkTarget!;
        return long.Parse(link[(link.LastIndexOf('/') + 1)..]);
    }
}
