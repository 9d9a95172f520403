using System.Diagnostics;
using Tarnwik.Desktop;
using Tarnwik.Playtest.Window;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>What a player of the game's own program feels: how soon it starts, and how much memory it takes.</summary>
public sealed class ProgramBenchmark : IBenchmark
{
    private const int Runs = 3;

    private static readonly TimeSpan TimeForMemory = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(10);

    public IEnumerable<Figure> Run()
    {
        yield return Figure.Least("cold_new_start_seconds", ColdStartsOfANewPlayer(), atMost: 3);
        var (first, later) = StartsOnAFullVillage();
        yield return new Figure("cold_start_seconds", first);
        yield return Figure.Least("start_seconds", later, atMost: 3);
        yield return Figure.Least(
            "peak_megabytes",
            [.. Enumerable.Range(0, Runs).Select(_ => PeakMegabytesOfTheProgram())],
            atMost: 300
        );
    }

    /// <summary>Each start has a data folder of its own, empty, as a new player's is: no save and no start-up profile.</summary>
    private static double[] ColdStartsOfANewPlayer() =>
        [
            .. Enumerable
                .Range(0, Runs)
                .Select(_ =>
                {
                    var folder = Directory.CreateTempSubdirectory("tarnwik-new-");
                    try
                    {
                        return SecondsToStart(folder.FullName);
                    }
                    finally
                    {
                        folder.Delete(recursive: true);
                    }
                }),
        ];

    /// <summary>The first start finds no start-up profile in the data folder, unlike any on a save that was played.</summary>
    private static (double First, double[] Later) StartsOnAFullVillage()
    {
        using var host = FullVillageFolder();
        var first = SecondsToStart(host.DataFolder);
        return (first, [.. Enumerable.Range(0, Runs).Select(_ => SecondsToStart(host.DataFolder))]);
    }

    private static TestWorld FullVillageFolder()
    {
        var host = new TestWorld();
        Saves.Write(Saves.Full);
        host.World.Dispose();
        return host;
    }

    /// <summary>Starts the real program, and waits until it notes that the player's first screen is in its window.</summary>
    private static double SecondsToStart(string dataFolder)
    {
        EmptyLog(dataFolder);
        var watch = Stopwatch.StartNew();
        using var game = Launched.Game(["--data", dataFolder]);
        WaitForFirstScreen(dataFolder, watch);
        var seconds = watch.Elapsed.TotalSeconds;
        game.Terminate();
        game.Finish();
        return seconds;
    }

    /// <summary>The log goes on from one start to the next, and must not hold an earlier start's notice.</summary>
    private static void EmptyLog(string dataFolder)
    {
        var log = Path.Combine(dataFolder, Log.FileName);
        if (File.Exists(log))
        {
            File.WriteAllText(log, "");
        }
    }

    private static void WaitForFirstScreen(string dataFolder, Stopwatch watch)
    {
        var log = Path.Combine(dataFolder, Log.FileName);
        while (!File.Exists(log) || !ReadShared(log).Contains(FirstScreen.Notice))
        {
            if (watch.Elapsed > Patience)
            {
                throw new TimeoutException("The game did not start.");
            }

            Thread.Sleep(PollInterval);
        }
    }

    private static string ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>The most memory that the players' own program held, on a full village, from its start on.</summary>
    private static double PeakMegabytesOfTheProgram()
    {
        using var host = FullVillageFolder();
        EmptyLog(host.DataFolder);
        var watch = Stopwatch.StartNew();
        using var game = Launched.Game(["--data", host.DataFolder]);
        using var timeline = new MemoryTimeline(game.Id, Path.Combine(host.DataFolder, Log.FileName));
        WaitForFirstScreen(host.DataFolder, watch);
        Thread.Sleep(TimeForMemory);
        var peak = PeakKilobytesOf(game.Id) / 1024.0;
        game.Terminate();
        game.Finish();
        timeline.Print(Console.Out);
        return peak;
    }

    /// <summary>The high-water mark of the process's resident memory, as the system counts it.</summary>
    private static long PeakKilobytesOf(int process)
    {
        var line = File.ReadLines($"/proc/{process}/status").First(line => line.StartsWith("VmHWM:"));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
    }
}
