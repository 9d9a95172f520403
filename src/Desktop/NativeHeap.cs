using System.Runtime.InteropServices;

namespace Tarnwik.Desktop;

/// <summary>
/// Once Linux's allocator has seen a large block freed, it takes such blocks from its heap and keeps them. Pages of art
/// come and go all the time, so it is told to give them back.
/// </summary>
internal static class NativeHeap
{
    // The allocator's numbers for its settings.
    private const int TrimThreshold = -1;
    private const int OwnMappingThreshold = -3;

    private const int LargeBlockBytes = 512 << 10;
    private const int SpareBytesKept = 8 << 20;

    public static unsafe void ReturnLargeBlocks()
    {
        if (
            NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "mallopt", out var export)
        )
        {
            var set = (delegate* unmanaged[Cdecl]<int, int, int>)export;
            set(OwnMappingThreshold, LargeBlockBytes);
            set(TrimThreshold, SpareBytesKept);
        }
    }
}
