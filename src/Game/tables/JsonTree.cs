using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Tarnwik.Game.Tables;

/// <summary>The parsed value of a JSON cell: a list of further values, a number or a text.</summary>
public sealed class JsonTree : IReadOnlyList<JsonTree>
{
    public static readonly JsonTree Empty = new(JsonValueKind.Array, "[]", []);

    private readonly JsonValueKind kind;
    private readonly JsonTree[] items;
    private readonly double? number;

    private JsonTree(JsonValueKind kind, string text, JsonTree[] items)
    {
        this.kind = kind;
        this.items = items;
        Text = text;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            number = value;
        }
    }

    public bool IsList => kind == JsonValueKind.Array;
    public bool IsNumber => kind == JsonValueKind.Number;
    public bool IsText => kind == JsonValueKind.String;

    /// <summary>A text without its quotes; anything else as it is written in the cell.</summary>
    public string Text { get; }

    /// <summary>The value of a number, or of a text that spells one.</summary>
    public double Double => number ?? throw new FormatException($"{Text} is not a number");
    public float Float => (float)Double;
    public int Int => (int)Double;
    public long Long => (long)Double;

    /// <summary>The length of a list; 0 for a number or a text.</summary>
    public int Count => items.Length;

    public JsonTree this[int index] => items[index];

    /// <summary>The first entry of a list; null for an empty one, a number or a text.</summary>
    public JsonTree? FirstEntry => items.Length > 0 ? items[0] : null;

    /// <summary>An empty cell counts as an empty list.</summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static JsonTree Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return Empty;
        }

        using var document = JsonDocument.Parse(json);
        return From(document.RootElement);
    }

    public int[] ToInts() => Array.ConvertAll(items, item => item.Int);

    public float[] ToFloats() => Array.ConvertAll(items, item => item.Float);

    public string[] ToTexts() => Array.ConvertAll(items, item => item.Text);

    public override string ToString() => Text;

    public IEnumerator<JsonTree> GetEnumerator() => items.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static JsonTree From(JsonElement element)
    {
        var isList = element.ValueKind == JsonValueKind.Array;
        JsonTree[] items = isList ? [.. element.EnumerateArray().Select(From)] : [];
        return new JsonTree(element.ValueKind, element.ToString(), items);
    }
}
