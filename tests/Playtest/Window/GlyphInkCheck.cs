using Tarnwik.Desktop;
using Tarnwik.Desktop.Graphics;
using static Tarnwik.Playtest.Window.WindowCommand;

namespace Tarnwik.Playtest.Window;

/// <summary>
/// Glyphs are kept as their coverage alone, one channel, which the GPU must read as white of that coverage: text
/// drawn over a coloured ground lets the ground through around its strokes, and is white where they are solid.
/// </summary>
internal static class GlyphInkCheck
{
    private const int Blue = 2;
    private static readonly Raylib_cs.Color Ground = new(0, 0, 0xff, 0xff);

    public static void Run()
    {
        using var window = new GameWindow();
        using var game = ScriptedPlayer.Facing(
            """<Node size="900 300"><Label text="Sturdy Walls" fontSize="120" color="#ffffff" /></Node>"""
        );
        game.Wait(game.Host.FrameSeconds);
        var list = World.Get<DrawQueue>().Build();
        var view = new Viewport(0, 0, Screen.Width, Screen.Height);
        var pixels = Photograph.Pixels(Screen.Width, Screen.Height, Ground, () => window.Painter.Paint(list, view));

        var texels = pixels.Chunk(Texture.BytesPerPixel).ToList();
        Expect(texels.Exists(IsWhite), "text of glyphs kept as coverage is drawn white where its strokes are solid");
        var darkened = texels.FindAll(texel => texel[Blue] != byte.MaxValue);
        Expect(
            darkened.Count == 0,
            "around the strokes of white text the blue ground shows through, as white over blue keeps its blue",
            $"{darkened.Count} pixels are less blue, such as {string.Join(" ", darkened.Take(5).Select(Convert.ToHexString))}"
        );
    }

    private static bool IsWhite(byte[] texel) => texel[0] == byte.MaxValue && texel[1] == byte.MaxValue;
}
