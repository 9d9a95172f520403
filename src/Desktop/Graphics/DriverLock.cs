using System.Diagnostics;

namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// The calls into the driver of the main thread and of the present thread, made in turn. Each thread
/// has a context of its own, and as one of them copies or shows a picture, a software driver looks through the scenes
/// of every context for draws into that picture or from it, with no lock against the thread whose context adds to
/// those scenes and frees them meanwhile. Now and then, a scene that one thread had freed, its memory handed back to
/// the system, was read by the other, and the process ended. Calls that only set a state or wait for a fence, which
/// touch no scene, are left out.
/// </summary>
internal static class DriverLock
{
    private static readonly Lock turn = new();

    /// <summary>How long this thread has waited for its turn, in stopwatch ticks, since it began.</summary>
    [ThreadStatic]
    private static long waited;

    /// <summary>How long this thread has waited for its turn since it began: for a developer measuring it.</summary>
    public static long WaitedTicks => waited;

    /// <summary>Until the turn is disposed of, the other thread makes none of the calls that are made in turn.</summary>
    public static Hold Take()
    {
        if (!turn.TryEnter())
        {
            long start = Stopwatch.GetTimestamp();
            turn.Enter();
            waited += Stopwatch.GetTimestamp() - start;
        }
        return default;
    }

    /// <summary>A thread's turn with the driver, which ends as it is disposed of.</summary>
    public readonly ref struct Hold
    {
        public void Dispose() => turn.Exit();
    }
}
