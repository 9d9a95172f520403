/*
 * Runs the matching checks one after another, prints each fault under its check's type name, and
 * returns 0 only without faults.
 */
using Tarnwik.Playtest.Checks;

namespace Tarnwik.Playtest.Commands;

/// <summary>Runs the content checks and prints their faults.</summary>
internal static class CheckCommand
{
    public static int Run(string nameFilter)
    {
        var checks = Discovery.All<IContentCheck>(nameFilter).ToList();
        int faults = 0;
        foreach (var check in checks)
        {
            foreach (string fault in FaultsOf(check))
            {
                Console.WriteLine($"{check.GetType().Name}: {fault}");
                faults++;
            }
        }

        Console.WriteLine($"{checks.Count} checks, {faults} faults");
        // A filter that matches no check fails, so a misspelt name can't pass for a clean result.
        return checks.Count > 0 && faults == 0 ? 0 : 1;
    }

    private static List<string> FaultsOf(IContentCheck check)
    {
        var faults = new List<string>();
        try
        {
            // Identical texts from one check count as one fault.
            faults.AddRange(check.FindFaults().Distinct());
        }
        catch (Exception error)
        {
            faults.Add($"could not finish: {error}");
        }
        return faults;
    }
}
