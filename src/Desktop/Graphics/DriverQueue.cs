namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// Hands the commands given so far to the graphics driver, so that it draws them while the program goes on. A
/// software driver otherwise begins only at the swap, and the main thread waits there for all of its pixels.
/// </summary>
internal static unsafe class DriverQueue
{
    /// <summary>Null where the library cannot be found; the swap then hands the commands over as it always does.</summary>
    private static readonly delegate* unmanaged[Cdecl]<void> flush = (delegate* unmanaged[Cdecl]<void>)
        NativeGL.Function("glFlush");

    public static void Flush()
    {
        if (flush is not null)
        {
            flush();
        }
    }
}
