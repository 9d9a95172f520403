namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// The processor time of the process's threads, gathered by what they do: the main thread, the software graphics
/// driver's raster threads, and the rest. Read from the system's own accounts of each thread, so only on Linux.
/// </summary>
internal sealed class ThreadCores
{
    private const string RasterThreads = "llvmpipe";
    private const int UserTimeField = 13;
    private const int SystemTimeField = 14;

    /// <summary>The system counts a thread's time in ticks of a hundredth of a second.</summary>
    private const double TicksPerSecond = 100;

    /// <summary>Each thread's kind and time so far, by its number.</summary>
    private readonly Dictionary<string, (string Kind, double Seconds)> threads;

    private ThreadCores(Dictionary<string, (string Kind, double Seconds)> threads) => this.threads = threads;

    public static ThreadCores Now()
    {
        Dictionary<string, (string Kind, double Seconds)> threads = [];
        var tasks = new DirectoryInfo("/proc/self/task");
        if (!tasks.Exists)
        {
            return new ThreadCores(threads);
        }

        int process = Environment.ProcessId;
        foreach (var task in tasks.EnumerateDirectories())
        {
            if (TimeOf(task) is { } time)
            {
                threads[task.Name] = (KindOf(task, process), time);
            }
        }
        return new ThreadCores(threads);
    }

    /// <summary>
    /// The cores that each kind of thread took from the earlier reading to this one, over the time passed; a thread
    /// that ended between the two is not counted.
    /// </summary>
    public string Since(ThreadCores earlier, double elapsedSeconds)
    {
        Dictionary<string, double> byKind = [];
        foreach (var (id, (kind, seconds)) in threads)
        {
            double before = earlier.threads.TryGetValue(id, out var then) ? then.Seconds : 0;
            byKind[kind] = byKind.GetValueOrDefault(kind) + seconds - before;
        }
        var parts = byKind
            .OrderByDescending(pair => pair.Value)
            .Select(pair => $"{pair.Key} {pair.Value / elapsedSeconds:0.00}");
        return string.Join(", ", parts);
    }

    private static string KindOf(DirectoryInfo task, int process)
    {
        if (task.Name == process.ToString())
        {
            return "main";
        }
        string name = ReadOrEmpty(Path.Combine(task.FullName, "comm")).Trim();
        return name.StartsWith(RasterThreads, StringComparison.Ordinal) ? "raster" : "other";
    }

    private static double? TimeOf(DirectoryInfo task)
    {
        string stat = ReadOrEmpty(Path.Combine(task.FullName, "stat"));
        int nameEnd = stat.LastIndexOf(')');
        if (nameEnd < 0)
        {
            return null;
        }
        // The fields after the name, which may hold spaces, start with the third.
        var fields = stat[(nameEnd + 2)..].Split(' ');
        const int FirstField = 2;
        return (long.Parse(fields[UserTimeField - FirstField]) + long.Parse(fields[SystemTimeField - FirstField]))
            / TicksPerSecond;
    }

    /// <summary>A thread may end between the listing and the reading.</summary>
    private static string ReadOrEmpty(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (IOException)
        {
            return "";
        }
    }
}
