using System.Text.RegularExpressions;
using Tarnwik.Playtest.Checks.Tables;

namespace Tarnwik.Playtest.Checks;

/// <summary>
/// Every interface text that a template or the game's code asks for exists and has no more places than are filled, and
/// no label is stuck with words in one language.
/// </summary>
public sealed partial class CaptionCheck : IContentCheck
{
    /// <summary>The start screen is shown before the texts are loaded, and only developers see the console.</summary>
    private static readonly string[] Untranslated = ["Start", "ui_gm"];

    public IEnumerable<string> FindFaults()
    {
        using var world = new TestWorld();
        TestTables.UseShipped();
        return [.. GameSource.All().SelectMany(FaultsOf), .. FaultsOfCaptions(), .. FixedWords()];
    }

    public static IEnumerable<string> FaultsOf(GameSource source) =>
        from constant in NumberField().Matches(source.Code)
        let name = constant.Groups["name"].Value
        where TextIdName().IsMatch(name) || source.Code.Contains($"GetUIString({name}")
        from fault in FaultsOfText(int.Parse(constant.Groups["id"].Value), FewestValuesFor(name, source.Code))
        select $"{source.Class}.{name}: {fault}";

    private static IEnumerable<string> FaultsOfCaptions() =>
        from found in AuthoredNodes.Components<UIString>()
        where found.Component.id >= 1
        from fault in FaultsOfText(found.Component.id, values: 0)
        select $"{found.Address}: {found.Component.Node.Name}: {fault}";

    private static IEnumerable<string> FaultsOfText(int id, int values) =>
        DataManager.instance.GetDataById<UIStringsTable>(id) is not { } row ? [$"UiStrings.tsv has no row {id}"]
        : TextTableCheck.PlacesOf(row.en).Any(place => place >= values) ? [$"text {id} is given only {values} values"]
        : [];

    /// <summary>Counts the further arguments of each <c>string.Format</c> of the text; without one there is no limit.</summary>
    private static int FewestValuesFor(string name, string code) =>
        Regex
            .Matches(code, $@"string\.Format\(\s*[\w.]*GetUIString\({name}\)")
            .Select(call => CommasUntilClosed(code.AsSpan(call.Index + call.Length)))
            .DefaultIfEmpty(int.MaxValue)
            .Min();

    private static int CommasUntilClosed(ReadOnlySpan<char> code)
    {
        var (commas, depth) = (0, 0);
        for (var i = 0; depth >= 0; i++)
        {
            depth += code[i] switch
            {
                '(' => 1,
                ')' => -1,
                _ => 0,
            };
            commas += code[i] == ',' && depth == 0 ? 1 : 0;
        }

        return commas;
    }

    /// <summary>A label that a component holds is taken to be filled by it.</summary>
    private static IEnumerable<string> FixedWords()
    {
        var held = AuthoredNodes
            .Components<Component>()
            .SelectMany(
                found => AuthoredMember.Of(found.Component.GetType()),
                (found, member) => member.Get(found.Component)
            )
            .SelectMany(value => value as IEnumerable<Label> ?? (value is Label label ? [label] : []))
            .ToHashSet();
        return from found in AuthoredNodes.Components<Label>()
            let label = found.Component
            where !Untranslated.Contains(found.Address) && Words().IsMatch(label.PlainText)
            where !held.Contains(label) && label.GetComponent<UIString>() is not { id: >= 1 }
            select $"{found.Address}: {label.Node.Name} says \"{label.Text}\" in every language";
    }

    [GeneratedRegex(@"(const|public) int (?<name>\w+) = (?<id>[1-9]\d*);")]
    private static partial Regex NumberField();

    [GeneratedRegex("((?<!With)Text|TextId|StrId|UIString|UIStringId)$", RegexOptions.IgnoreCase)]
    private static partial Regex TextIdName();

    /// <summary>"Lv." serves both languages.</summary>
    [GeneratedRegex(@"(?!Lv\.)\p{L}{2}")]
    private static partial Regex Words();
}
