using System.Text.RegularExpressions;

namespace Tarnwik.Playtest.Support;

/// <summary>The lines that the game logs at error level in ordinary play. Any other error fails a run.</summary>
public static class OrdinaryErrors
{
    /// <summary>Regular expressions, each with the occasion on which the line is logged.</summary>
    private static readonly string[] Patterns =
    [
        // The player asks for an upgrade before the building's equipment is high enough.
        "^arow condition is not reached",
        // The small fire is switched, or goes out, while the campfire's page is open.
        "^onOpenSmallFire",
    ];

    public static bool Includes(string message) => Patterns.Any(pattern => Regex.IsMatch(message, pattern));
}
