namespace Tarnwik.Engine.Timing;

/// <summary>A call that runs once on the main thread after a wait, unless it is cancelled.</summary>
public sealed class Delay
{
    private readonly long askedInFrame = Clock.FrameCount;
    private Action? action;

    private Delay(Action action) => this.action = action;

    /// <summary>How many delays the running world holds.</summary>
    public static int QueuedCount => World.Get<Queues>().Count;

    public bool IsPending => action is not null;

    /// <summary>Waits in game time. Even a wait of 0 ends in a later frame.</summary>
    public static Delay Seconds(double seconds, Action action) => Add(World.Get<Queues>().Game, seconds, action);

    /// <summary>Waits in real time. Even a wait of 0 ends in a later frame.</summary>
    public static Delay RealSeconds(double seconds, Action action) => Add(World.Get<Queues>().Real, seconds, action);

    public static Delay NextFrame(Action action) => RealSeconds(0, action);

    public void Cancel() => action = null;

    private static Delay Add(DueQueue queue, double seconds, Action action)
    {
        var delay = new Delay(action);
        queue.Add(delay, seconds);
        return delay;
    }

    private void Run()
    {
        var due = action;
        action = null;
        Guard.Run(due);
    }

    private sealed class DueQueue(Func<double> now)
    {
        private readonly PriorityQueue<Delay, (double Time, long Order)> waiting = new();
        private long added;

        public int Count => waiting.Count;

        public void Add(Delay delay, double seconds) => waiting.Enqueue(delay, (now() + Math.Max(0, seconds), added++));

        public void TakeDue(List<Delay> due)
        {
            // A click is handled before the waits of its frame, which must not end what it has just asked for.
            while (
                waiting.TryPeek(out var next, out var key) && key.Time <= now() && next.askedInFrame < Clock.FrameCount
            )
            {
                due.Add(waiting.Dequeue());
            }
        }
    }

    private sealed class Queues
    {
        private readonly List<Delay> due = [];

        public Queues() => World.AddStep(FramePhase.Waits, RunDue);

        public DueQueue Game { get; } = new(() => Clock.Time);
        public DueQueue Real { get; } = new(() => Clock.RealTime);
        public int Count => Game.Count + Real.Count;

        private void RunDue()
        {
            Real.TakeDue(due);
            Game.TakeDue(due);
            due.ForEach(static delay => delay.Run());
            due.Clear();
        }
    }
}
