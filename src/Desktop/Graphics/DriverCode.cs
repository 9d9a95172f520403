using System.Globalization;
using System.Runtime.InteropServices;

namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// The machine code of the libraries and compiled assemblies that the process maps from their files. As code first
/// runs, the system maps it into the process in runs of pages around each one reached: tens of megabytes of a software
/// driver's shader compiler as the window opens, where the shaders that follow use about half as much, and of every
/// library the code of the start, which the game seldom runs again. Such pages are handed back once, and the system is
/// asked to map no more than each page used from then on. Code never changes, so a page handed back is simply read from
/// its file again when it is next run.
/// </summary>
public static partial class DriverCode
{
    /// <summary>The start of the file name of the software driver's shader compiler.</summary>
    public const string Compiler = "libLLVM";

    private const string ExecutableAndUnchanged = "r-xp";

    /// <summary>The count of a mapping's pages that are its own rather than its file's.</summary>
    private const string ChangedPagesCount = "Anonymous:";
    private const int ReadOnlyWhatIsUsed = 1;
    private const int HandBackPages = 4;

    /// <summary>Hands back the mapped code pages of the libraries whose file names start so.</summary>
    /// <returns>The bytes of code handed back; none where the system offers no such mappings.</returns>
    public static long HandBack(string library)
    {
        const string mappings = "/proc/self/maps";
        if (!OperatingSystem.IsLinux() || !File.Exists(mappings))
        {
            return 0;
        }

        return HandBack(CodeOf(library, File.ReadLines(mappings)));
    }

    /// <summary>
    /// The stretches of the library's code, from the lines of a mapping list ("start-end perms offset device inode
    /// path"). Its other mappings hold data that the loader has changed, which would be lost if handed back.
    /// </summary>
    public static IEnumerable<(long Start, long Length)> CodeOf(string library, IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (
                fields.Length == 6
                && fields[1] == ExecutableAndUnchanged
                && Path.GetFileName(fields[5]).StartsWith(library, StringComparison.Ordinal)
            )
            {
                yield return StretchOf(fields[0]);
            }
        }
    }

    /// <summary>
    /// Hands back the code pages of every library and compiled assembly mapped unchanged from its file, as
    /// <see cref="HandBack(string)"/> does for one: once the start is over, much of what it ran, such as reading the
    /// content and building the first screen, is not run again for a long while.
    /// </summary>
    /// <returns>The bytes of code handed back; none where the system offers no such list.</returns>
    public static long HandBackAll()
    {
        const string mappings = "/proc/self/smaps";
        if (!OperatingSystem.IsLinux() || !File.Exists(mappings))
        {
            return 0;
        }

        return HandBack(UnchangedCodeOf(File.ReadLines(mappings)));
    }

    private static long HandBack(IEnumerable<(long Start, long Length)> code)
    {
        long handedBack = 0;
        foreach (var (start, length) in code)
        {
            var (from, bytes) = ((nint)start, (nuint)length);
            if (Advise(from, bytes, ReadOnlyWhatIsUsed) == 0 && Advise(from, bytes, HandBackPages) == 0)
            {
                handedBack += length;
            }
        }
        return handedBack;
    }

    /// <summary>
    /// The stretches of code mapped from files, from the lines of a detailed mapping list: each mapping's line
    /// ("start-end perms offset device inode path") and then its counts ("Anonymous: 4 kB"). A stretch that holds
    /// pages of its own, changed after they were read from the file, is left: handed back, they would be lost.
    /// </summary>
    public static IEnumerable<(long Start, long Length)> UnchangedCodeOf(IEnumerable<string> lines)
    {
        (long Start, long Length)? code = null;
        long changedKilobytes = 0;
        foreach (var line in lines)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length == 0)
            {
                continue;
            }

            if (!fields[0].EndsWith(':'))
            {
                if (code is { } finished && changedKilobytes == 0)
                {
                    yield return finished;
                }

                (code, changedKilobytes) = (IsCodeOfAFile(fields) ? StretchOf(fields[0]) : null, 0);
            }
            else if (fields[0] == ChangedPagesCount && fields.Length > 1)
            {
                changedKilobytes = long.Parse(fields[1], CultureInfo.InvariantCulture);
            }
        }

        if (code is { } last && changedKilobytes == 0)
        {
            yield return last;
        }
    }

    private static bool IsCodeOfAFile(string[] fields) =>
        fields.Length == 6 && fields[1] == ExecutableAndUnchanged && fields[5].TrimStart().StartsWith('/');

    private static (long Start, long Length) StretchOf(string range)
    {
        var ends = range.Split('-');
        var (start, end) = (Address(ends[0]), Address(ends[1]));
        return (start, end - start);
    }

    private static long Address(string hex) => long.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nuint length, int advice);
}
