using System.Collections.Concurrent;
using SkiaSharp;

namespace Tarnwik.Engine.Drawing;

/// <summary>The one typeface, with the system's fonts standing in for what it lacks. All measures are in ems.</summary>
public static class Font
{
    public const float Ascent = 0.95f;
    public const float Descent = 0.25f;
    public const float CapHeight = 0.7f;
    public const float LineHeight = Ascent + Descent;

    /// <summary>Outlines are read at this size, large enough that rounding does not show.</summary>
    private const float MeasuringSize = 256;

    /// <summary>A stand-in face without a bold weight is thickened by this much to match.</summary>
    private const float FalseBoldWeight = 0.02f;

    private static readonly SKTypeface[] Faces = [FaceOf("Quicksand"), FaceOf("WenQuanYi Micro Hei")];
    private static readonly ConcurrentDictionary<int, float> Advances = [];

    /// <summary>
    /// Finds the typefaces and measures a first character on another core: on a first start that takes long enough
    /// for the first frame with a text to be held up waiting for it.
    /// </summary>
    public static Task WarmUp() => Task.Run(() => Advance('0'));

    /// <summary>How far a character moves the pen.</summary>
    public static float Advance(int codePoint) => Advances.GetOrAdd(codePoint, MeasureAdvance);

    /// <summary>The character's outline at one em, y down, and the stroke width that brings it to bold.</summary>
    internal static (SKPath Shape, float ExtraWeight) ShapeOf(int codePoint)
    {
        using var font = FontFor(codePoint);
        var shape = font.GetGlyphPath(font.GetGlyph(codePoint)) ?? new SKPath();
        shape.Transform(SKMatrix.CreateScale(1 / MeasuringSize, 1 / MeasuringSize));
        return (shape, font.Typeface.IsBold ? 0 : FalseBoldWeight);
    }

    private static float MeasureAdvance(int codePoint)
    {
        using var font = FontFor(codePoint);
        return font.GetGlyphWidths([font.GetGlyph(codePoint)])[0] / MeasuringSize;
    }

    private static SKFont FontFor(int codePoint)
    {
        foreach (var face in Faces)
        {
            var font = FontOf(face);
            if (font.ContainsGlyph(codePoint))
            {
                return font;
            }
            font.Dispose();
        }
        return FontOf(SKFontManager.Default.MatchCharacter(codePoint) ?? Faces[0]);
    }

    private static SKFont FontOf(SKTypeface face) =>
        new(face, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true };

    private static SKTypeface FaceOf(string family) =>
        SKTypeface.FromFamilyName(family, SKFontStyle.Bold) ?? SKTypeface.Default;
}
