using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// The view's picture, kept between frames in a texture of its own, so that a frame need only draw again where it
/// changed. It is shown by copying it into the window whole, with no blending.
/// </summary>
public sealed class KeptPicture : IDisposable
{
    private RenderTexture2D? picture;

    /// <summary>Brings the picture up to date: the changed areas are drawn again, and all of it if it is new.</summary>
    public void Update(GpuPainter painter, DrawList list, ViewArea view, FrameChange change, Raylib_cs.Color ground)
    {
        var target = Fitting(view);
        Raylib.BeginTextureMode(target);
        painter.Paint(list, view with { Left = 0, Bottom = 0 }, change.Areas, ground);
        Raylib.EndTextureMode();
    }

    /// <summary>Copies the picture into the view of the current target.</summary>
    public void Show(GpuPainter painter, ViewArea view) => painter.Copy(picture!.Value.Texture, view);

    /// <summary>The RGBA bytes of the picture, rows from the top.</summary>
    public byte[] Pixels() => Photograph.Pixels(picture!.Value.Texture);

    public void Dispose()
    {
        if (picture is { } kept)
        {
            Raylib.UnloadRenderTexture(kept);
            picture = null;
        }
    }

    /// <summary>The texture, made anew when the view has another size; what it then holds is drawn whole next.</summary>
    private RenderTexture2D Fitting(ViewArea view)
    {
        if (picture is { } kept && kept.Texture.Width == view.Width && kept.Texture.Height == view.Height)
        {
            return kept;
        }

        Dispose();
        var made = Raylib.LoadRenderTexture(view.Width, view.Height);
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Point);
        picture = made;
        return made;
    }
}
