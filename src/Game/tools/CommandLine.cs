using System.Globalization;

namespace Tarnwik.Game.Tools;

/// <summary>The words of a console line; word 0 is the command. Reading a missing or malformed word throws.</summary>
public sealed class CommandLine(string text)
{
    private readonly string[] words = text.Split(' ');

    public int Count => words.Length;

    public string Keyword(int index) => words[index].ToLowerInvariant();

    public int Int(int index) => int.Parse(words[index], CultureInfo.InvariantCulture);

    public long Long(int index) => long.Parse(words[index], CultureInfo.InvariantCulture);

    /// <summary>A panel type by its exact name or its number.</summary>
    public UIPanelType Panel(int index)
    {
        var panel = Enum.Parse<UIPanelType>(words[index]);
        return Enum.IsDefined(panel) && !words[index].Contains(',')
            ? panel
            : throw new FormatException($"{words[index]} is not a panel.");
    }
}
