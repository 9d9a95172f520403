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
    /// Memory that no texture takes, as when the frame sent the page itself, is not held on by the heap.
    /// </summary>
    /// <remarks>
    /// One test, so that the two run in this order on one thread. Once a measured texture is freed, a block that the
    /// thread took meanwhile may stand after it, so that the heap keeps its block apart; a texture measured next on that
    /// thread is then cut from it, the closest fit, rather than from the storage's memory, which is larger by its slack.
    /// </remarks>
    [Fact]
    public void A_texture_takes_the_pages_of_touched_storage_given_to_it_and_fresh_pages_once_it_is_let_go()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        long faultsGiven = FaultsOfTheNextTexture(storage => storage.GiveToTexture());
        Assert.True(faultsGiven < Pages / 10, $"given to the texture: {faultsGiven} faults for {Pages} pages");

        long faultsLetGo = FaultsOfTheNextTexture(storage => storage.Dispose());
        Assert.True(faultsLetGo > Pages * 9 / 10, $"let go: {faultsLetGo} faults for {Pages} pages");
    }

    /// <summary>
    /// The faults taken touching a block of a texture's size made just after the storage is let go. The heap's free
    /// pages are handed back first: a block of that size left free and touched in the heap, as by a measurement before, would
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
