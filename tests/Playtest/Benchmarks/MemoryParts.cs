using System.Globalization;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// What a process's resident memory is made of, from its mappings. Memory of no file is told apart by the shape of the
/// stretch of addresses it lies in: the collector reserves a vast one, each of the C heap's extra arenas a stretch of
/// 64 MB on a boundary of 64 MB, and the rest are large C blocks of their own (a software driver's textures), stacks
/// and the like.
/// </summary>
public static class MemoryParts
{
    private const long ArenaBytes = 64L << 20;
    private const long CollectorReservationAtLeast = 1L << 30;
    private const int FilesNamed = 8;

    public static IReadOnlyList<(string Part, long Kilobytes)> Of(int process)
    {
        Dictionary<string, long> parts = [];
        Stretch? stretch = null;
        foreach (var mapping in Mappings(process))
        {
            if (mapping.Name.Length > 0)
            {
                Add(parts, NameOf(mapping.Name), mapping.ResidentKb);
                continue;
            }

            if (stretch is { } open && open.End == mapping.Start)
            {
                open.Add(mapping);
                continue;
            }

            Close(parts, stretch);
            stretch = new Stretch(mapping);
        }
        Close(parts, stretch);
        return Largest(parts);
    }

    private static void Close(Dictionary<string, long> parts, Stretch? stretch)
    {
        if (stretch is not { } done)
        {
            return;
        }

        if (done.End - done.Start >= CollectorReservationAtLeast)
        {
            Add(parts, "the collector's heap", done.ResidentKb);
            return;
        }

        // Arenas lie side by side, and each may lie beside other blocks.
        foreach (var piece in done.Pieces())
        {
            var isArena = piece.Length == ArenaBytes && piece.Start % ArenaBytes == 0;
            Add(
                parts,
                isArena ? "the C heap's other arenas" : "other memory of no file (large C blocks, stacks)",
                piece.ResidentKb
            );
        }
    }

    private static string NameOf(string path) =>
        path switch
        {
            "[heap]" => "the C heap's first arena",
            _ when path.StartsWith("/memfd:doublemapper", StringComparison.Ordinal) => "code compiled at run time",
            _ when path.StartsWith('[') => path,
            _ => Path.GetFileName(path.Replace(" (deleted)", "")),
        };

    private static void Add(Dictionary<string, long> parts, string part, long kilobytes) =>
        parts[part] = parts.GetValueOrDefault(part) + kilobytes;

    /// <summary>The largest parts by name, and the remaining files together.</summary>
    private static List<(string Part, long Kilobytes)> Largest(Dictionary<string, long> parts)
    {
        var byName = parts.OrderByDescending(part => part.Value).ToList();
        var files = byName.Where(part => !IsOfNoFile(part.Key)).ToList();
        var shown = byName.Where(part => IsOfNoFile(part.Key)).Concat(files.Take(FilesNamed)).ToList();
        var restOfFiles = files.Skip(FilesNamed).Sum(part => part.Value);
        return
        [
            .. shown.OrderByDescending(part => part.Value).Select(part => (part.Key, part.Value)),
            ("the other files", restOfFiles),
        ];
    }

    private static bool IsOfNoFile(string part) => part.StartsWith("the ") || part.StartsWith("other ");

    private static IEnumerable<Mapping> Mappings(int process)
    {
        Mapping? current = null;
        foreach (var line in File.ReadLines($"/proc/{process}/smaps"))
        {
            if (IsHeader(line))
            {
                if (current is { } done)
                {
                    yield return done;
                }
                current = Header(line);
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal) && current is { } mapping)
            {
                current = mapping with
                {
                    ResidentKb = long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]),
                };
            }
        }

        if (current is { } last)
        {
            yield return last;
        }
    }

    /// <summary>A mapping's first line begins with its range of addresses, as in "7f00-7f80 rw-p ...".</summary>
    private static bool IsHeader(string line)
    {
        var dash = line.IndexOf('-');
        var space = line.IndexOf(' ');
        return dash > 0 && space > dash && !line.EndsWith(" kB");
    }

    private static Mapping Header(string line)
    {
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var range = fields[0].Split('-');
        var name = fields.Length == 6 ? fields[5].Trim() : "";
        return new Mapping(Address(range[0]), Address(range[1]), name, 0);
    }

    private static long Address(string hex) => long.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    private readonly record struct Mapping(long Start, long End, string Name, long ResidentKb);

    /// <summary>Mappings of no file that follow each other without a gap.</summary>
    private sealed class Stretch(Mapping first)
    {
        private readonly List<Mapping> mappings = [first];

        public long Start => mappings[0].Start;
        public long End => mappings[^1].End;
        public long ResidentKb => mappings.Sum(mapping => mapping.ResidentKb);

        public void Add(Mapping next) => mappings.Add(next);

        /// <summary>The stretch cut where a mapping begins on a boundary of an arena's size.</summary>
        public IEnumerable<(long Length, long Start, long ResidentKb)> Pieces()
        {
            var pieceStart = 0;
            for (var index = 1; index <= mappings.Count; index++)
            {
                if (index == mappings.Count || mappings[index].Start % ArenaBytes == 0)
                {
                    var piece = mappings[pieceStart..index];
                    yield return (piece[^1].End - piece[0].Start, piece[0].Start, piece.Sum(part => part.ResidentKb));
                    pieceStart = index;
                }
            }
        }
    }
}
