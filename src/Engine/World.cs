using Tarnwik.Engine.Storage;

namespace Tarnwik.Engine;

/// <summary>
/// One run of the engine. A host makes it and calls <see cref="Frame"/>. All engine state lives in its services, so
/// a new world starts from nothing.
/// </summary>
public sealed class World : IDisposable
{
    private static World? current;
    private static int serviceSlotCount;

    private readonly List<Action>[] steps = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly List<object> servicesInOrder = [];
    private object?[] services = [];
    private bool isClosed;

    /// <exception cref="StorageException">The data folder can't be written, or a running game holds it.</exception>
    public World(WorldOptions options)
    {
        Options = options;
        Data = new DataFolder(options.DataFolder);
        Time = new FrameClock();
        Log.OpenFile(Data.PathOf(Log.FileName));
        current = this;
    }

    /// <summary>Raised once when the game ends in good order, before the last commit of the save.</summary>
    public static event Action Quitting
    {
        add => Current.QuitHandlers.Add(value);
        remove => current?.QuitHandlers.Remove(value);
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public static bool IsRunning => current is not null;

    public WorldOptions Options { get; }

    public DataFolder Data { get; }

    /// <summary>The host closes the world after the frame in which this became true.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Why the game could not go on, for the host to show; null while all is well.</summary>
    public string? Failure { get; private set; }

    /// <summary>Frames a second that the host should not exceed; 0 or less leaves it to the host.</summary>
    public int FrameRateCap { get; set; } = 60;

    /// <summary>Whether the host should keep the screen from sleeping, where it can.</summary>
    public bool KeepScreenAwake { get; set; }

    internal FrameClock Time { get; }

    private Signal QuitHandlers { get; } = new();

    /// <summary>The running world's one instance of a service, made on first use and disposed with the world.</summary>
    public static T Get<T>()
        where T : class, new()
    {
        var world = Current;
        var slot = ServiceSlot<T>.Index;
        return slot < world.services.Length && world.services[slot] is T service ? service : world.Create<T>(slot);
    }

    /// <summary>Runs a step in a phase of every frame, after the steps added before it.</summary>
    public static void AddStep(FramePhase phase, Action step) => Current.steps[(int)phase].Add(step);

    public static void Quit() => Current.QuitRequested = true;

    /// <summary>Stops the game for a reason that the player must read. No later frame runs.</summary>
    public static void Fail(string message)
    {
        Log.Error(message);
        Current.Failure ??= message;
    }

    /// <summary>Runs one frame that took the given real time.</summary>
    public void Frame(float realSeconds)
    {
        if (Failure is not null)
        {
            return;
        }

        Time.Advance(realSeconds);
        Run(FramePhase.Input, FramePhase.Start);
        while (Time.BeginFixedStep())
        {
            Run(FramePhase.FixedStep, FramePhase.AfterFixedStep);
        }

        Run(FramePhase.Update, FramePhase.Draw);
    }

    /// <summary>Ends the game in good order: everything is told, and the save is committed.</summary>
    public void Dispose()
    {
        if (isClosed)
        {
            return;
        }

        QuitHandlers.Invoke();
        Run(FramePhase.Commit, FramePhase.Commit);
        Abandon();
    }

    /// <summary>Ends the world as a killed process would: nobody is told, and nothing more is committed.</summary>
    public void Abandon()
    {
        if (isClosed)
        {
            return;
        }

        isClosed = true;
        for (var i = servicesInOrder.Count - 1; i >= 0; i--)
        {
            if (servicesInOrder[i] is IDisposable service)
            {
                Guard.Run(service.Dispose);
            }
        }

        Data.Dispose();
        if (current == this)
        {
            Log.CloseFile();
            current = null;
        }
    }

    private T Create<T>(int slot)
        where T : class, new()
    {
        var service = new T();
        if (slot >= services.Length)
        {
            Array.Resize(ref services, slot + 1);
        }

        services[slot] = service;
        servicesInOrder.Add(service);
        return service;
    }

    private void Run(FramePhase first, FramePhase last)
    {
        for (var phase = first; phase <= last; phase++)
        {
            var phaseSteps = steps[(int)phase];
            for (var i = 0; i < phaseSteps.Count; i++)
            {
                Guard.Run(phaseSteps[i]);
            }
        }
    }

    private static class ServiceSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref serviceSlotCount) - 1;
    }
}
