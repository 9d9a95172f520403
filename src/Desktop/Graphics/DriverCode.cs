using System.Globalization;
using System.Runtime.InteropServices;

namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// The machine code of a library that the graphics driver loads, such as a software driver's shader compiler. As the
/// compiler first runs, the system maps the library's code into the process in runs of pages around each one reached:
/// about 49 MB of the compiler's, where the shaders that follow use about half as much. Its pages are handed back once,
/// and the system is asked to map no more than each page used from then on. Code never changes, so a page handed back
/// is simply read from the library's file again when it is next run.
/// </summary>
public static partial class DriverCode
{
    /// <summary>The start of the file name of the software driver's shader compiler.</summary>
    public const string Compiler = "libLLVM";

    private const string ExecutableAndUnchanged = "r-xp";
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

        long handedBack = 0;
        foreach (var (start, length) in CodeOf(library, File.ReadLines(mappings)))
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
                var range = fields[0].Split('-');
                var (start, end) = (Address(range[0]), Address(range[1]));
                yield return (start, end - start);
            }
        }
    }

    private static long Address(string hex) => long.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nuint length, int advice);
}
