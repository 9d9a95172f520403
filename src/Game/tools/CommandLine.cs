using System.Globalization;

namespace Tarnwik.Game.Tools;

/// <summary>The words of a console line; word 0 is the command. Reading a missing or malformed word throws.</summary>
public sealed class CommandLine(string text)
{
    /// <summary>Trials beyond this would freeze the window for seconds, and their listing would be left unread.</summary>
    private const int MostTimes = 1000;

    private readonly string[] words = text.Split(' ');

    public int Count => words.Length;

    public string Keyword(int index) => words[index].ToLowerInvariant();

    public int Int(int index) => int.Parse(words[index], CultureInfo.InvariantCulture);

    public long Long(int index) => long.Parse(words[index], CultureInfo.InvariantCulture);

    /// <summary>How many times to repeat a trial. Below 1 repeats it never; more than anyone would read is refused.</summary>
    public int Times(int index)
    {
        var times = Int(index);
        return times <= MostTimes
            ? times
            : throw new ArgumentOutOfRangeException(nameof(index), $"{times} times is more than a console repeats.");
    }

    /// <summary>A panel type by its exact name or its number.</summary>
    public UIPanelType Panel(int index)
    {
        var panel = Enum.Parse<UIPanelType>(words[index]);
        return Enum.IsDefined(panel) && !words[index].Contains(',')
            ? panel
            : throw new FormatException($"{words[index]} is not a panel.");
    }
}
