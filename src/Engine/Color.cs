/*
 * Holds a colour as four floats, with the arithmetic and the parsing that content needs. Parsing
 * brings names and short forms to eight hex digits, packs them in one number and splits that into
 * bytes for FromBytes. Blending goes through Vector4 and back. Only Lerp's amount is clamped, so
 * channels outside 0 to 1 pass through.
 */
using System.Globalization;

namespace Tarnwik.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    /// <summary>
    /// Full green, whereas the palette's "green" is #008000 and parses to a G of about 0.5.
    /// </summary>
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 1, 0);
    /// <summary>
    /// Its hidden channels are black, so halfway from here to White is a half-transparent grey, not
    /// white.
    /// </summary>
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>The colours that content may call by name.</summary>
    private static readonly Dictionary<string, string> Palette = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = "#ffffff",
        ["black"] = "#000000",
        ["red"] = "#ff0000",
        ["green"] = "#008000",
        ["yellow"] = "#ffff00",
        ["clear"] = "#00000000",
        ["ink"] = "#26324d",
        ["night"] = "#1b2540",
        ["sea"] = "#2f7ba3",
        ["snow"] = "#f3f8ff",
        ["shade"] = "#cfe0f5",
        ["pine"] = "#2f7566",
        ["timber"] = "#b97a47",
        ["paper"] = "#fff6e6",
        ["card"] = "#f3e6cd",
        ["flame"] = "#ffb53d",
        ["go"] = "#58b868",
        ["alert"] = "#f0483e",
    };

    /// <summary>
    /// Tints channel by channel, alpha included; White leaves the other colour as it was.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float amount) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(amount)));

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>Reads "#rgb", "#rrggbb", "#rrggbbaa" or a name of the palette.</summary>
    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour");

    /// <summary>
    /// On failure the result is false and `color` is White.
    /// </summary>
    public static bool TryParse(string text, out Color color)
    {
        color = White;
        // Text that is no palette name stands for itself. "#f80" becomes "ff8800ff"; other shapes
        // become "", which fails to parse below.
        var digits = Palette.GetValueOrDefault(text, text) switch
        {
            ['#', var r, var g, var b] => $"{r}{r}{g}{g}{b}{b}ff",
            ['#', .. { Length: 6 } rgb] => rgb + "ff",
            ['#', .. { Length: 8 } rgba] => rgba,
            _ => "",
        };
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var packed))
        {
            return false;
        }

        // Red is in the highest byte: "sea" packs to 2f7ba3ff, which gives 47, 123, 163 and 255.
        color = FromBytes((byte)(packed >> 24), (byte)(packed >> 16), (byte)(packed >> 8), (byte)packed);
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);
}
