namespace Tarnwik.Desktop.Graphics;

internal sealed unsafe partial class PresentThread
{
    private const int Framebuffer = 0x8D40;
    private const int DrawFramebuffer = 0x8CA9;
    private const int FirstColour = 0x8CE0;
    private const int Texture2D = 0x0DE1;
    private const int ColourBuffer = 0x4000;
    private const int Nearest = 0x2600;

    /// <summary>Copies the picture, of the view's size, into the view of the window's back buffer, texel for pixel.</summary>
    private void CopyIntoView(uint picture, Viewport view)
    {
        if (framebuffer == 0)
        {
            fixed (uint* name = &framebuffer)
            {
                genFramebuffers(1, name);
            }
        }
        // Attached afresh each time: the picture is made anew at another size, and a name may come back for another.
        bindFramebuffer(Framebuffer, framebuffer);
        attachTexture(Framebuffer, FirstColour, Texture2D, picture, 0);
        bindFramebuffer(DrawFramebuffer, 0);
        var (right, top) = (view.Left + view.Width, view.Bottom + view.Height);
        blit(0, 0, view.Width, view.Height, view.Left, view.Bottom, right, top, ColourBuffer, Nearest);
        bindFramebuffer(Framebuffer, 0);
    }
}
