namespace Tarnwik.Engine.Dialogue;

/// <summary>The named values of an entry or an actor. One that is missing reads as empty, false or 0.</summary>
public sealed class DialogueFields(IReadOnlyDictionary<string, string> values)
{
    private const string DefaultTextField = "text";

    public IEnumerable<string> Names => values.Keys;

    public bool Has(string name) => values.ContainsKey(name);

    public string Text(string name) => values.GetValueOrDefault(name, "");

    public bool Flag(string name) => bool.TryParse(Text(name), out var flag) && flag;

    public int Number(string name) => int.TryParse(Text(name), out var number) ? number : 0;

    /// <summary>The words in a language: the field of that name, or else the default text.</summary>
    public string WordsIn(string language) => Text(Has(language) ? language : DefaultTextField);
}
