/*
 * Lays out a rich text as lines and measures them. Read replaces the letters but leaves Lines,
 * Size and CutsWord as they were, so Break must run after it to bring them up to date. Break walks
 * through the letters: EndOfLine picks where a line stops, Measure trims and sizes it, and the
 * next line starts at the untrimmed stop. SizeOf and AdvanceOf use the font size and shrink of the
 * latest Break.
 */
using Tarnwik.Engine.Drawing;

namespace Tarnwik.Engine.Interface.Text;

/// <summary>A text broken into lines at one size and width.</summary>
internal sealed class TextBlock
{
    /// <summary>Keeps a text that was measured to the unit from wrapping through rounding.</summary>
    public const float Tolerance = 0.5f;

    private readonly RichText source = new();
    private float fontSize;
    private float shrink;

    /// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>.</summary>
    /// <param name="FontSize">The largest on the line.</param>
    public readonly record struct Line(int Start, int End, float Width, float FontSize);

    public List<Letter> Letters => source.Letters;
    public List<Line> Lines { get; } = [];
    public float FontSize => fontSize * shrink;
    public Vector2 Size { get; private set; }

    /// <summary>A word was wider than the block and had to be cut.</summary>
    public bool CutsWord { get; private set; }

    public void Read(string text, bool readsTags) => source.Read(text, readsTags);

    public float SizeOf(in Letter letter) => (letter.Size > 0 ? letter.Size : fontSize) * shrink;

    public float AdvanceOf(in Letter letter) => Font.Advance(letter.CodePoint) * SizeOf(letter);

    public void Break(float fontSize, float shrink, float width, float lineSpacing)
    {
        this.fontSize = fontSize;
        this.shrink = shrink;
        CutsWord = false;
        Lines.Clear();
        var size = Vector2.Zero;
        for (int start = 0; start < Letters.Count; )
        {
            int end = EndOfLine(start, width);
            var line = Measure(start, end);
            // The spacing scales only lines after the first: two lines of size 10 at spacing 1.5
            // are 10 + 15 = 25 times Font.LineHeight high.
            float pitch = Font.LineHeight * line.FontSize * (Lines.Count == 0 ? 1 : lineSpacing);
            size = new Vector2(Math.Max(size.X, line.Width), size.Y + pitch);
            Lines.Add(line);
            start = end;
        }
        Size = size;
    }

    private int EndOfLine(int start, float width)
    {
        int lastBreak = start;
        float used = 0;
        for (int i = start; i < Letters.Count; i++)
        {
            int codePoint = Letters[i].CodePoint;
            if (codePoint == '\n')
            {
                // The newline stays on the line it ends, so a final one adds no empty line.
                return i + 1;
            }

            if (i > start && LineBreaks.AllowedBetween(Letters[i - 1].CodePoint, codePoint))
            {
                lastBreak = i;
            }

            used += AdvanceOf(Letters[i]);
            // Spaces may overhang, as Measure trims them. The first letter stays however wide it
            // is, so each line takes at least one and Break's loop ends.
            if (used <= width + Tolerance || codePoint == ' ' || i == start)
            {
                continue;
            }

            CutsWord |= lastBreak == start;
            return lastBreak > start ? lastBreak : i;
        }
        return Letters.Count;
    }

    private Line Measure(int start, int end)
    {
        while (end > start && Letters[end - 1].CodePoint is ' ' or '\n')
        {
            end--;
        }

        float width = 0;
        // A blank line has no letters to give it a height, so it takes the block's own size.
        float largest = end == start ? fontSize * shrink : 0;
        for (int i = start; i < end; i++)
        {
            width += AdvanceOf(Letters[i]);
            largest = Math.Max(largest, SizeOf(Letters[i]));
        }
        return new Line(start, end, width, largest);
    }
}
