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

    private const int HandBackPages = 4;
    private const int PageBytes = 4096;

    private const int LargeBlockBytes = 512 << 10;
    private const int SpareBytesKept = 8 << 20;

    /// <summary>Above the largest page of art with its smaller copies, as a software driver stores it.</summary>
    private const int TextureBlockBytes = 16 << 20;

    /// <summary>Room at the heap's top for such a block freed beside what is kept there at any time.</summary>
    private const int SpareBytesKeptForTexture = 2 * TextureBlockBytes;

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

    /// <summary>
    /// Until the scope is left, the allocator takes blocks the size of a texture from its heap and keeps them there when
    /// they are freed, so that memory freed in it is used again as it is (<see cref="PrefaultedStorage"/>). A block
    /// mapped on its own is given back to the system as it is freed, and the next is fresh memory, whose every page
    /// costs a fault and the system's zeroing as it is first touched. Other threads' blocks taken meanwhile are held in
    /// their heaps too, until handed back.
    /// </summary>
    public static LargeBlocksKept KeepLargeBlocks()
    {
        Ask(() =>
        {
            var ownMapping = SetOption(OwnMappingThreshold, TextureBlockBytes);
            var trim = SetOption(TrimThreshold, SpareBytesKeptForTexture);
            return ownMapping == 1 && trim == 1;
        });
        return default;
    }

    /// <summary>
    /// Hands back to the system the whole pages inside a block that is about to be freed, which the heap would keep
    /// otherwise; its own records at the block's ends stay as they are.
    /// </summary>
    public static unsafe void HandBackWithin(void* block, nuint bytes)
    {
        nuint first = ((nuint)block + PageBytes - 1) & ~(nuint)(PageBytes - 1);
        nuint end = ((nuint)block + bytes) & ~(nuint)(PageBytes - 1);
        if (end > first)
        {
            Ask(() => Advise((nint)first, end - first, HandBackPages) == 0);
        }
    }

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

    /// <summary>While it lasts, the heap keeps blocks the size of a texture; then it gives large blocks back.</summary>
    public readonly struct LargeBlocksKept : IDisposable
    {
        public void Dispose() => ReturnLargeBlocks();
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nuint length, int advice);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
