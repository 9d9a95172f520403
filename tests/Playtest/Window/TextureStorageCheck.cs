using System.Diagnostics;
using SkiaSharp;
using Tarnwik.Desktop;
using Tarnwik.Desktop.Graphics;
using static Tarnwik.Playtest.Window.WindowCommand;

namespace Tarnwik.Playtest.Window;

/// <summary>
/// A texture sent with its smaller copies takes in the driver what they take together, from the moment it is sent: a
/// page made ready ahead may wait seconds for a frame to draw it. A software driver that heard of the copies only as
/// they arrived held a second store of the largest until the first drawing. And a page is held in the driver once, even
/// if a frame draws it while it is being made ready ahead.
/// </summary>
internal static class TextureStorageCheck
{
    private const int Side = 1024;

    /// <summary>The picture and each copy of half its rows and columns, down to one pixel: a third more than the picture.</summary>
    private const long ChainKilobytes = Side * Side * Texture.BytesPerPixel / 1024 * 4 / 3;

    /// <summary>What else a first texture may bring with it, such as the driver's own records.</summary>
    private const long SlackKilobytes = ChainKilobytes / 8;

    /// <summary>How long a page of one colour may take to be read on another core.</summary>
    private static readonly TimeSpan MostReadingTime = TimeSpan.FromSeconds(10);

    public static void Run()
    {
        using var window = new GameWindow();
        var file = Path.Combine(Directory.CreateTempSubdirectory("tarnwik-texture-").FullName, "page.png");
        try
        {
            WritePicture(file);
            var before = AnonymousKilobytes();
            window.Painter.Textures.Get(new FileTexture(file, Side, Side));
            var grown = AnonymousKilobytes() - before;
            Expect(
                grown <= ChainKilobytes + SlackKilobytes,
                "a texture sent with its smaller copies and not drawn yet takes in the driver no more than they do",
                $"{grown} kB more held, for a texture of {ChainKilobytes} kB with its copies"
            );
            DrawnWhileMadeReady(window.Painter.Textures, file);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }

    /// <summary>
    /// A page asked for ahead and drawn while it is being read for that is sent once: the frame reads and sends it, and
    /// the copy made ready meanwhile is not sent beside it, where the cache would never let go of it.
    /// </summary>
    private static void DrawnWhileMadeReady(TextureCache textures, string file)
    {
        using var host = new TestWorld();
        textures.Clear();
        var before = AnonymousKilobytes();
        var page = new FileTexture(file, Side, Side);
        World.Get<TextureWarming>().Ask(page);
        textures.EndFrame();
        Expect(textures.IsWarming, "a page asked for ahead is made ready between frames");

        textures.Get(page);
        var watch = Stopwatch.StartNew();
        while (textures.IsWarming && watch.Elapsed < MostReadingTime)
        {
            Thread.Sleep(10);
            textures.EndFrame();
        }
        textures.Clear();
        var left = AnonymousKilobytes() - before;
        Expect(
            left <= SlackKilobytes,
            "a page drawn while it was made ready ahead is held once, and let go with the rest",
            $"{left} kB more held once all was let go, for a texture of {ChainKilobytes} kB with its copies"
        );
    }

    private static void WritePicture(string file)
    {
        using var picture = new SKBitmap(Side, Side);
        picture.Erase(new SKColor(0x2f, 0x7b, 0xa3));
        using var stream = File.Create(file);
        picture.Encode(stream, SKEncodedImageFormat.Png, quality: 100);
    }

    private static long AnonymousKilobytes()
    {
        var line = File.ReadLines("/proc/self/status").First(line => line.StartsWith("RssAnon:"));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
    }
}
