using System.Runtime.InteropServices;
using Tarnwik.Desktop.Graphics;

namespace Tarnwik.Engine.Tests.Drawing;

public sealed class PrefaultedStorageTests
{
    private const int PageBytes = 4096;

    /// <summary>A page of art of 1024 by 1024, as a software driver stores it.</summary>
    private const int TextureBytes = 1024 * 1024 * 4;

    private const int Pages = TextureBytes / PageBytes;

    /// <summary>
    /// Memory touched ahead and given to a texture while the heap keeps large blocks is where the next block of a
    /// texture's size on the same thread comes from, so that the thread making the texture takes no fault for its pages.
    /// </summary>
    [Fact]
    public void A_texture_made_from_touched_storage_takes_no_fresh_pages()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        long faults = FaultsOfTheNextTexture(storage => storage.GiveToTexture());
        Assert.True(faults < Pages / 10, $"{faults} faults for {Pages} pages");
    }

    /// <summary>Memory that no texture takes, as when the frame sent the page itself, is not held on by the heap.</summary>
    [Fact]
    public void Touched_storage_let_go_without_a_texture_hands_its_pages_back()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        long faults = FaultsOfTheNextTexture(storage => storage.Dispose());
        Assert.True(faults > Pages * 9 / 10, $"{faults} faults for {Pages} pages");
    }

    /// <summary>
    /// The faults taken touching a block of a texture's size made just after the storage is let go. The heap's free
    /// pages are handed back first: a block of that size left free and touched in the heap, as by a test before, would
    /// be taken for the texture in place of the storage's memory, and hide what became of that.
    /// </summary>
    private static long FaultsOfTheNextTexture(Action<PrefaultedStorage> letGo)
    {
        NativeHeap.ReturnLargeBlocks();
        NativeHeap.GiveBack();
        var storage = new PrefaultedStorage(TextureBytes);
        storage.Prefault();
        using (NativeHeap.KeepLargeBlocks())
        {
            letGo(storage);
            long faultsBefore = ThreadFaults();
            var texture = Marshal.AllocHGlobal(TextureBytes);
            for (int offset = 0; offset < TextureBytes; offset += PageBytes)
            {
                Marshal.WriteByte(texture, offset, 1);
            }
            long faults = ThreadFaults() - faultsBefore;
            Marshal.FreeHGlobal(texture);
            return faults;
        }
    }

    /// <summary>The faults of this thread that the system met with a fresh page, the tenth figure of its status.</summary>
    private static long ThreadFaults()
    {
        var status = File.ReadAllText("/proc/thread-self/stat");
        var afterName = status[(status.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(afterName[7]);
    }
}
