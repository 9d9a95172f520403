using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

/// <summary>Pictures of the running world, drawn as the window would draw them.</summary>
public static class Photograph
{
    /// <summary>Writes a PNG of the size of the engine's screen, whatever the size of the window.</summary>
    public static void Save(GpuPainter painter, string path)
    {
        var target = Raylib.LoadRenderTexture(Screen.Width, Screen.Height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        painter.Textures.WaitsForFullSize = true;
        painter.Paint(World.Get<DrawQueue>().Build(), new ViewArea(0, 0, Screen.Width, Screen.Height));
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
