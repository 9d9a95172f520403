/*
 * Checks which stretches of mapped code DriverCode chooses to hand back, and that real code handed
 * back leaves memory and still runs. The first two tests feed it written-out lines in the format
 * of Linux's /proc maps and smaps, and compare start and length. The last one uses the loaded
 * SkiaSharp library: Painted runs its code, and ResidentCodeKilobytes measures that code before
 * and after.
 */
using SkiaSharp;
using Tarnwik.Desktop.Graphics;

namespace Tarnwik.Engine.Tests.Drawing;

public sealed class DriverCodeTests
{
    private const string Library = "libSkiaSharp";

    [Fact]
    public void Only_the_code_of_the_named_library_is_handed_back_never_the_data_that_the_loader_changed()
    {
        string[] mappings =
        [
            "7f0000000000-7f0000400000 r--p 00000000 08:01 42 /usr/lib/libLLVM-15.so.1",
            "7f0000400000-7f0003000000 r-xp 00400000 08:01 42 /usr/lib/libLLVM-15.so.1",
            "7f0003000000-7f0003800000 r--p 03000000 08:01 42 /usr/lib/libLLVM-15.so.1",
            "7f0003800000-7f0003810000 rw-p 03800000 08:01 42 /usr/lib/libLLVM-15.so.1",
            "7f0004000000-7f0004100000 r-xp 00001000 08:01 43 /usr/lib/libc.so.6",
            "7f0005000000-7f0005100000 rw-p 00000000 00:00 0 ",
            "7f0006000000-7f0006100000 r-xp 00000000 08:01 44 /opt/llvm/libLLVM.so.17 (deleted)",
        ];

        // Only executable mappings of the compiler's library count, under either file name and
        // even when marked deleted. Each result is a start and a length: 0x7f0003000000 -
        // 0x7f0000400000 = 0x2c00000.
        var code = DriverCode.CodeOf(DriverCode.Compiler, mappings).ToList();

        (long, long)[] expected = [(0x7f0000400000, 0x2c00000), (0x7f0006000000, 0x100000)];
        Assert.Equal(expected, code);
    }

    [Fact]
    public void Of_all_code_only_what_is_mapped_unchanged_from_a_file_is_handed_back()
    {
        // The detail lines belong to the mapping above them. Anonymous memory is private to the
        // process and cannot be read back from the file, so the 8 kB rule out the first CoreLib
        // mapping. The others left out are writable data, unnamed memory, a shared memfd and the
        // vdso.
        string[] mappings =
        [
            "7f0000400000-7f0003000000 r-xp 00400000 08:01 42                         /usr/lib/libLLVM-15.so.1",
            "Rss:                2048 kB",
            "Anonymous:             0 kB",
            "VmFlags: rd ex mr mw me",
            "7f0004000000-7f0004100000 r-xp 00001000 08:01 43 /usr/share/dotnet/System.Private.CoreLib.dll",
            "Rss:                 512 kB",
            "Anonymous:             8 kB",
            "7f0005000000-7f0005100000 rw-p 00000000 08:01 43 /usr/share/dotnet/System.Private.CoreLib.dll",
            "Anonymous:             0 kB",
            "7f0006000000-7f0006100000 r-xp 00000000 00:00 0 ",
            "Anonymous:             0 kB",
            "7f0007000000-7f0007100000 r-xs 00000000 00:01 9 /memfd:doublemapper (deleted)",
            "Anonymous:             0 kB",
            "7ffd00000000-7ffd00002000 r-xp 00000000 00:00 0                          [vdso]",
            "Anonymous:             0 kB",
            "7f0008000000-7f0008010000 r-xp 00000000 08:01 44 /usr/lib/libc.so.6",
            "Anonymous:             0 kB",
        ];

        var code = DriverCode.UnchangedCodeOf(mappings).ToList();

        (long, long)[] expected = [(0x7f0000400000, 0x2c00000), (0x7f0008000000, 0x10000)];
        Assert.Equal(expected, code);
    }

    /// <summary>
    /// A library that the test has loaded stands in for the driver's: its code runs on after it is handed back, alone
    /// or with every other library's.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Code_handed_back_leaves_the_process_and_runs_again_when_it_is_next_called(bool everyLibrary)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Painting first loads the library and brings its code into memory; without that there
        // would be little to measure.
        Assert.Equal(SKColors.Red, Painted());
        var before = ResidentCodeKilobytes();

        Assert.True((everyLibrary ? DriverCode.HandBackAll() : DriverCode.HandBack(Library)) > 0);
        var after = ResidentCodeKilobytes();

        // Half is the bar, not zero, so some pages may stay resident or come back before the
        // second measurement.
        Assert.True(after < before / 2, $"{before} kB of code resident before, {after} kB after");
        Assert.Equal(SKColors.Red, Painted());
    }

    private static SKColor Painted()
    {
        using var bitmap = new SKBitmap(4, 4);
        // The canvas is disposed before the pixel is read, so the drawing is finished by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Red);
        }
        return bitmap.GetPixel(1, 1);
    }

    private static long ResidentCodeKilobytes()
    {
        long kilobytes = 0;
        var inCode = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            // At most six fields, so a path with spaces, such as one ending in "(deleted)", stays
            // whole in the last.
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            // Tells a mapping's header from its detail lines. Five fields are enough, because an
            // unnamed mapping has no path and must still end the library's section; otherwise its
            // Rss would be added too.
            if (fields.Length >= 5 && fields[0].Contains('-') && !line.EndsWith(" kB", StringComparison.Ordinal))
            {
                inCode = fields.Length == 6 && fields[1] == "r-xp" && fields[5].Contains(Library);
            }
            else if (inCode && line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                kilobytes += long.Parse(fields[1]);
            }
        }
        return kilobytes;
    }
}
