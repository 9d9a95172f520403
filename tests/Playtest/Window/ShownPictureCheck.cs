using System.Globalization;
using System.Runtime.InteropServices;
using Tarnwik.Desktop;
using Tarnwik.Desktop.Graphics;
using static Tarnwik.Playtest.Window.WindowCommand;

namespace Tarnwik.Playtest.Window;

/// <summary>
/// What the display shows of the window is the picture last painted, as the same frame drawn whole: the settled
/// village, mostly drawn again in part in the kept picture, which is copied into the window and swapped as the next
/// frame is made, read back from the display once it is shown.
/// </summary>
internal static class ShownPictureCheck
{
    private const int Frames = 40;

    /// <summary>
    /// A frame drawn straight into the window, which keeps no alpha, may round a blended pixel one level away from the
    /// same frame drawn into a picture.
    /// </summary>
    private const int StraightRounding = 1;

    /// <summary>Long enough for everyone to have reached their work, after which most of the view stays still.</summary>
    private const double SecondsToSettle = 40;

    /// <summary>Every plane of a pixel, and the format of whole pixels.</summary>
    private const ulong AllPlanes = ulong.MaxValue;

    private const int WholePixels = 2;

    /// <summary>Where an image's pixels and the bytes of its rows lie in the system's record of it.</summary>
    private const int DataOffset = 16;
    private const int RowBytesOffset = 44;

    private const int BytesPerWindowPixel = 4;

    public static void Run()
    {
        using var window = new GameWindow();
        window.Show();
        using var game = ScriptedPlayer.InVillage(Saves.Full).Wait(SecondsToSettle);
        window.Painter.Textures.WaitsForFullSize = true;
        int inPart = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            inPart += PresentNext(game, window) ? 1 : 0;
        }
        window.ShowPainted();
        Expect(inPart > Frames / 2, "most frames of the settled village are drawn again in part, in the kept picture");
        ExpectShownAsWhole(window, "the window shows the settled village's last frame just as it looks drawn whole");

        while (!PresentNext(game, window)) { }
        window.ForgetShown();
        PresentNext(game, window);
        window.ShowPainted();
        var (shown, whole) = ShownAndWhole(window);
        Expect(
            MostGap(shown, whole) <= StraightRounding,
            "a frame drawn straight after the picture shown was forgotten, as one drawn in part went to the window, is shown",
            KeptPictureCheck.Difference(shown, whole)
        );
    }

    /// <summary>The most that a channel of one picture differs from the other's, in levels.</summary>
    private static int MostGap(byte[] seen, byte[] expected) =>
        seen.Zip(expected, (one, other) => Math.Abs(one - other)).DefaultIfEmpty().Max();

    /// <summary>
    /// Runs the next frame and presents it, as a late frame is, and tells whether the frame painted meanwhile was drawn
    /// again in part, in the kept picture.
    /// </summary>
    private static bool PresentNext(ScriptedPlayer game, GameWindow window)
    {
        game.Wait(game.Host.FrameSeconds);
        long paintedBefore = window.FramesPainted;
        window.Present();
        return window.FramesPainted > paintedBefore && window.LastPainted is { IsDrawnStraight: false, IsNone: false };
    }

    private static void ExpectShownAsWhole(GameWindow window, string what)
    {
        var (shown, whole) = ShownAndWhole(window);
        Expect(shown.AsSpan().SequenceEqual(whole), what, KeptPictureCheck.Difference(shown, whole));
    }

    /// <summary>The view as the display shows it, and the last list drawn whole into a picture.</summary>
    private static (byte[] Shown, byte[] Whole) ShownAndWhole(GameWindow window)
    {
        var view = window.View;
        var list = World.Get<DrawQueue>().Built;
        var whole = Photograph.Pixels(view.Width, view.Height, GameWindow.Bars, () => window.Painter.Paint(list, view));
        return (Shown(view), whole);
    }

    /// <summary>
    /// The pixels of the view on the display, red, green, blue and a full alpha, rows from the top. The display counts
    /// rows from the top of the window, which may have grown on the screen since the view was last measured.
    /// </summary>
    private static byte[] Shown(ViewArea view)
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
        DestroyImage(image);
        return pixels;
    }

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
