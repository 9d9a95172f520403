/*
 * Reads the options, plays the campaign with a time limit, and turns the state it reached into an
 * exit code. A caught failure is noted in the diary, followed by the last lines of the log.
 */
using Tarnwik.Playtest.Campaign;

namespace Tarnwik.Playtest.Commands;

/// <summary>Plays the whole game and prints its diary. It succeeds only if it came to the end without an error.</summary>
internal static class CampaignCommand
{
    private const int LongestMinutes = 12 * 60;
    private const int LogLinesShown = 12;

    public static int Run(Arguments arguments)
    {
        var seed = int.Parse(arguments.Option("--seed") ?? "1");
        var limit = TimeSpan.FromMinutes(int.Parse(arguments.Option("--minutes") ?? $"{LongestMinutes}"));
        var checkpoints = arguments.Option("--keep");
        var from = arguments.Option("--from") is { } folder ? new Checkpoint(folder) : null;
        // Leftover words are rejected before the player is made, so a mistyped option doesn't
        // start a long run.
        arguments.Rest(0, 0);

        using var player = new CampaignPlayer(seed, Console.WriteLine, from) { Checkpoints = checkpoints };
        try
        {
            player.Play(limit);
        }
        catch (Exception failure) when (failure is PlaytestException or InvalidOperationException)
        {
            player.Diary.Note($"FAILED: {failure}");
            Console.WriteLine($"The log ends:\n{string.Join('\n', player.LogLines.TakeLast(LogLinesShown))}");
            return 1;
        }

        // Play can return with the game unfinished, so Standing decides the result.
        player.Diary.Note($"{(Standing.IsComplete ? "Finished" : "Not finished")}: {Standing.Summary}");
        player.Diary.Sum();
        return Standing.IsComplete ? 0 : 1;
    }
}
