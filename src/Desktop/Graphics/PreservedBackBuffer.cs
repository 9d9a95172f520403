using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// The window's back buffer preserved from frame to frame, so that a frame that changed in part is drawn again there
/// only where it changed, and only that part of it is presented. It is never swapped, which would leave it holding
/// nothing that can be relied on: the display's copy of a sub-buffer into the window leaves the buffer as it was.
/// </summary>
/// <remarks>
/// Only under a software driver, which fills every pixel and copies every pixel presented on the processor, so that a
/// frame costs what it fills and presents. A graphics card's driver fills and swaps a whole view in a small part of
/// a frame, and swaps in step with the display, which a copy of a part of the buffer does not wait for.
/// </remarks>
public sealed unsafe class PreservedBackBuffer
{
    private const int RendererAccelerated = 0x8186;
    private const int DrawableWidth = 0x801D;
    private const int DrawableHeight = 0x801E;
    private const string CopySubBuffer = "GLX_MESA_copy_sub_buffer";

    private static readonly delegate* unmanaged[Cdecl]<nint> currentDisplay = (delegate* unmanaged[Cdecl]<nint>)
        NativeGL.Function("glXGetCurrentDisplay");
    private static readonly delegate* unmanaged[Cdecl]<nint> currentDrawable = (delegate* unmanaged[Cdecl]<nint>)
        NativeGL.Function("glXGetCurrentDrawable");
    private static readonly delegate* unmanaged[Cdecl]<nint, nint, void> swap = (delegate* unmanaged[Cdecl]<
        nint,
        nint,
        void>)
        NativeGL.Function("glXSwapBuffers");
    private static readonly delegate* unmanaged[Cdecl]<nint, nint, int, uint*, void> queryDrawable =
        (delegate* unmanaged[Cdecl]<nint, nint, int, uint*, void>)NativeGL.Function("glXQueryDrawable");
    private static readonly delegate* unmanaged[Cdecl]<int, uint*, int> queryRenderer = (delegate* unmanaged[Cdecl]<
        int,
        uint*,
        int>)
        NativeGL.Function("glXQueryCurrentRendererIntegerMESA");
    private static readonly delegate* unmanaged[Cdecl]<nint, int, sbyte*> extensions = (delegate* unmanaged[Cdecl]<
        nint,
        int,
        sbyte*>)
        NativeGL.Function("glXQueryExtensionsString");
    private static readonly delegate* unmanaged[Cdecl]<nint, int> defaultScreen = (delegate* unmanaged[Cdecl]<
        nint,
        int>)
        NativeGL.DisplayFunction("XDefaultScreen");
    private static readonly delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void> copySubBuffer =
        (delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void>)NativeGL.Function("glXCopySubBufferMESA");

    private readonly nint display;
    private readonly nint drawable;

    /// <summary>The size of the buffer, in pixels, as the window had it when the buffer was last fitted to it.</summary>
    private (int Width, int Height) size;

    /// <summary>Whether the buffer has been refitted and no frame drawn into it since.</summary>
    private bool isRefitting;

    private PreservedBackBuffer(nint display, nint drawable)
    {
        (this.display, this.drawable) = (display, drawable);
        size = WindowSize();
    }

    /// <summary>The buffer of the window whose context is current on this thread, where it can be kept; none elsewhere.</summary>
    public static PreservedBackBuffer? ForCurrentWindow()
    {
        if (!IsAvailable() || !IsSoftware())
        {
            return null;
        }

        var (display, drawable) = (currentDisplay(), currentDrawable());
        if (display == 0 || drawable == 0 || !OffersCopySubBuffer(display))
        {
            return null;
        }

        var made = new PreservedBackBuffer(display, drawable);
        return made.size.Width > 0 && made.size.Height > 0 ? made : null;
    }

    /// <summary>
    /// Whether the display and the system's OpenGL both offer the copy of a part of the buffer: the library finds the
    /// function whatever the driver behind it does.
    /// </summary>
    private static bool OffersCopySubBuffer(nint display)
    {
        var offered = extensions(display, defaultScreen(display));
        return offered is not null && new string(offered).Split(' ').Contains(CopySubBuffer);
    }

    private static bool IsAvailable() =>
        copySubBuffer is not null
        && currentDisplay is not null
        && currentDrawable is not null
        && swap is not null
        && extensions is not null
        && defaultScreen is not null
        && queryDrawable is not null;

    /// <summary>
    /// Has the driver make the buffer anew at the window's size, once that has changed: the driver takes the size again
    /// only after a swap, which puts what the buffer holds in the window and leaves the buffer holding nothing that can
    /// be relied on, and then only as it next draws into it, as this clears it to the ground. Until the next frame is
    /// drawn, whole, nothing more is put in the window.
    /// </summary>
    public void Refit(Raylib_cs.Color ground)
    {
        swap(display, drawable);
        Raylib.ClearBackground(ground);
        (size, isRefitting) = (WindowSize(), true);
    }

    /// <summary>Notes that a frame has been drawn into the buffer, which may then be put in the window again.</summary>
    public void NoteDrawn() => isRefitting = false;

    /// <summary>The window's size as the display has it, which is what the driver takes.</summary>
    private (int Width, int Height) WindowSize()
    {
        uint width = 0;
        uint height = 0;
        queryDrawable(display, drawable, DrawableWidth, &width);
        queryDrawable(display, drawable, DrawableHeight, &height);
        return ((int)width, (int)height);
    }

    /// <summary>True only where the system says that its renderer is not accelerated.</summary>
    private static bool IsSoftware()
    {
        uint accelerated = 1;
        return queryRenderer is not null && queryRenderer(RendererAccelerated, &accelerated) != 0 && accelerated == 0;
    }

    /// <summary>
    /// Puts the box around the areas, in pixels of the view from its bottom left, in the window, once the driver has
    /// filled it; or all of the buffer where there are none. One box costs less than one for each area: each is copied
    /// and waited for apart, and the areas of a frame lie mostly close together.
    /// </summary>
    public void Present(Viewport view, IReadOnlyList<Rect>? areas)
    {
        if (areas is null)
        {
            PresentBox(0, 0, size.Width, size.Height);
            return;
        }
        if (areas.Count == 0)
        {
            return;
        }

        var box = areas[0];
        for (int index = 1; index < areas.Count; index++)
        {
            box = box.Union(areas[index]);
        }

        int left = (int)MathF.Floor(box.Min.X);
        int bottom = (int)MathF.Floor(box.Min.Y);
        int right = (int)MathF.Ceiling(box.Max.X);
        int top = (int)MathF.Ceiling(box.Max.Y);
        PresentBox(view.Left + left, view.Bottom + bottom, right - left, top - bottom);
    }

    /// <summary>
    /// Puts a box of the buffer in the window, cut to the buffer: the display refuses a box that reaches beyond it, as
    /// the window's size may, for a moment, differ from the buffer's. Between a refit and the next frame drawn, what
    /// the buffer held is lost, and nothing is put.
    /// </summary>
    private void PresentBox(int left, int bottom, int width, int height)
    {
        if (isRefitting)
        {
            return;
        }

        int right = Math.Min(left + width, size.Width);
        int top = Math.Min(bottom + height, size.Height);
        (left, bottom) = (Math.Max(left, 0), Math.Max(bottom, 0));
        if (right > left && top > bottom)
        {
            copySubBuffer(display, drawable, left, bottom, right - left, top - bottom);
        }
    }
}
