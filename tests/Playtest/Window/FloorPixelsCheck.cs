using Tarnwik.Desktop;
using Tarnwik.Desktop.Graphics;
using Tarnwik.Playtest.Benchmarks;
using static Tarnwik.Playtest.Window.WindowCommand;

namespace Tarnwik.Playtest.Window;

/// <summary>
/// The floor that the drawing benches set the game's frames against fills, in each area of a frame that the window
/// drew again in part over its cached background, the very pixels that the window filled there: the still ground under what
/// changed, from the cached background's picture, and what lies over it; and it leaves the rest of the view as it was.
/// </summary>
internal static class FloorPixelsCheck
{
    private const int Frames = 24;
    private const int Squares = 4;
    private const int Stripes = 5;

    /// <summary>Where the floor has drawn nothing: it paints each frame over its clear.</summary>
    private static readonly Raylib_cs.Color Cleared = Raylib_cs.Color.Black;

    public static void Run()
    {
        using var window = new GameWindow();
        using var host = new TestWorld();
        var squares = SquaresOverStripes();
        using var retained = new RetainedFrame();
        var (reuse, turn) = (new DirtyRegionTracker(), new TurnCopy());
        var view = new Viewport(0, 0, Screen.Width, Screen.Height);
        var (compared, inAreas, outside) = (0, (string?)null, (string?)null);
        for (int frame = 0; frame < Frames; frame++)
        {
            var square = squares[frame % squares.Length];
            square.Color =
                square.Color == Color.Parse("#ffffff80") ? Color.Parse("#c0404080") : Color.Parse("#ffffff80");
            host.Frames();
            var list = World.Get<DrawQueue>().Build();
            var change = reuse.Compare(list, Screen.Size);
            if (!change.FillsFromBackground)
            {
                continue;
            }

            retained.Update(window.Painter, list, view, change, GameWindow.Bars, intoOther: false);
            turn.Begin();
            turn.Add(list, change);
            turn.Group();
            var floor = Photograph.Pixels(view.Width, view.Height, Cleared, () =>
                BareLoop.PaintFrame(window.Painter, retained, view, turn.Grouped.Single())
            );
            var (seen, expected) = (InAreas(floor, change.Areas), InAreas(retained.Pixels(), change.Areas));
            if (!seen.AsSpan().SequenceEqual(expected))
            {
                inAreas ??= $"frame {frame}: {RetainedFrameCheck.Difference(seen, expected)}";
            }
            outside ??= DrawnOutside(floor, change.Areas) is { } pixel ? $"frame {frame}, at {pixel}" : null;
            compared++;
        }
        Expect(
            compared > Frames / 2,
            "most frames of the squares are drawn again in part over their cached background"
        );
        Expect(
            inAreas is null,
            "the floor fills a frame's areas just as the window filled them over its cached background",
            inAreas ?? ""
        );
        Expect(outside is null, "the floor draws nothing of such a frame outside its areas", outside ?? "");
    }

    /// <summary>
    /// Translucent squares over a ground of stripes that cross them, over full layers that fill the view many times,
    /// so that frames are retained and what shows through each square differs from place to place.
    /// </summary>
    private static SpriteView[] SquaresOverStripes()
    {
        new Node("Camera").AddComponent<Camera>();
        for (int layer = 0; layer < Stripes; layer++)
        {
            var ground = new Node($"Ground {layer}") { LocalScale = new Vector3(30, 12, 1) };
            Paint(ground, "#20304080");
            var stripe = new Node($"Stripe {layer}")
            {
                Position = new Vector3(1.3f * layer - 3.5f, 0, 0),
                LocalScale = new Vector3(1.7f, 12, 1),
            };
            Paint(stripe, layer % 2 == 0 ? "#40a06080" : "#6040a080");
        }
        return
        [
            .. Enumerable
                .Range(0, Squares)
                .Select(index =>
                    Paint(new Node($"Square {index}") { Position = new Vector3(2 * index - 3, 0, 0) }, "#ffffff80")
                ),
        ];
    }

    private static SpriteView Paint(Node node, string color)
    {
        var view = node.AddComponent<SpriteView>();
        (view.Sprite, view.Color) = (Sprite.Parse("white"), Color.Parse(color));
        return view;
    }

    /// <summary>The bytes of a picture of the view, rows from the top, that lie in the areas, in view pixels from the bottom.</summary>
    private static byte[] InAreas(byte[] picture, IReadOnlyList<Rect> areas)
    {
        var bytes = new List<byte>();
        foreach (var area in areas)
        {
            for (int y = (int)area.Min.Y; y < (int)area.Max.Y; y++)
            {
                bytes.AddRange(picture.AsSpan(At((int)area.Min.X, y), (int)area.Width * Texture.BytesPerPixel));
            }
        }
        return [.. bytes];
    }

    /// <summary>The first pixel outside the areas that is not as the floor's clear left it, if any.</summary>
    private static (int X, int Y)? DrawnOutside(byte[] picture, IReadOnlyList<Rect> areas)
    {
        byte[] cleared = [Cleared.R, Cleared.G, Cleared.B, Cleared.A];
        for (int y = 0; y < Screen.Height; y++)
        {
            for (int x = 0; x < Screen.Width; x++)
            {
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                bool isInArea = areas.Any(area => area.Contains(centre));
                if (!isInArea && !picture.AsSpan(At(x, y), Texture.BytesPerPixel).SequenceEqual(cleared))
                {
                    return (x, y);
                }
            }
        }
        return null;
    }

    /// <summary>Where a pixel of the view, from the bottom left, lies in a picture whose rows run from the top.</summary>
    private static int At(int x, int y) => ((Screen.Height - 1 - y) * Screen.Width + x) * Texture.BytesPerPixel;
}
