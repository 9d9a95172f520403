using System.Diagnostics;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>Timing that holds up on a busy machine.</summary>
public static class Measure
{
    /// <summary>How often a figure is measured in one run of the bench, where it can be: its value is the least.</summary>
    public const int Runs = 3;

    /// <summary>Long enough for the runtime to replace its quick first compilation with the optimised one.</summary>
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(0.5);

    /// <summary>Each of <see cref="Runs"/> measurements, one after another.</summary>
    public static T[] Repeated<T>(Func<T> measurement) => [.. Enumerable.Range(0, Runs).Select(_ => measurement())];

    /// <summary>The median time of one run, after warming up.</summary>
    public static double Milliseconds(Action work, int runs = 31)
    {
        WarmUp(work);
        return Median(Enumerable.Range(0, runs).Select(_ => Once(work)));
    }

    /// <summary>The time of the least disturbed run, for comparing work that cannot take turns.</summary>
    public static double Fastest(Action work, int runs = 101)
    {
        WarmUp(work);
        return Enumerable.Range(0, runs).Min(_ => Once(work));
    }

    /// <summary>
    /// The time of one piece of work over another's. They take turns, so both meet the same disturbances; what is
    /// given as between runs after each turn of the work and before the baseline's, in neither's time.
    /// </summary>
    public static double Ratio(Action work, Action baseline, int runs = 31, Action? between = null)
    {
        var pair = () =>
        {
            double time = Once(work);
            between?.Invoke();
            return time / Once(baseline);
        };
        WarmUp(() => pair());
        return Median(Enumerable.Range(0, runs).Select(_ => pair()));
    }

    /// <summary>
    /// The mean number of bytes that one run allocates, after warming up, on every thread of the process: the work may
    /// hand parts of itself to threads of its own, as the window builds and compares its lists on a worker thread.
    /// </summary>
    public static double Bytes(Action work, int runs = 120)
    {
        WarmUp(work);
        long before = GC.GetTotalAllocatedBytes(precise: true);
        for (int run = 0; run < runs; run++)
        {
            work();
        }
        return (GC.GetTotalAllocatedBytes(precise: true) - before) / (double)runs;
    }

    /// <summary>The milliseconds of a single run.</summary>
    public static double Once(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static void WarmUp(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        do
        {
            work();
        } while (Stopwatch.GetElapsedTime(start) < WarmUpTime);
    }
}
