/*
 * Fills 64 MB of native memory with small blocks, keeps one later block in use while the rest are
 * freed, and requires that NativeHeap.GiveBack then shrinks the process's resident size by at
 * least half of that; on systems other than Linux the test passes without checking.
 */
using System.Runtime.InteropServices;
using Tarnwik.Desktop.Graphics;

namespace Tarnwik.Engine.Tests.Drawing;

public sealed class NativeHeapTests
{
    private const int BlockBytes = 4096;
    private const int Blocks = 16384;
    private const long ExpectedBackKilobytes = 32 * 1024;

    /// <summary>Small blocks freed below one still in use leave the heap as large as it was, until it is handed back.</summary>
    [Fact]
    public void The_pages_of_blocks_freed_under_one_in_use_go_back_to_the_system()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var filling = Enumerable.Repeat((byte)1, BlockBytes).ToArray();
        var blocks = new nint[Blocks];
        for (int i = 0; i < Blocks; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(BlockBytes);
            // Writing to a block makes its pages resident. Untouched pages would not count in
            // VmRSS, so there would be nothing to see given back.
            Marshal.Copy(filling, 0, blocks[i], BlockBytes);
        }
        var pinning = Marshal.AllocHGlobal(BlockBytes);
        foreach (var block in blocks)
        {
            Marshal.FreeHGlobal(block);
        }

        long before = ResidentKilobytes();
        Assert.True(NativeHeap.GiveBack());
        long after = ResidentKilobytes();
        Marshal.FreeHGlobal(pinning);
        Assert.True(before - after >= ExpectedBackKilobytes, $"{before - after} kB given back");
    }

    private static long ResidentKilobytes()
    {
        var line = File.ReadLines("/proc/self/status").First(line => line.StartsWith("VmRSS:"));
        // The line reads like "VmRSS:   1234 kB", so the second piece is the figure in kilobytes.
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
    }
}
