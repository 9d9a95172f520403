namespace Tarnwik.Engine.Input;

/// <summary>
/// Turns the mouse into one finger. Each phase lasts a whole frame, however quick the click was, and the finger
/// stays where it came down until the mouse leaves a small dead zone, so that a click is never a drag.
/// </summary>
internal sealed class Finger
{
    /// <summary>In pixels.</summary>
    private const float DeadZone = 6;

    private readonly Queue<Report> reports = new();
    private bool hasLeftDeadZone;

    public enum Action
    {
        Move,
        Press,
        Release,
    }

    private readonly record struct Report(Action Action, Vector2 Position);

    public Touch? Touch { get; private set; }

    /// <summary>The finger's place while it is down, else the mouse's.</summary>
    public Vector2 Position { get; private set; }

    public void Enqueue(Action action, Vector2 position)
    {
        if (action == Action.Release)
        {
            reports.Enqueue(new Report(Action.Move, position));
        }

        reports.Enqueue(new Report(action, position));
    }

    public void Advance()
    {
        Touch = Touch is { IsOver: false } ? Follow() : AwaitPress();
    }

    private Touch? AwaitPress()
    {
        while (reports.TryDequeue(out var report))
        {
            if (report.Action is Action.Move or Action.Press)
            {
                Position = report.Position;
            }

            if (report.Action == Action.Press)
            {
                hasLeftDeadZone = false;
                return new Touch(TouchPhase.Began, Position);
            }
        }
        return null;
    }

    private Touch Follow()
    {
        var before = Position;
        while (reports.TryPeek(out var report) && report.Action is Action.Move or Action.Press)
        {
            reports.Dequeue();
            hasLeftDeadZone |= Vector2.Distance(report.Position, before) > DeadZone;
            if (hasLeftDeadZone)
            {
                Position = report.Position;
            }
        }

        if (Position != before)
        {
            return new Touch(TouchPhase.Moved, Position, Position - before);
        }

        if (reports.TryDequeue(out _))
        {
            return new Touch(TouchPhase.Ended, Position);
        }

        return new Touch(TouchPhase.Stationary, Position);
    }
}
