using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tarnwik.Desktop.Graphics;

/// <summary>The few OpenGL functions that the window library does not offer as this program needs them.</summary>
internal static unsafe class NativeGL
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba8 = 0x8058;
    private const int Bgra = 0x80E1;
    private const int UnsignedByte = 0x1401;
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColourBuffer = 0x4000;
    private const int Red = 0x1903;
    private const int R8 = 0x8229;
    private const int Rgba = 0x1908;
    private const int LastLevel = 0x813D;

    /// <summary>What each of a texture's red, green, blue and alpha is read from.</summary>
    private static readonly int[] Swizzles = [0x8E42, 0x8E43, 0x8E44, 0x8E45];

    private static readonly string[] OpenGLLibraries =
    [
        "libGL.so.1",
        "opengl32.dll",
        "/System/Library/Frameworks/OpenGL.framework/OpenGL",
    ];

    private const string DisplayLibrary = "libX11.so.6";

    private static readonly nint library = FindLibrary();
    private static readonly nint displayLibrary = Load(DisplayLibrary);

    private static readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, void*, void> texImage =
        (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, void*, void>)Function("glTexImage2D");

    private static readonly delegate* unmanaged[Cdecl]<int, int, int, void> texParameter = (delegate* unmanaged[Cdecl]<
        int,
        int,
        int,
        void>)Function("glTexParameteri");

    private static readonly delegate* unmanaged[Cdecl]<int, uint*, void> genTextures = (delegate* unmanaged[Cdecl]<
        int,
        uint*,
        void>)Function("glGenTextures");

    /// <summary>The function of the system's OpenGL library, or null where it cannot be found.</summary>
    public static nint Function(string name) => Export(library, name);

    /// <summary>The function or variable of the X display's library, or null where there is none.</summary>
    public static nint DisplayFunction(string name) => Export(displayLibrary, name);

    /// <summary>
    /// Has the driver read a texture of one channel as premultiplied white: each of red, green, blue and alpha is that
    /// channel, its coverage.
    /// </summary>
    public static void ReadAsWhiteInk(uint texture)
    {
        if (texParameter is null)
        {
            return;
        }

        Rlgl.EnableTexture(texture);
        foreach (var channel in Swizzles)
        {
            texParameter(Texture2D, channel, Red);
        }
        Rlgl.DisableTexture();
    }

    /// <summary>True where <see cref="NewTexture"/> can be asked.</summary>
    public static bool MakesTextures => genTextures is not null && texImage is not null && texParameter is not null;

    /// <summary>
    /// Makes a texture of eight bits a channel, red first, or of red alone, from a picture and its smaller copies, one
    /// after the other in one block, each with half the rows and columns of the last. The driver is told how many there
    /// are before the first arrives. Otherwise a software driver gives the first its own storage, makes storage anew for
    /// them all as the second arrives, and holds both until the texture is first drawn: a third more than the whole
    /// texture, for as long as a page made ready ahead waits to be drawn.
    /// </summary>
    /// <returns>The texture, bound to nothing.</returns>
    public static uint NewTexture(void* pixels, int width, int height, int levels, bool redAlone)
    {
        var (stored, given, bytesPerPixel) = redAlone ? (R8, Red, 1) : (Rgba8, Rgba, Texture.BytesPerPixel);
        uint texture;
        genTextures(1, &texture);
        Rlgl.EnableTexture(texture);
        texParameter(Texture2D, LastLevel, levels - 1);
        byte* level = (byte*)pixels;
        for (int index = 0; index < levels; index++)
        {
            var (levelWidth, levelHeight) = (Math.Max(1, width >> index), Math.Max(1, height >> index));
            texImage(Texture2D, index, stored, levelWidth, levelHeight, 0, given, UnsignedByte, level);
            level += levelWidth * levelHeight * bytesPerPixel;
        }
        Rlgl.DisableTexture();
        return texture;
    }

    /// <summary>
    /// Gives the texture empty storage of eight bits a channel, kept in the order blue, green, red, alpha where the
    /// driver can: the order of a usual window's pixels, so that a software driver copies the texture into the window
    /// as plain memory rather than drawing it pixel by pixel. Where the function cannot be found, it keeps its storage.
    /// </summary>
    public static void StoreInWindowOrder(uint texture, int width, int height)
    {
        if (texImage is null)
        {
            return;
        }
        Rlgl.EnableTexture(texture);
        texImage(Texture2D, 0, Rgba8, width, height, 0, Bgra, UnsignedByte, null);
        Rlgl.DisableTexture();
    }

    /// <summary>
    /// Copies the area, in pixels from the bottom left, from one framebuffer into the same place of another moved by
    /// the offset, with no blending; the scissor test must be off. The framebuffer of the window is 0. Afterwards both
    /// reading and drawing are bound to the target.
    /// </summary>
    public static void Copy(
        uint source,
        uint target,
        (int Left, int Bottom, int Width, int Height) area,
        int offsetX,
        int offsetY
    )
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, source);
        Rlgl.BindFramebuffer(DrawFramebuffer, target);
        var (right, top) = (area.Left + area.Width, area.Bottom + area.Height);
        BlitFramebuffer(
            area.Left,
            area.Bottom,
            right,
            top,
            area.Left + offsetX,
            area.Bottom + offsetY,
            right + offsetX,
            top + offsetY,
            ColourBuffer
        );
        Rlgl.BindFramebuffer(ReadFramebuffer, target);
    }

    /// <summary>The library's own, which hands its corners on as given; its binding in the wrapper takes no arguments.</summary>
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(
        int sourceLeft,
        int sourceBottom,
        int sourceRight,
        int sourceTop,
        int targetLeft,
        int targetBottom,
        int targetRight,
        int targetTop,
        int buffers
    );

    private static nint FindLibrary()
    {
        foreach (var name in OpenGLLibraries)
        {
            if (Load(name) is var found and not 0)
            {
                return found;
            }
        }
        return 0;
    }

    private static nint Load(string name) => NativeLibrary.TryLoad(name, out var found) ? found : 0;

    private static nint Export(nint loaded, string name) =>
        loaded != 0 && NativeLibrary.TryGetExport(loaded, name, out var export) ? export : 0;
}
