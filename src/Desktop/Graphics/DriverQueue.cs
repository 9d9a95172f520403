using System.Runtime.InteropServices;

namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// Hands the commands given so far to the graphics driver, so that it draws them while the program goes on. A
/// software driver otherwise begins only at the swap, and the main thread waits there for all of its pixels.
/// </summary>
internal static unsafe class DriverQueue
{
    private static readonly string[] OpenGLLibraries =
    [
        "libGL.so.1",
        "opengl32.dll",
        "/System/Library/Frameworks/OpenGL.framework/OpenGL",
    ];

    /// <summary>Null where the library cannot be found; the swap then hands the commands over as it always does.</summary>
    private static readonly delegate* unmanaged[Cdecl]<void> flush = FindFlush();

    public static void Flush()
    {
        if (flush is not null)
        {
            flush();
        }
    }

    private static delegate* unmanaged[Cdecl]<void> FindFlush()
    {
        foreach (var name in OpenGLLibraries)
        {
            if (
                NativeLibrary.TryLoad(name, out var library)
                && NativeLibrary.TryGetExport(library, "glFlush", out var export)
            )
            {
                return (delegate* unmanaged[Cdecl]<void>)export;
            }
        }
        return null;
    }
}
