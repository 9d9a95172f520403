using System.Runtime.InteropServices;

namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// Memory of the C heap held for a texture about to be made, whose pages are prefaulted (touched) on another core while
/// its picture is read. A software driver takes its storage for a texture from the C heap of the thread that makes it,
/// and fresh memory costs that thread a fault and the system's zeroing for each page as it is first touched, several
/// times what the same texture costs in memory touched before. Let go just before the texture is made, this memory is
/// where its storage comes from: both are done while the heap keeps blocks of that size
/// (<see cref="NativeHeap.KeepLargeBlocks"/>), rather than give them back to the system as they are freed.
/// </summary>
public sealed unsafe class PrefaultedStorage : IDisposable
{
    private const int PageBytes = 4096;

    /// <summary>
    /// Beyond the texels: what a driver adds as it aligns rows and levels, and small blocks that it takes from the heap
    /// as it makes a texture, which may be cut from this memory first.
    /// </summary>
    private const int SlackBytes = 64 << 10;

    private readonly nuint byteCount;
    private byte* block;

    /// <summary>On the thread that makes the texture, as each thread's blocks come from its own arena.</summary>
    public PrefaultedStorage(long texelBytes)
    {
        byteCount = (nuint)(texelBytes + SlackBytes);
        using (NativeHeap.KeepLargeBlocks())
        {
            block = (byte*)NativeMemory.Alloc(byteCount);
        }
    }

    /// <summary>On any thread, while the picture is read.</summary>
    public void Prefault()
    {
        for (nuint offset = 0; offset < byteCount; offset += PageBytes)
        {
            block[offset] = 0;
        }
    }

    /// <summary>Lets the memory go for the texture made next on this thread, while the heap keeps large blocks.</summary>
    public void GiveToTexture()
    {
        NativeMemory.Free(block);
        block = null;
    }

    /// <summary>
    /// Lets the memory go, if no texture has taken it: its pages are handed back to the system first, as the heap would
    /// keep them.
    /// </summary>
    public void Dispose()
    {
        if (block is not null)
        {
            NativeHeap.HandBackWithin(block, byteCount);
            GiveToTexture();
        }
    }
}
