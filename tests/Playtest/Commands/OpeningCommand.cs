namespace Tarnwik.Playtest.Commands;

/// <summary>Plays the opening, and then tries every way of <see cref="OpeningTrials"/> to get stuck in it.</summary>
internal static class OpeningCommand
{
    public static int Run(string filter)
    {
        var failures = 0;
        foreach (var (name, play) in OpeningTrials.All.Where(trial => trial.Name.Contains(filter)))
        {
            try
            {
                Console.WriteLine($"ok: {name}: {play()}");
            }
            catch (Exception failure) when (failure is PlaytestException or InvalidOperationException)
            {
                Console.WriteLine($"FAILED: {name}: {failure.Message}");
                failures++;
            }
        }

        return Math.Min(failures, 1);
    }
}
