using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

/// <summary>Pictures of the running world, for the developers' commands.</summary>
public static class Photograph
{
    /// <summary>Writes a PNG of the size of the engine's screen, whatever the size of the window.</summary>
    public static void Save(GpuPainter painter, string path) =>
        Save(
            painter,
            path,
            new Viewport(0, 0, Screen.Width, Screen.Height),
            Screen.Width,
            Screen.Height,
            Raylib_cs.Color.Black
        );

    /// <summary>Writes a PNG of a whole window of the given size, its bars included, as the view would lie in it.</summary>
    /// <param name="pointerShare">The mouse's height in the window, from 0 at the bottom to 1 at the top.</param>
    public static void SaveWindow(GpuPainter painter, string path, Vector2 window, float pointerShare)
    {
        var (width, height) = ((int)window.X, (int)window.Y);
        Save(painter, path, Viewport.Within(width, height, pointerShare), width, height, GameWindow.Bars);
    }

    /// <summary>The RGBA bytes, rows from the top, of what the action draws over the ground into a target of its own.</summary>
    public static byte[] Pixels(int width, int height, Raylib_cs.Color ground, Action draw)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(ground);
        draw();
        Raylib.EndTextureMode();
        var pixels = Pixels(target.Texture);
        Raylib.UnloadRenderTexture(target);
        return pixels;
    }

    /// <summary>The RGBA bytes of a picture drawn into, rows from the top.</summary>
    public static unsafe byte[] Pixels(Texture2D picture)
    {
        var image = Raylib.LoadImageFromTexture(picture);
        Raylib.ImageFlipVertical(ref image);
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * Texture.BytesPerPixel).ToArray();
        Raylib.UnloadImage(image);
        return pixels;
    }

    private static void Save(
        GpuPainter painter,
        string path,
        Viewport view,
        int width,
        int height,
        Raylib_cs.Color ground
    )
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(ground);
        painter.Textures.WaitsForFullSize = true;
        painter.Paint(World.Get<DrawQueue>().Build(), view);
        painter.Textures.WaitsForFullSize = false;
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        bool written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        if (!written)
        {
            throw new IOException($"{path} could not be written as a PNG.");
        }
    }
}
