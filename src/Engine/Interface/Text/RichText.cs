using System.Globalization;
using System.Text;

namespace Tarnwik.Engine.Interface.Text;

/// <summary>One character of a text, with the look that the tags round it give.</summary>
/// <param name="Color">None for the label's own colour.</param>
/// <param name="Size">A font size, or 0 for the label's own.</param>
internal readonly record struct Letter(int CodePoint, Color? Color, float Size);

/// <summary>
/// Reads the tags <c>color</c> and <c>size</c>, with bare or quoted values. The one typeface is bold and upright,
/// so <c>b</c> and <c>i</c> change nothing. Anything else between angle brackets is ordinary text.
/// </summary>
public sealed class RichText
{
    /// <summary>Tags nested deeper than this make room for themselves.</summary>
    private const int InitialDepth = 4;

    /// <summary>
    /// The colours of the open tags, the innermost last, in an array of our own: the framework's stack of nullable
    /// colours is generic code over a struct, which is not compiled ahead, and was compiled as the first coloured text
    /// was read.
    /// </summary>
    private Color?[] colors = new Color?[InitialDepth];
    private int colorDepth;
    private readonly Stack<float> sizes = new();

    internal List<Letter> Letters { get; } = [];

    /// <summary>The text as a reader sees it.</summary>
    public static string Plain(string text)
    {
        var reader = new RichText();
        reader.Read(text, readsTags: true);
        return string.Concat(reader.Letters.Select(letter => char.ConvertFromUtf32(letter.CodePoint)));
    }

    internal void Read(ReadOnlySpan<char> text, bool readsTags)
    {
        Letters.Clear();
        colorDepth = 0;
        sizes.Clear();
        while (!text.IsEmpty)
        {
            int tagEnd = readsTags && text[0] == '<' ? text.IndexOf('>') : -1;
            if (tagEnd > 0 && ApplyTag(text[1..tagEnd]))
            {
                text = text[(tagEnd + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out int length);
            text = text[length..];
            if (rune.Value == '\r')
            {
                continue;
            }

            var color = colorDepth > 0 ? colors[colorDepth - 1] : null;
            sizes.TryPeek(out float size);
            Letters.Add(new Letter(rune.Value, color, size));
        }
    }

    private bool ApplyTag(ReadOnlySpan<char> tag)
    {
        int equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim("'\" ");
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "color":
                PushColor(ReadColor(value));
                return true;
            case "size" when float.TryParse(value, CultureInfo.InvariantCulture, out float size):
                sizes.Push(size);
                return true;
            case "/color":
                colorDepth = Math.Max(0, colorDepth - 1);
                return true;
            case "/size":
                sizes.TryPop(out _);
                return true;
            default:
                return tag is "b" or "/b" or "i" or "/i";
        }
    }

    private void PushColor(Color? color)
    {
        if (colorDepth == colors.Length)
        {
            var deeper = new Color?[colors.Length * 2];
            colors.CopyTo(deeper, 0);
            colors = deeper;
        }
        colors[colorDepth++] = color;
    }

    /// <summary>Reads the red, green and blue of a hexadecimal colour. Opacity is the label's.</summary>
    private static Color? ReadColor(ReadOnlySpan<char> value)
    {
        value = value.TrimStart('#');
        int digits = value.Length < 6 ? 1 : 2;
        if (value.Length < 3 || !uint.TryParse(value[..(3 * digits)], NumberStyles.HexNumber, null, out uint rgb))
        {
            return null;
        }

        int bits = 4 * digits;
        uint most = (1u << bits) - 1;
        float Channel(int place) => ((rgb >> (place * bits)) & most) / (float)most;
        return new Color(Channel(2), Channel(1), Channel(0));
    }
}
