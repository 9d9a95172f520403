using System.Runtime.InteropServices;

namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// The C heap, where a software graphics driver keeps its textures and compiled shaders and the pictures are decoded.
/// Memory freed there stays with the process, in holes between blocks still in use, until it is handed back.
/// </summary>
public static partial class NativeHeap
{
    // The allocator's numbers for its settings.
    private const int TrimThreshold = -1;
    private const int OwnMappingThreshold = -3;

    private const int LargeBlockBytes = 512 << 10;
    private const int SpareBytesKept = 8 << 20;

    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Once the allocator has seen a large block freed, it takes such blocks from its heap and keeps them. Pages of art
    /// come and go all the time, so before the window opens it is told to give them back.
    /// </summary>
    public static void ReturnLargeBlocks() =>
        Ask(() =>
        {
            var ownMapping = SetOption(OwnMappingThreshold, LargeBlockBytes);
            var trim = SetOption(TrimThreshold, SpareBytesKept);
            return ownMapping == 1 && trim == 1;
        });

    /// <summary>Hands the heap's free pages back to the system; false if none could be, or the C library can't.</summary>
    public static bool GiveBack() => Ask(() => Trim(0) == 1);

    /// <summary>Does it on another core, so that no frame waits while the heap is walked.</summary>
    public static void GiveBackSoon() => Task.Run(GiveBack);

    private static bool Ask(Func<bool> call)
    {
        if (unavailable)
        {
            return false;
        }

        try
        {
            return call();
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library other than the usual one does without.
            unavailable = true;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
