using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// A running program's resident memory, read every tenth of a second, beside the lines that its log gained meanwhile;
/// and, at its highest, what the memory was made of. It says where a peak comes from, and when.
/// </summary>
public sealed class MemoryTimeline : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(100);

    /// <summary>Reading every mapping walks the whole process, so it is done only for a new high, and not too often.</summary>
    private static readonly TimeSpan MostOftenItemised = TimeSpan.FromSeconds(1);

    private const long KilobytesToItemiseAgain = 2048;

    private readonly int process;
    private readonly string log;
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private readonly List<MemorySample> samples = [];
    private readonly CancellationTokenSource stop = new();
    private readonly Thread sampler;
    private long logRead;
    private long itemisedAt = long.MinValue;
    private TimeSpan? lastItemised;

    /// <summary>The mappings at the highest point that was itemised.</summary>
    public IReadOnlyList<(string Part, long Kilobytes)> AtTheHighest { get; private set; } = [];

    public MemoryTimeline(int process, string log)
    {
        this.process = process;
        this.log = log;
        sampler = new Thread(Sample) { IsBackground = true, Name = "memory timeline" };
        sampler.Start();
    }

    public IReadOnlyList<MemorySample> Samples
    {
        get
        {
            lock (samples)
            {
                return [.. samples];
            }
        }
    }

    private void Sample()
    {
        while (!stop.IsCancellationRequested)
        {
            if (Read() is not { } sample)
            {
                return;
            }

            lock (samples)
            {
                samples.Add(sample);
            }
            ItemiseIfHighest(sample);
            stop.Token.WaitHandle.WaitOne(Interval);
        }
    }

    private MemorySample? Read()
    {
        try
        {
            var rollup = Fields($"/proc/{process}/smaps_rollup");
            return new MemorySample(
                watch.Elapsed.TotalSeconds,
                rollup.GetValueOrDefault("Rss"),
                rollup.GetValueOrDefault("Anonymous"),
                rollup.GetValueOrDefault("Rss") - rollup.GetValueOrDefault("Anonymous"),
                NewLogLines()
            );
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static Dictionary<string, long> Fields(string path)
    {
        Dictionary<string, long> fields = [];
        foreach (var line in File.ReadLines(path))
        {
            var parts = line.Split(':', 2);
            var value = parts.Length == 2 ? parts[1].Trim().Split(' ')[0] : "";
            if (long.TryParse(value, CultureInfo.InvariantCulture, out var kilobytes))
            {
                fields[parts[0]] = kilobytes;
            }
        }
        return fields;
    }

    private string[] NewLogLines()
    {
        if (!File.Exists(log))
        {
            return [];
        }

        using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (file.Length <= logRead)
        {
            return [];
        }

        file.Position = logRead;
        using var reader = new StreamReader(file, Encoding.UTF8);
        var text = reader.ReadToEnd();
        var complete = text.LastIndexOf('\n') + 1;
        logRead += Encoding.UTF8.GetByteCount(text.AsSpan(0, complete));
        return text[..complete].Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    private void ItemiseIfHighest(MemorySample sample)
    {
        if (
            sample.ResidentKb < itemisedAt + KilobytesToItemiseAgain
            || watch.Elapsed - lastItemised < MostOftenItemised
        )
        {
            return;
        }

        try
        {
            AtTheHighest = MemoryParts.Of(process);
            itemisedAt = sample.ResidentKb;
            lastItemised = watch.Elapsed;
        }
        catch (IOException)
        {
            // The program has ended.
        }
    }

    /// <summary>The seconds after the start in which the most happens, each of which gets a line.</summary>
    private const int EverySecondUntil = 30;

    private const int SecondsALineLater = 10;

    /// <summary>
    /// A line for each second of the start and for every tenth later, its highest sample, with what the log said in it
    /// since the line before; then the parts at the highest.
    /// </summary>
    public void Print(TextWriter output)
    {
        var all = Samples;
        if (all.Count == 0)
        {
            return;
        }

        output.WriteLine("second  resident  anonymous  mapped (MB)   log");
        foreach (var second in all.GroupBy(sample => LineOf((int)sample.Seconds)))
        {
            var highest = second.MaxBy(sample => sample.ResidentKb)!;
            var said = second.SelectMany(sample => sample.LogLines).Where(IsEvent).Select(Shortened);
            output.WriteLine(
                $"{second.Key, 6}  {Mb(highest.ResidentKb), 8:F1}  {Mb(highest.AnonymousKb), 9:F1}  {Mb(highest.MappedKb), 6:F1}   {string.Join(" | ", said)}"
            );
        }

        var peak = all.MaxBy(sample => sample.ResidentKb)!;
        output.WriteLine($"highest: {Mb(peak.ResidentKb):F1} MB at {peak.Seconds:F1} s; at the highest itemised:");
        foreach (var (part, kilobytes) in AtTheHighest)
        {
            output.WriteLine($"  {Mb(kilobytes), 7:F1}  {part}");
        }
    }

    private static int LineOf(int second) =>
        second < EverySecondUntil ? second : second - (second - EverySecondUntil) % SecondsALineLater;

    private static double Mb(long kilobytes) => kilobytes / 1024.0;

    /// <summary>
    /// Lines that fill the log and tell nothing of memory: the villagers' comings and goings and their meals and work,
    /// and the fight's count of kills and of each hero's attack. Among them, the line of a fight's end went unseen.
    /// </summary>
    private static readonly string[] Chatter =
    [
        "VILLAGER",
        "Request_VillagerTackFood",
        "Request_VillagerProduce",
        "HERO:caculate",
        "initSkillLevelBar2",
        "checkSkillLevel",
    ];

    private static bool IsEvent(string line) =>
        !Chatter.Any(chatter => line.Contains(chatter, StringComparison.Ordinal));

    /// <summary>Without the date and time, which the second says.</summary>
    private static string Shortened(string line)
    {
        const int MostShown = 70;
        const int DateAndTime = 20;
        var message = line.Length > DateAndTime ? line[DateAndTime..].Trim() : line.Trim();
        return message.Length <= MostShown ? message : message[..MostShown] + "…";
    }

    public void Dispose()
    {
        stop.Cancel();
        sampler.Join();
        stop.Dispose();
    }
}

/// <param name="MappedKb">Resident pages that belong to files: code, and libraries such as the driver's compiler.</param>
/// <param name="LogLines">What the program's log gained since the sample before.</param>
public sealed record MemorySample(double Seconds, long ResidentKb, long AnonymousKb, long MappedKb, string[] LogLines);
