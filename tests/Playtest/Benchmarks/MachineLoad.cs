using System.Diagnostics;
using System.Globalization;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>How busy the machine is, printed beside the figures that it moves.</summary>
public static class MachineLoad
{
    private const string LoadFile = "/proc/loadavg";

    /// <summary>The system's count of the time that every core has spent, by kind, on its first line.</summary>
    private const string CoreTimesFile = "/proc/stat";

    /// <summary>The system counts those times in hundredths of a second.</summary>
    private const double TicksPerSecond = 100;

    /// <summary>
    /// The kinds of time on that line that a core spent at work: all but the idle time and the waits for disks. The
    /// time that other machines sharing the same cores took from this one is work too.
    /// </summary>
    private static readonly int[] BusyKinds = [0, 1, 2, 5, 6, 7];

    /// <summary>The number of processes that wanted a core, over the last minute; none where the system does not say.</summary>
    public static double? Now() =>
        File.Exists(LoadFile) && double.TryParse(File.ReadAllText(LoadFile).Split(' ')[0], out var load) ? load : null;

    /// <summary>The seconds of work of every core of the machine since it started; not a number where the system does not say.</summary>
    private static double MachineBusySeconds()
    {
        if (!File.Exists(CoreTimesFile))
        {
            return double.NaN;
        }

        var times = File.ReadLines(CoreTimesFile).First().Split(' ', StringSplitOptions.RemoveEmptyEntries)[1..];
        return BusyKinds.Sum(kind => double.Parse(times[kind], CultureInfo.InvariantCulture)) / TicksPerSecond;
    }

    /// <summary>What the whole machine and this process had worked at a moment, to be held against a later one.</summary>
    public readonly record struct Busy(double MachineSeconds, double OwnSeconds, long Timestamp)
    {
        public static Busy Now()
        {
            using var process = Process.GetCurrentProcess();
            return new(MachineBusySeconds(), process.TotalProcessorTime.TotalSeconds, Stopwatch.GetTimestamp());
        }

        /// <summary>The cores that other processes than this one kept busy on average since the earlier moment.</summary>
        public double OtherCoresSince(Busy before)
        {
            double seconds = Stopwatch.GetElapsedTime(before.Timestamp, Timestamp).TotalSeconds;
            return (MachineSeconds - before.MachineSeconds - (OwnSeconds - before.OwnSeconds)) / seconds;
        }
    }
}
