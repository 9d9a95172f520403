using System.Diagnostics;
using System.Text.Json;
using Tarnwik.Playtest.Campaign;
using Tarnwik.Playtest.Commands;

namespace Tarnwik.Playtest.Endurance;

/// <summary>
/// Kills the playing game again and again, each process going on from what the last one left. The save must be sound,
/// must open, and must hold the whole game as it stood at the end of one frame, at most a batch of seconds earlier.
/// After the start of each game, two kills in three come to a game in a window, just after a click of the system's
/// mouse that spent something.
/// </summary>
internal sealed class KillSweep(int seed, string scratch)
{
    private const int MostSecondsLost = 12;
    private const int KillsPerGame = 25;

    /// <summary>So many kills of each game fall in its start, the first of them in the first launch.</summary>
    private const int EarlyKills = 3;
    private const int KillsPerWindowlessKill = 3;
    private const int FramesOfTheStart = 40;
    private const int FramesOfPlay = 3000;

    /// <summary>The window waits for a click that spends after so many frames at most, and so long in all.</summary>
    private const int FramesBeforeClicks = 600;
    private const int MostFramesForAClick = 20_000;

    /// <summary>The kill comes up to this long after the chosen frame, and so in the middle of a later one.</summary>
    private const int MostMillisecondsLate = 100;

    private readonly Random chance = new(seed);
    private string ledger = Ledger.Empty;
    private int mostLost;

    private string Kept => Path.Combine(scratch, "kept");
    private string Work => Path.Combine(scratch, "work");
    private Checkpoint Latest { get; set; } = null!;

    public static int Run(Arguments arguments)
    {
        var seed = int.Parse(arguments.Option("--seed") ?? "1");
        var count = int.Parse(arguments.Option("--count") ?? "200");
        arguments.Rest(0, 0);

        var scratch = Directory.CreateTempSubdirectory("tarnwik-kills-");
        try
        {
            new KillSweep(seed, scratch.FullName).Sweep(count);
            scratch.Delete(recursive: true);
            return 0;
        }
        catch (Exception failure) when (failure is PlaytestException or InvalidOperationException)
        {
            Console.Error.WriteLine($"FAILED: {failure.Message}\nThe files are in {scratch.FullName}");
            return 1;
        }
    }

    private static void Renew(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Directory.CreateDirectory(folder);
    }

    private static void ExpectToOpen(Checkpoint left)
    {
        using var game = ScriptedPlayer.Start(left.Restore);
        game.Host.FrameSeconds = 0.1f;
        game.WaitForVillage();
    }

    private void Sweep(int count)
    {
        var inWindow = 0;
        for (var kill = 0; kill < count; kill++)
        {
            Renew(Work);
            var killOfGame = kill % KillsPerGame;
            if (killOfGame == 0)
            {
                BeginNewGame();
            }

            var isInWindow = killOfGame >= EarlyKills && killOfGame % KillsPerWindowlessKill != 0;
            inWindow += isInWindow ? 1 : 0;
            var outcome = isInWindow
                ? KillPlayer(chance.Next(FramesBeforeClicks), inWindow: true)
                : KillPlayer(chance.Next(killOfGame < EarlyKills ? FramesOfTheStart : FramesOfPlay), inWindow: false);
            Console.WriteLine($"kill {kill + 1}: {outcome}");
        }

        Console.WriteLine(
            $"ok: {count} kills, {inWindow} of them in the window just after a click that spent, left sound and whole"
                + $" saves; at most {mostLost} world seconds were lost"
        );
    }

    private void BeginNewGame()
    {
        Renew(Kept);
        Latest = Checkpoint.Leave(Kept, Work, new ManualTime().GetUtcNow(), TimeSpan.Zero);
        ledger = Ledger.Empty;
    }

    private string KillPlayer(int frames, bool inWindow)
    {
        var moments = WatchAndKill(frames, inWindow);
        var last = moments[^1];
        Renew(Kept);
        Latest = Checkpoint.Leave(Kept, last.DataFolder, last.WallClock, TimeSpan.Zero);

        var saved = Ledger.OfSave(last.DataFolder);
        var lost = last.WorldSeconds - MomentOf(saved, moments).WorldSeconds;
        if (lost > MostSecondsLost)
        {
            throw new PlaytestException($"{lost} world seconds were lost.");
        }

        ExpectToOpen(Latest);
        (ledger, mostLost) = (saved, Math.Max(mostLost, lost));
        return saved == Ledger.Empty ? "in the first launch, before anything was saved"
            : inWindow ? $"in the window after {moments.Count} frames and a click that spent, {lost} world seconds lost"
            : $"after {moments.Count} frames, {lost} world seconds lost";
    }

    /// <summary>The latest frame that the save holds whole.</summary>
    private Victim.Moment MomentOf(string saved, List<Victim.Moment> moments)
    {
        string[] Differences(Victim.Moment moment) => Ledger.Differences(saved, moment.Ledger ?? ledger);
        var nearest = Enumerable.Reverse(moments).MinBy(moment => Differences(moment).Length)!;
        return Differences(nearest) is [_, ..] torn
            ? throw new PlaytestException($"The save holds no whole frame: {string.Join(", ", torn)} out of step.")
            : nearest;
    }

    /// <param name="frames">In a window, the kill waits further for the next click that spends.</param>
    private List<Victim.Moment> WatchAndKill(int frames, bool inWindow)
    {
        string[] words = [typeof(Victim).Assembly.Location, Victim.Command, $"{chance.Next()}", Latest.Folder];
        var start = new ProcessStartInfo("dotnet", inWindow ? [.. words, Victim.InWindow] : words)
        {
            RedirectStandardOutput = true,
        };
        start.Environment["TMPDIR"] = start.Environment["TMP"] = Work;
        using var victim = Process.Start(start)!;

        List<string> lines = [];
        void Read() =>
            lines.Add(victim.StandardOutput.ReadLine() ?? throw new PlaytestException("The player could not go on."));
        while (lines.Count <= frames)
        {
            Read();
        }

        if (inWindow)
        {
            var clicksBefore = Clicks(lines[^1]);
            while (Clicks(lines[^1]) == clicksBefore)
            {
                Read();
                if (lines.Count > MostFramesForAClick)
                {
                    throw new PlaytestException($"No click spent anything in {MostFramesForAClick} frames.");
                }
            }
        }

        var rest = victim.StandardOutput.ReadToEndAsync();
        Thread.Sleep(chance.Next(MostMillisecondsLate));
        victim.Kill();
        victim.WaitForExit();
        lines.AddRange(rest.Result.Split('\n').SkipLast(1));
        return lines.ConvertAll(line => JsonSerializer.Deserialize<Victim.Moment>(line)!);
    }

    private static int Clicks(string line) => JsonSerializer.Deserialize<Victim.Moment>(line)!.SpendingClicks;
}
