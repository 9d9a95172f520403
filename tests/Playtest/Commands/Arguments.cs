/*
 * Holds the words after the command and removes each option as it is asked for. Rest must
 * therefore come after every Flag and Option call, because it treats any word still beginning with
 * "--" as unknown and counts the others as positional arguments.
 */
namespace Tarnwik.Playtest.Commands;

/// <summary>A command's words, from which it takes its options. Mistakes are thrown as <see cref="FormatException"/>.</summary>
internal sealed class Arguments(IEnumerable<string> given)
{
    private readonly List<string> words = [.. given];

    public bool Flag(string name) => words.Remove(name);

    public string? Option(string name)
    {
        // Only the first occurrence goes: "--seed 1 --seed 2" gives "1" and leaves the second
        // pair, which Rest then rejects.
        int index = words.IndexOf(name);
        if (index < 0)
        {
            return null;
        }

        string value = words.ElementAtOrDefault(index + 1) ?? throw new FormatException($"{name} needs a value");
        words.RemoveRange(index, 2);
        return value;
    }

    /// <summary>What is left once the options have been taken.</summary>
    public string[] Rest(int least, int most) =>
        words.Find(word => word.StartsWith("--")) is { } unknown
            ? throw new FormatException($"unknown option {unknown}")
        : words.Count < least || words.Count > most ? throw new FormatException("wrong number of arguments")
        : [.. words];

    /// <summary>
    /// Without a name this gives an empty filter, which Contains matches to every name.
    /// </summary>
    public string NameFilter() => Rest(0, 1).FirstOrDefault("");

    public bool IsChinese() =>
        Option("--language") switch
        {
            null or "en" => false,
            "zh" => true,
            _ => throw new FormatException("the language is en or zh"),
        };
}
