using System.Globalization;
using System.Runtime.InteropServices;
using Tarnwik.Desktop;
using Tarnwik.Desktop.Graphics;
using static Tarnwik.Playtest.Window.WindowCommand;
using Raylib = Raylib_cs.Raylib;

namespace Tarnwik.Playtest.Window;

/// <summary>
/// What the display shows of the window is the picture last painted, as the same frame drawn whole: the settled
/// village, mostly drawn again in part, read back from the display once it is shown. Each check runs in a window that
/// keeps its buffer, drawing such frames there and putting only what changed on the display, as the game's window does
/// under a software driver, and in one that draws them in its retained frame, copied whole into the window and swapped.
/// </summary>
internal static class ShownPictureCheck
{
    private const int Frames = 40;

    /// <summary>Enough for the window's first frames, drawn whole as it opens and takes its size.</summary>
    private const int FramesBeforeLoss = 10;

    private const int GroundLayers = 6;

    /// <summary>Enough for the window to take its new size and draw in it.</summary>
    private const int FramesToResize = 10;

    private static readonly byte[] BarPixel = [GameWindow.Bars.R, GameWindow.Bars.G, GameWindow.Bars.B, byte.MaxValue];

    /// <summary>
    /// A frame drawn directly into the window, which keeps no alpha, may round a blended pixel one level away from the
    /// same frame drawn into a picture.
    /// </summary>
    private const int DirectRounding = 1;

    /// <summary>
    /// Frames drawn in part in the preserved back buffer blend what lies over the cached background in the window, and
    /// each layer blended there may round a pixel one level away from the same layer blended in a picture, as in a
    /// frame drawn directly. After a hundred frames of the settled village, a few hundred channels were two levels away
    /// at most; an area left as it was, or put in the wrong place, is many levels away over thousands.
    /// </summary>
    private const int PreservedBufferRounding = 2;

    /// <summary>Long enough for everyone to have reached their work, after which most of the view stays still.</summary>
    private const double SecondsToSettle = 40;

    /// <summary>Every plane of a pixel, and the format of whole pixels.</summary>
    private const ulong AllPlanes = ulong.MaxValue;

    private const int WholePixels = 2;

    /// <summary>Where an image's pixels and the bytes of its rows lie in the system's record of it.</summary>
    private const int DataOffset = 16;
    private const int RowBytesOffset = 44;

    private const int BytesPerWindowPixel = 4;

    /// <summary>A colour that the village does not show, red and blue in the display's order of a pixel.</summary>
    private const ulong LostColour = 0xff00ff;

    public static void Run()
    {
        foreach (bool keepsItsBuffer in new[] { true, false })
        {
            Village(keepsItsBuffer);
            BlinkingSquareInWindow(keepsItsBuffer);
        }
    }

    private static string WayOf(GameWindow window) =>
        window.BackBuffer is null ? "in the retained frame" : "in the preserved back buffer";

    /// <summary>
    /// Pixels of the window that the system lost are there again within a second of frames, while each frame changes a
    /// small square alone and is drawn again only there; and once the window is made wider, the view lies between bars
    /// of their own colour.
    /// </summary>
    private static void BlinkingSquareInWindow(bool keepsItsBuffer)
    {
        using var window = new GameWindow(keepsItsBuffer);
        window.Show();
        using var host = new TestWorld();
        var square = BlinkingSquare();
        Blink(window, host, square, FramesBeforeLoss);
        LosePixels(window.View);
        int inPart = Blink(window, host, square, GameWindow.FramesPerWholePresent + 1);
        string way = WayOf(window);
        Expect(inPart > GameWindow.FramesPerWholePresent / 2, $"the blinking square is drawn again in part, {way}");
        ExpectShownAsWhole(
            window,
            $"pixels of the window that the system lost come back, while frames are drawn in part {way}",
            DirectRounding
        );

        var narrow = window.View;
        Raylib.SetWindowSize(narrow.Height, narrow.Height);
        int inPartWider = Blink(window, host, square, FramesToResize);
        var view = window.View;
        Expect(
            view.Left > 0 && view.Height == narrow.Height && inPartWider > FramesToResize / 2,
            $"the wider window has bars beside the view, and its frames are drawn in part {way}"
        );
        ExpectShownAsWhole(window, $"the view, drawn in part {way}, lies where it does in the wider window", 0);
        var bar = Shown(view with { Left = 0, Width = view.Left });
        Expect(
            bar.Chunk(Texture.BytesPerPixel).All(pixel => pixel.SequenceEqual(BarPixel)),
            $"the bars beside the view are of their own colour, with frames drawn in part {way}"
        );
    }

    /// <summary>Runs the blinking square's frames, each presented and shown; returns how many were drawn in part.</summary>
    private static int Blink(GameWindow window, TestWorld host, SpriteView square, int frames)
    {
        int inPart = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            Raylib.PollInputEvents();
            square.Color = square.Color == Color.White ? Color.Parse("#c04040") : Color.White;
            host.Frames();
            window.Present();
            window.PresentPainted();
            inPart += window.LastPainted is { IsDrawnDirect: false } ? 1 : 0;
        }
        return inPart;
    }

    /// <summary>
    /// A small square in the middle of the view, over layers of ground that fill the view many times over, so that a
    /// frame costs less drawn again only where the square is.
    /// </summary>
    private static SpriteView BlinkingSquare()
    {
        new Node("Camera").AddComponent<Camera>();
        for (int layer = 0; layer < GroundLayers; layer++)
        {
            var ground = new Node($"Ground {layer}") { LocalScale = new Vector3(30, 30, 1) };
            var layerView = ground.AddComponent<SpriteView>();
            (layerView.Sprite, layerView.Color) = (Sprite.Parse("white"), Color.Parse("#20304080"));
        }
        var view = new Node("Square").AddComponent<SpriteView>();
        (view.Sprite, view.Color) = (Sprite.Parse("white"), Color.White);
        return view;
    }

    /// <summary>
    /// In a window that preserves its back buffer where it can, as the game's does, and in one that draws in part in its
    /// retained frame, as a window does where it cannot.
    /// </summary>
    private static void Village(bool keepsItsBuffer)
    {
        using var window = new GameWindow(keepsItsBuffer);
        window.Show();
        using var game = ScriptedPlayer.InVillage(Saves.Full).Wait(SecondsToSettle);
        window.Painter.Textures.WaitsForFullSize = true;
        int inPart = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            inPart += PresentNext(game, window) ? 1 : 0;
        }
        window.PresentPainted();
        string way = WayOf(window);
        int rounding = window.BackBuffer is null ? 0 : PreservedBufferRounding;
        Expect(inPart > Frames / 2, $"most frames of the settled village are drawn again in part, {way}");
        ExpectShownAsWhole(
            window,
            $"the window shows the settled village's last frame, drawn in part {way}, just as it looks drawn whole",
            rounding
        );

        while (!PresentNext(game, window)) { }
        window.ForgetPresented();
        PresentNext(game, window);
        window.PresentPainted();
        var (shown, whole) = ShownAndWhole(window);
        Expect(
            MostGap(shown, whole) <= DirectRounding,
            $"a frame drawn directly after the picture presented was forgotten, as one drawn in part {way} went to the window, is shown",
            RetainedFrameCheck.Difference(shown, whole)
        );
    }

    /// <summary>The most that a channel of one picture differs from the other's, in levels.</summary>
    private static int MostGap(byte[] seen, byte[] expected) =>
        seen.Zip(expected, (one, other) => Math.Abs(one - other)).DefaultIfEmpty().Max();

    /// <summary>
    /// Runs the next frame and presents it, as a late frame is, and tells whether the frame painted meanwhile was drawn
    /// again in part.
    /// </summary>
    private static bool PresentNext(ScriptedPlayer game, GameWindow window)
    {
        game.Wait(game.Host.FrameSeconds);
        long paintedBefore = window.FramesPainted;
        window.Present();
        return window.FramesPainted > paintedBefore && window.LastPainted is { IsDrawnDirect: false, IsNone: false };
    }

    /// <param name="rounding">How many levels a channel may be away from the frame drawn whole into a picture.</param>
    private static void ExpectShownAsWhole(GameWindow window, string what, int rounding)
    {
        var (shown, whole) = ShownAndWhole(window);
        Expect(MostGap(shown, whole) <= rounding, what, RetainedFrameCheck.Difference(shown, whole));
    }

    /// <summary>The view as the display shows it, and the last list drawn whole into a picture.</summary>
    private static (byte[] Shown, byte[] Whole) ShownAndWhole(GameWindow window)
    {
        var view = window.View;
        var list = World.Get<DrawQueue>().Built;
        var inPicture = view with { Left = 0, Bottom = 0 };
        var whole = Photograph.Pixels(view.Width, view.Height, GameWindow.Bars, () =>
            window.Painter.Paint(list, inPicture)
        );
        return (Shown(view), whole);
    }

    /// <summary>
    /// The pixels of the view on the display, red, green, blue and a full alpha, rows from the top. The display counts
    /// rows from the top of the window, which may have grown on the screen since the view was last measured.
    /// </summary>
    private static byte[] Shown(Viewport view)
    {
        string found = Launched.AwaitWindow().Split('\n')[0];
        var (width, height) = (view.Width, view.Height);
        int top = Launched.SizeOf(found).Height - view.Bottom - height;
        var (display, window) = (CurrentDisplay(), nint.Parse(found, CultureInfo.InvariantCulture));
        nint image = GetImage(display, window, view.Left, top, (uint)width, (uint)height, AllPlanes, WholePixels);
        if (image == 0)
        {
            throw new InvalidOperationException("The display handed back none of the window's pixels.");
        }
        var data = Marshal.ReadIntPtr(image, DataOffset);
        int rowBytes = Marshal.ReadInt32(image, RowBytesOffset);
        var row = new byte[rowBytes];
        var pixels = new byte[width * height * Texture.BytesPerPixel];
        for (int y = 0; y < height; y++)
        {
            Marshal.Copy(data + y * rowBytes, row, 0, rowBytes);
            for (int x = 0; x < width; x++)
            {
                // Blue, green, red, then a byte unused.
                var (from, into) = (x * BytesPerWindowPixel, (y * width + x) * Texture.BytesPerPixel);
                (pixels[into], pixels[into + 1], pixels[into + 2]) = (row[from + 2], row[from + 1], row[from]);
                pixels[into + 3] = byte.MaxValue;
            }
        }
        _ = DestroyImage(image);
        return pixels;
    }

    /// <summary>Paints over the view on the display, as when the system has lost the window's pixels there.</summary>
    private static void LosePixels(Viewport view)
    {
        string found = Launched.AwaitWindow().Split('\n')[0];
        var (display, window) = (CurrentDisplay(), nint.Parse(found, CultureInfo.InvariantCulture));
        int top = Launched.SizeOf(found).Height - view.Bottom - view.Height;
        nint pen = CreatePen(display, window, 0, 0);
        _ = SetColour(display, pen, LostColour);
        _ = FillRectangle(display, window, pen, view.Left, top, (uint)view.Width, (uint)view.Height);
        _ = FreePen(display, pen);
        _ = Sync(display, 0);
    }

    [DllImport("libX11.so.6", EntryPoint = "XCreateGC")]
    private static extern nint CreatePen(nint display, nint drawable, ulong mask, nint values);

    [DllImport("libX11.so.6", EntryPoint = "XSetForeground")]
    private static extern int SetColour(nint display, nint pen, ulong colour);

    [DllImport("libX11.so.6", EntryPoint = "XFillRectangle")]
    private static extern int FillRectangle(
        nint display,
        nint drawable,
        nint pen,
        int x,
        int y,
        uint width,
        uint height
    );

    [DllImport("libX11.so.6", EntryPoint = "XFreeGC")]
    private static extern int FreePen(nint display, nint pen);

    [DllImport("libX11.so.6", EntryPoint = "XSync")]
    private static extern int Sync(nint display, int discard);

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static extern nint CurrentDisplay();

    [DllImport("libX11.so.6", EntryPoint = "XGetImage")]
    private static extern nint GetImage(
        nint display,
        nint drawable,
        int x,
        int y,
        uint width,
        uint height,
        ulong planes,
        int format
    );

    [DllImport("libX11.so.6", EntryPoint = "XDestroyImage")]
    private static extern int DestroyImage(nint image);
}
