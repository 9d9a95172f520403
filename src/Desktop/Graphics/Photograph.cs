using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

/// <summary>Pictures of the running world, drawn as the window would draw them.</summary>
public static class Photograph
{
    /// <summary>Writes a PNG of the size of the engine's screen, whatever the size of the window.</summary>
    public static void Save(GpuPainter painter, string path)
    {
        var image = Taken(painter, World.Get<DrawQueue>().Build(), FramePlan.Whole);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        bool written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!written)
        {
            throw new IOException($"{path} could not be written as a PNG.");
        }
    }

    /// <summary>
    /// The RGBA bytes of a picture of the list, drawn as the plan says. A plan that keeps the start must have been
    /// painted before, for this draws into a picture of its own.
    /// </summary>
    public static unsafe byte[] Pixels(GpuPainter painter, DrawList list, FramePlan plan)
    {
        var image = Taken(painter, list, plan);
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        Raylib.UnloadImage(image);
        return pixels;
    }

    private static Image Taken(GpuPainter painter, DrawList list, FramePlan plan)
    {
        var target = Raylib.LoadRenderTexture(Screen.Width, Screen.Height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        painter.Textures.WaitsForFullSize = true;
        painter.Paint(list, new ViewArea(0, 0, Screen.Width, Screen.Height), plan, Raylib_cs.Color.Black);
        painter.Textures.WaitsForFullSize = false;
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        return image;
    }
}
