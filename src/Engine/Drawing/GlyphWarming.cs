using System.Diagnostics.CodeAnalysis;

namespace Tarnwik.Engine.Drawing;

/// <summary>
/// Texts that will soon be shown for the first time, such as the captions of a panel not yet opened. After each frame
/// the draw list paints a few of their glyphs at the sizes asked for, so that the frame that first shows them need not.
/// </summary>
public sealed class GlyphWarming
{
    /// <summary>Few enough that painting them and copying their rows takes a small share of a frame.</summary>
    public const int GlyphsPerFrame = 8;

    private readonly Queue<AskedGlyph> waiting = [];
    private readonly HashSet<AskedGlyph> asked = [];

    /// <param name="text">Plain text, without tags.</param>
    /// <param name="pixelSize">Pixels to the em, as the text will be drawn.</param>
    /// <param name="outline">The width of an outline drawn around the text, in ems; 0 for the text itself.</param>
    public void Ask(string text, float pixelSize, float outline = 0)
    {
        foreach (var character in text.EnumerateRunes())
        {
            var glyph = new AskedGlyph(character.Value, MathF.Round(pixelSize), outline);
            if (asked.Add(glyph))
            {
                waiting.Enqueue(glyph);
            }
        }
    }

    public bool HasWaiting => waiting.Count > 0;

    internal bool TryTake([MaybeNullWhen(false)] out AskedGlyph glyph) => waiting.TryDequeue(out glyph);

    /// <summary>A class: the framework's sets and queues of classes share code compiled ahead, of structs not.</summary>
    internal sealed record AskedGlyph(int CodePoint, float PixelSize, float Outline);
}
