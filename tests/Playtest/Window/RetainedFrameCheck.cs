using Tarnwik.Desktop;
using Tarnwik.Desktop.Graphics;
using static Tarnwik.Playtest.Window.WindowCommand;

namespace Tarnwik.Playtest.Window;

/// <summary>
/// A retained frame kept over many frames, each drawn again only where it changed, must look just as the last frame
/// drawn whole; and presented in the window, it must look as that frame drawn directly into it. A frame of the living
/// village that changes over most of the view is drawn directly into the window, over its still ground cached as a
/// background, and leaves the retained frame behind, to be drawn whole once less changes; the skill choice over a
/// paused fight caches the fight and its scrim as its background, drawn again only where the fight's fires and snow
/// change. The retained frame is presented into a window with bars beside the view, which must stay as they were.
/// </summary>
internal static class RetainedFrameCheck
{
    private const int Frames = 90;
    private const int Stage = 12;

    /// <summary>The width of the bars beside the view, in pixels, where a retained frame is presented into a wider window.</summary>
    private const int Bars = 24;

    /// <summary>Whether each frame of the squares is drawn into the other picture, as a frame that comes while the one before is shown.</summary>
    private static readonly bool[] IntoOther = [true, true, false, true, false, false, true, true, true, false, true];

    public static void Run()
    {
        using var window = new GameWindow();
        PicturesInTurn(window.Painter);
        using var game = ScriptedPlayer.InVillage(Saves.Full);
        window.Painter.Textures.WaitsForFullSize = true;

        var village = Keep(game, window.Painter, new Sitting(new RetainedFrame()));
        Expect(
            village.DirectOverBackground > Frames / 4,
            "frames of the living village that change over most of the view are drawn directly over its still ground"
        );

        game.Tap("ButtonTask").WaitFor("ui_task").Wait(1);
        var panel = Keep(game, window.Painter, village);
        Expect(panel.PartFrames > 0, "frames of the village under a panel are drawn in the picture, in part");
        CompareWithWhole(window.Painter, panel, "the village under a panel");

        game.Tap("ui_task/ButtonClose").WaitUntilGone("ui_task");
        game.OpenStageList().TapOnStage(Stage, "ButtonEnter").WaitFor("ui_fight_choose", 120).Wait(1);
        var choice = Keep(game, window.Painter, new Sitting(new RetainedFrame()));
        Expect(
            choice.FramesOverBackground > Frames / 2,
            "most frames of the skill choice are drawn over the cached fight"
        );
        Expect(
            choice.BackgroundRedrawn > Frames / 2,
            "most frames of the skill choice draw the cached fight again only where its fires and snow changed"
        );
        CompareWithWhole(window.Painter, choice, "the skill choice");
    }

    /// <summary>
    /// Squares over a still ground, one of them changing colour in each frame, drawn mostly into the other picture and
    /// now and then into the same one: after each frame, the picture must look just as that frame drawn whole, since
    /// what a frame drew into one picture is still to be drawn into the other.
    /// </summary>
    private static void PicturesInTurn(GpuPainter painter)
    {
        using var host = new TestWorld();
        var squares = Squares();
        using var retained = new RetainedFrame();
        var reuse = new DirtyRegionTracker();
        int inPart = 0;
        for (int frame = 0; frame < 4 * IntoOther.Length; frame++)
        {
            var square = squares[frame % squares.Length];
            square.Color = square.Color == Color.White ? Color.Parse("#c04040") : Color.White;
            host.Frames();
            var list = World.Get<DrawQueue>().Build();
            var change = reuse.Compare(list, Screen.Size);
            if (change.IsNone || change.IsDrawnDirect)
            {
                continue;
            }

            inPart += change.IsWhole ? 0 : 1;
            retained.Update(painter, list, View, change, GameWindow.Bars, IntoOther[frame % IntoOther.Length]);
            var whole = Whole(painter, list);
            if (!retained.Pixels().AsSpan().SequenceEqual(whole))
            {
                Expect(
                    false,
                    "two retained frames drawn in turn each look just as the frame drawn whole",
                    $"frame {frame}"
                );
                return;
            }
        }
        Expect(inPart > IntoOther.Length, "two retained frames drawn in turn each look just as the frame drawn whole");
    }

    /// <summary>Four small squares over layers of ground that fill the view many times over, so that frames are kept.</summary>
    private static SpriteView[] Squares()
    {
        new Node("Camera").AddComponent<Camera>();
        for (int layer = 0; layer < 6; layer++)
        {
            var ground = new Node($"Ground {layer}") { LocalScale = new Vector3(30, 12, 1) };
            var view = ground.AddComponent<SpriteView>();
            (view.Sprite, view.Color) = (Sprite.Parse("white"), Color.Parse("#20304080"));
        }
        return
        [
            .. Enumerable
                .Range(0, 4)
                .Select(index =>
                {
                    var node = new Node($"Square {index}") { Position = new Vector3(2 * index - 3, 0, 0) };
                    var square = node.AddComponent<SpriteView>();
                    square.Sprite = Sprite.Parse("white");
                    return square;
                }),
        ];
    }

    /// <summary>The pixels of the list drawn whole into a picture of its own.</summary>
    private static byte[] Whole(GpuPainter painter, DrawList list)
    {
        using var whole = new RetainedFrame();
        whole.Update(
            painter,
            list,
            View,
            new DirtyRegionTracker().Compare(list, Screen.Size),
            GameWindow.Bars,
            intoOther: false
        );
        return whole.Pixels();
    }

    /// <summary>Goes on with the sitting for some frames, each drawn in the retained frame unless it is drawn directly.</summary>
    private static Sitting Keep(ScriptedPlayer game, GpuPainter painter, Sitting sitting)
    {
        (sitting.PartFrames, sitting.FramesOverBackground, sitting.DirectOverBackground, sitting.BackgroundRedrawn) = (
            0,
            0,
            0,
            0
        );
        for (int frame = 0; frame < Frames; frame++)
        {
            game.Wait(game.Host.FrameSeconds);
            var list = World.Get<DrawQueue>().Build();
            var change = sitting.Reuse.Compare(list, Screen.Size);
            if (change.IsDrawnDirect)
            {
                DrawDirect(painter, sitting, list, change);
                continue;
            }
            if (change.IsNone)
            {
                continue;
            }

            sitting.List = list;
            sitting.PartFrames += change.IsWhole ? 0 : 1;
            sitting.FramesOverBackground += change is { BackgroundVertices: > 0, IsBackgroundNew: false } ? 1 : 0;
            sitting.BackgroundRedrawn += change.BackgroundAreas.Count > 0 ? 1 : 0;
            // Mostly into the other picture, as frames come while the game is behind, and now and then into the same.
            bool intoOther = sitting.Drawn++ % 3 != 0;
            sitting.Picture.ClipAhead(painter, list, change, View, intoOther);
            sitting.Picture.Update(painter, list, View, change, GameWindow.Bars, intoOther);
            painter.Flush();
        }
        return sitting;
    }

    /// <summary>
    /// Caches the background as the window does in a frame drawn directly, and the first time that the frame
    /// is drawn over it, holds it against the same frame drawn whole.
    /// </summary>
    private static void DrawDirect(GpuPainter painter, Sitting sitting, DrawList list, DirtyRegion change)
    {
        sitting.Picture.PrepareDirect(painter, list, View, change, GameWindow.Bars);
        if (change.DirectFrom == 0)
        {
            return;
        }

        if (sitting.DirectOverBackground++ == 0)
        {
            var (width, height, bars) = (Screen.Width, Screen.Height, GameWindow.Bars);
            var over = Photograph.Pixels(width, height, bars, () =>
                sitting.Picture.DrawDirect(painter, list, View, change)
            );
            var whole = Photograph.Pixels(width, height, bars, () => painter.Paint(list, View));
            Expect(
                over.AsSpan().SequenceEqual(whole),
                "a frame drawn directly over its cached background looks just as drawn whole",
                Difference(over, whole)
            );
        }
    }

    private static void CompareWithWhole(GpuPainter painter, Sitting sitting, string screen)
    {
        var list = sitting.List;
        var (retained, wholePixels) = (sitting.Picture.Pixels(), Whole(painter, list));
        Expect(
            retained.AsSpan().SequenceEqual(wholePixels),
            $"{screen}, drawn again only where it changed, looks just as its frame drawn whole",
            Difference(retained, wholePixels)
        );

        var shown = Photograph.Pixels(Screen.Width, Screen.Height, GameWindow.Bars, () =>
            sitting.Picture.Present(View)
        );
        var direct = Photograph.Pixels(Screen.Width, Screen.Height, GameWindow.Bars, () => painter.Paint(list, View));
        Expect(
            shown.AsSpan().SequenceEqual(direct),
            $"{screen}, shown from the retained frame, looks just as its frame drawn directly into the window",
            Difference(shown, direct)
        );

        var (width, height) = (Screen.Width + 2 * Bars, Screen.Height + 2 * Bars);
        var framed = Photograph.Pixels(width, height, GameWindow.Bars, () => sitting.Picture.Present(BetweenBars));
        var expected = Framed(retained, width, height);
        Expect(
            framed.AsSpan().SequenceEqual(expected),
            $"{screen}, shown from the retained frame into a wider window, lies in its view and leaves the bars be",
            Difference(framed, expected)
        );
        sitting.Picture.Dispose();
    }

    /// <summary>The picture's pixels, rows from the top, in the middle of a target of the given size filled with bars.</summary>
    private static byte[] Framed(byte[] picture, int width, int height)
    {
        var bar = GameWindow.Bars;
        byte[] framed = [.. Enumerable.Range(0, width * height).SelectMany(_ => new[] { bar.R, bar.G, bar.B, bar.A })];
        int row = Screen.Width * Texture.BytesPerPixel;
        for (int y = 0; y < Screen.Height; y++)
        {
            int into = ((y + Bars) * width + Bars) * Texture.BytesPerPixel;
            picture.AsSpan(y * row, row).CopyTo(framed.AsSpan(into));
        }
        return framed;
    }

    private static Viewport View => new(0, 0, Screen.Width, Screen.Height);

    /// <summary>The view as a window wider and taller than it holds it, with bars on every side.</summary>
    private static Viewport BetweenBars => new(Bars, Bars, Screen.Width, Screen.Height);

    internal static string Difference(byte[] seen, byte[] expected)
    {
        int differing = 0;
        int most = 0;
        for (int index = 0; index < Math.Min(seen.Length, expected.Length); index++)
        {
            int gap = Math.Abs(seen[index] - expected[index]);
            differing += gap > 0 ? 1 : 0;
            most = Math.Max(most, gap);
        }
        return $"{differing} channels differ, by up to {most} levels";
    }

    private sealed class Sitting(RetainedFrame picture)
    {
        public RetainedFrame Picture { get; } = picture;
        public DirtyRegionTracker Reuse { get; } = new();
        public DrawList List { get; set; } = null!;
        public int PartFrames { get; set; }

        /// <summary>The frames drawn in the picture.</summary>
        public int Drawn { get; set; }
        public int FramesOverBackground { get; set; }
        public int DirectOverBackground { get; set; }

        /// <summary>Frames that drew the cached background's picture again where it changed.</summary>
        public int BackgroundRedrawn { get; set; }
    }
}
