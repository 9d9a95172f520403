using System.Diagnostics;
using System.Globalization;
using Tarnwik.Desktop;
using Tarnwik.Game.Tools;
using Tarnwik.Playtest.Window;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>What a player of the game's own program feels: how soon it starts, and how much memory it takes.</summary>
public sealed class ProgramBenchmark : IBenchmark
{
    private const int Runs = 3;

    private static readonly TimeSpan TimeForMemory = TimeSpan.FromMinutes(3);

    /// <summary>Of the three minutes, the first half is spent in the village, and the rest in a fight.</summary>
    private static readonly TimeSpan VillageBeforeTheFight = TimeForMemory / 2;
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

    private static TestWorld FullVillageFolder() => FolderOf(Saves.Full);

    private static TestWorld FolderOf(Action save)
    {
        var host = new TestWorld();
        Saves.Write(save);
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

    /// <summary>
    /// The most memory that the players' own program held, from its start on, on a full village whose guide is done, so
    /// that nothing stands between the village and a fight but its page of what was made meanwhile. The program taps
    /// its own way on to a fight after a while (<see cref="FightVisit"/>).
    /// </summary>
    private static double PeakMegabytesOfTheProgram()
    {
        using var host = FolderOf(Saves.Full + Saves.PastTheGuide);
        EmptyLog(host.DataFolder);
        var watch = Stopwatch.StartNew();
        var villageSeconds = VillageBeforeTheFight.TotalSeconds.ToString(CultureInfo.InvariantCulture);
        using var game = Launched.Game(["--data", host.DataFolder, "--fight-after", villageSeconds]);
        var log = Path.Combine(host.DataFolder, Log.FileName);
        using var timeline = new MemoryTimeline(game.Id, log);
        WaitForFirstScreen(host.DataFolder, watch);
        Thread.Sleep(TimeForMemory);
        var peak = PeakKilobytesOf(game.Id) / 1024.0;
        game.Terminate();
        game.Finish();
        timeline.Print(Console.Out);
        ExpectAFight(ReadShared(log));
        return peak;
    }

    /// <summary>A figure that leaves the fight out must not pass for one that holds it: a skill must have been taken.</summary>
    private static void ExpectAFight(string log)
    {
        var taps = log.Split('\n')
            .Where(line => line.Contains(FightVisit.TapNotice, StringComparison.Ordinal))
            .ToList();
        if (!taps.Any(tap => tap.Contains("/ButtonEnter")) || !taps.Any(tap => tap.Contains("ui_fight_choose/")))
        {
            throw new InvalidOperationException("The program never came to a fight in its three minutes.");
        }
    }

    /// <summary>The high-water mark of the process's resident memory, as the system counts it.</summary>
    private static long PeakKilobytesOf(int process)
    {
        var line = File.ReadLines($"/proc/{process}/status").First(line => line.StartsWith("VmHWM:"));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
    }
}
