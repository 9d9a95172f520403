using System.Runtime.InteropServices;

namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// The C heap, where a software graphics driver keeps its textures and compiled shaders and the pictures are decoded.
/// Memory freed there stays with the process, in holes between blocks still in use, until it is handed back.
/// </summary>
public static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Hands the heap's free pages back to the system; false if none could be, or the C library can't.</summary>
    public static bool GiveBack()
    {
        if (unavailable)
        {
            return false;
        }

        try
        {
            return Trim(0) == 1;
        }
        catch (EntryPointNotFoundException)
        {
            // A C library other than the usual one does without.
            unavailable = true;
            return false;
        }
    }

    /// <summary>Does it on another core, so that no frame waits while the heap is walked.</summary>
    public static void GiveBackSoon() => Task.Run(GiveBack);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
