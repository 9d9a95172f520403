using System.Globalization;
using Tarnwik.Game.Fight.Skills;

namespace Tarnwik.Playtest.Checks;

/// <summary>
/// The fight's docs list every skill with the names of its numbers, as its rule reads them, so that a skill can be
/// tuned from the docs alone. A fault gives the row that the docs should have.
/// </summary>
public sealed class SkillDocCheck : IContentCheck
{
    public const string Doc = "docs/fight.md";

    public IEnumerable<string> FindFaults() => FaultsOf(File.ReadAllLines(Path.Combine(Folders.Project, Doc)));

    public static IEnumerable<string> FaultsOf(IEnumerable<string> doc)
    {
        var written = doc.Where(line => line.StartsWith("| ", StringComparison.Ordinal))
            .Select(line => line.Trim('|', ' '))
            .Where(line => int.TryParse(line.Split(' ')[0], out _))
            .ToDictionary(line => int.Parse(line.Split(' ')[0], CultureInfo.InvariantCulture), RowText);
        foreach (var skill in Enum.GetValues<skillEnum>())
        {
            string expected = RowOf(skill);
            if (written.GetValueOrDefault((int)skill) is not { } row)
            {
                yield return $"{Doc}: no row for skill {(int)skill}; add \"{expected}\"";
            }
            else if (row != RowText(expected))
            {
                yield return $"{Doc}: skill {(int)skill} reads \"{row}\"; its rule has \"{RowText(expected)}\"";
            }
        }
    }

    /// <summary>The docs' row for the skill: its id, name and the names of its numbers, one to a column.</summary>
    public static string RowOf(skillEnum skill) =>
        $"| {(int)skill} | {skill} | {string.Join(" | ", SkillLayout.Of(skill).DefaultIfEmpty(""))} |";

    private static string RowText(string line) =>
        string.Join(" | ", line.Trim('|', ' ').Split('|').Select(cell => cell.Trim()).Where(cell => cell.Length > 0));
}
