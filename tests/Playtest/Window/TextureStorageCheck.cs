using SkiaSharp;
using Tarnwik.Desktop;
using static Tarnwik.Playtest.Window.WindowCommand;

namespace Tarnwik.Playtest.Window;

/// <summary>
/// A texture sent with its smaller copies takes in the driver what they take together, from the moment it is sent: a
/// page made ready ahead may wait seconds for a frame to draw it. A software driver that heard of the copies only as
/// they arrived held a second store of the largest until the first drawing.
/// </summary>
internal static class TextureStorageCheck
{
    private const int Side = 1024;

    /// <summary>The picture and each copy of half its rows and columns, down to one pixel: a third more than the picture.</summary>
    private const long ChainKilobytes = Side * Side * Texture.BytesPerPixel / 1024 * 4 / 3;

    /// <summary>What else a first texture may bring with it, such as the driver's own records.</summary>
    private const long SlackKilobytes = ChainKilobytes / 8;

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
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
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
