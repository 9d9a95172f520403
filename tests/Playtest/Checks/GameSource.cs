using System.Text.RegularExpressions;

namespace Tarnwik.Playtest.Checks;

/// <summary>One class of the game as text, for the checks of what its code names.</summary>
public sealed partial record GameSource(string Class, string Code)
{
    /// <summary>The files of a class that is split by topic count as one.</summary>
    public static List<GameSource> All() =>
        [
            .. from path in Directory.GetFiles(
                Path.Combine(Folders.Project, "src/Game"),
                "*.cs",
                SearchOption.AllDirectories
            )
            group File.ReadAllText(path) by Path.GetFileName(path).Split('.')[0] into parts
            select new GameSource(parts.Key, Comment().Replace(string.Concat(parts), "")),
        ];

    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex Comment();
}
