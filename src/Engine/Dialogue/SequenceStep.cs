using System.Text.RegularExpressions;

namespace Tarnwik.Engine.Dialogue;

/// <summary>A command of a sequence, written "Name(first, second)" or "Name() after Message".</summary>
/// <param name="Message">What the step waits for; empty if it starts at once.</param>
public sealed partial record SequenceStep(string Command, IReadOnlyList<string> Parameters, string Message)
{
    private const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    [GeneratedRegex(@"^(?<command>\w+)\((?<parameters>[^()]*)\)(?: after (?<message>\w+))?$")]
    private static partial Regex Form { get; }

    /// <summary>Reads steps that are separated by semicolons.</summary>
    public static SequenceStep[] ParseAll(string text) => Array.ConvertAll(text.Split(';', Tidy), Parse);

    private static SequenceStep Parse(string text) =>
        Form.Match(text) is { Success: true, Groups: var parts }
            ? new SequenceStep(
                parts["command"].Value,
                parts["parameters"].Value.Split(',', Tidy),
                parts["message"].Value
            )
            : throw new FormatException($"\"{text}\" is not \"Name(parameters)\"");
}
