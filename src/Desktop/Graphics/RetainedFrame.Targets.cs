using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

public sealed partial class RetainedFrame
{
    /// <summary>The pixels of each side of the pictures that the warm-up fills one from the other.</summary>
    private const int WarmingSide = 3;

    /// <summary>
    /// Fills a small picture from another, both made as the cached background's is, as <see cref="Update"/> fills the changed
    /// areas from the cached background, so that the driver makes its program for that before the first frame. The driver's
    /// program follows a picture's sides being powers of two or not, so these, like most views, are not.
    /// </summary>
    public static void WarmAreaFill(GpuPainter painter)
    {
        var view = new Viewport(0, 0, WarmingSide, WarmingSide);
        RenderTexture2D? source = null;
        RenderTexture2D? target = null;
        var from = Fitting(ref source, view);
        Raylib.BeginTextureMode(Fitting(ref target, view));
        painter.FillOnce(from.Texture, view);
        Raylib.EndTextureMode();
        Drop(ref source);
        Drop(ref target);
    }

    /// <summary>Copies a picture of the view's size into the view of the current target, texel for pixel.</summary>
    private static void CopyWhole(RenderTexture2D source, Viewport view)
    {
        var whole = (0, 0, view.Width, view.Height);
        NativeGL.Copy(source.Id, Rlgl.GetActiveFramebuffer(), whole, view.Left, view.Bottom);
    }

    private static void Drop(ref RenderTexture2D? target)
    {
        if (target is { } kept)
        {
            Raylib.UnloadRenderTexture(kept);
            target = null;
        }
    }

    /// <summary>The texture, made anew when the view has another size; what it then holds is drawn whole next.</summary>
    private static RenderTexture2D Fitting(ref RenderTexture2D? target, Viewport view)
    {
        if (target is { } kept && Fits(kept, view))
        {
            return kept;
        }

        Drop(ref target);
        var made = ColourOnly(view.Width, view.Height);
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Point);
        target = made;
        return made;
    }

    /// <summary>
    /// A target without the depth buffer that the library's own would add: the view is drawn in order and never tests
    /// depth, and such a buffer takes as much memory as the picture.
    /// </summary>
    private static unsafe RenderTexture2D ColourOnly(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        uint colour = Rlgl.LoadTexture(null, width, height, format, 1);
        NativeGL.StoreInWindowOrder(colour, width, height);
        Rlgl.FramebufferAttach(
            framebuffer,
            colour,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.DisableFramebuffer();
        var texture = new Texture2D
        {
            Id = colour,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = format,
        };
        return new RenderTexture2D { Id = framebuffer, Texture = texture };
    }
}
