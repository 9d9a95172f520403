using Raylib_cs;
using SkiaSharp;

namespace Tarnwik.Desktop.Graphics;

/// <summary>The GPU's copies of the engine's textures: made when first drawn, dropped when long unused.</summary>
public sealed unsafe class TextureCache
{
    /// <summary>About two minutes.</summary>
    private const int FramesKeptUnused = 7200;

    private const int MinifyingFilter = 0x2801;

    /// <summary>Blends four texels of the nearest smaller copy: half the work of blending two copies, and sharper.</summary>
    private const int LinearInNearestCopy = 0x2701;

    private readonly Dictionary<Texture, Entry> entries = [];
    private long frame;

    public Texture2D Get(Texture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entries[texture] = entry = new Entry(Load(texture));
        }

        if (texture is FileTexture { NeedsFullSize: true } && entry.Copy.Width < texture.Width)
        {
            Raylib.UnloadTexture(entry.Copy);
            entries[texture] = entry = new Entry(Load(texture));
        }

        entry.LastUsed = frame;
        if (texture is PaintedTexture painted && painted.TakeChanges(out int firstRow, out int rowCount))
        {
            byte* rows = (byte*)painted.Pixels.GetPixels() + firstRow * painted.Pixels.RowBytes;
            Raylib.UpdateTextureRec(entry.Copy, new Rectangle(0, firstRow, painted.Width, rowCount), rows);
        }
        return entry.Copy;
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (texture, entry) in entries)
        {
            if (frame - entry.LastUsed > FramesKeptUnused)
            {
                Raylib.UnloadTexture(entry.Copy);
                entries.Remove(texture);
            }
        }
    }

    public void Clear()
    {
        foreach (var entry in entries.Values)
        {
            Raylib.UnloadTexture(entry.Copy);
        }
        entries.Clear();
    }

    private static Texture2D Load(Texture texture)
    {
        if (texture is PaintedTexture painted)
        {
            return Upload(painted.Pixels);
        }

        var page = (FileTexture)texture;
        using var pixels = page.Decode();
        var halfSize = pixels.Info.WithSize(page.Width / 2, page.Height / 2);
        using var halved = page.NeedsFullSize
            ? null
            : pixels.Resize(halfSize, new SKSamplingOptions(SKFilterMode.Linear));
        var copy = Upload(halved ?? pixels);
        Raylib.GenTextureMipmaps(ref copy);
        Rlgl.TextureParameters(copy.Id, MinifyingFilter, LinearInNearestCopy);
        return copy;
    }

    private static Texture2D Upload(SKBitmap pixels)
    {
        var image = new Image
        {
            Data = (void*)pixels.GetPixels(),
            Width = pixels.Width,
            Height = pixels.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var copy = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(copy, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(copy, TextureWrap.Clamp);
        return copy;
    }

    private sealed class Entry(Texture2D copy)
    {
        public Texture2D Copy { get; } = copy;
        public long LastUsed { get; set; }
    }
}
