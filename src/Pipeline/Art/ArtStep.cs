using Tarnwik.Pipeline.Building;

namespace Tarnwik.Pipeline.Art;

/// <summary>
/// Packs each folder of sheets into PNG pages and a tab-separated index, "art/NAME.atlas". A "page" line (file, file of
/// the half-size copy, size) is followed by its "sprite" lines (name, pixel rectangle, view box, slice borders, solid
/// rectangles, rectangles that hold what shows, place in the sheet). The last two are empty when they would not help.
/// </summary>
public sealed class ArtStep : IBuildStep
{
    private const string SharedSheet = "art/shared.svg";

    public IEnumerable<BuildJob> Plan(ContentFolder content) =>
        from file in content.Files("art", "*.svg")
        let path = content.Relative(file).Split('/')
        where path.Length > 2
        group file by path[1] into atlas
        select new BuildJob($"art {atlas.Key}", [.. atlas, Path.Combine(content.Root, SharedSheet)], output =>
            Build(content, atlas.Key, ReadSheets(content, atlas), output)
        );

    public static List<SvgSheet> ReadSheets(ContentFolder content, IEnumerable<string> files)
    {
        string sharedFile = Path.Combine(content.Root, SharedSheet);
        var shared = File.Exists(sharedFile) ? new SvgSheet(sharedFile, null) : null;
        return [.. files.Select(file => new SvgSheet(file, shared))];
    }

    private static void Build(ContentFolder content, string atlas, List<SvgSheet> sheets, JobOutput output)
    {
        var index = new List<string>();
        foreach (var (number, page) in Pack(sheets).Index())
        {
            var (file, halfFile) = ($"{atlas}.{number}.png", $"{atlas}.{number}.half.png");
            var coverage = page.Save(output.PathFor($"art/{file}"), output.PathFor($"art/{halfFile}"));
            index.Add($"page\t{file}\t{halfFile}\t{page.Width} {page.Height}");
            index.AddRange(
                page.Placed.Zip(coverage, (placed, covered) =>
                    IndexLine(content, placed.Sprite, placed.Corner, covered)
                )
            );
        }
        File.WriteAllLines(output.PathFor($"art/{atlas}.atlas"), index);
    }

    /// <summary>Goes sheet by sheet: what is drawn together shares a page, and other pages need not be loaded.</summary>
    private static List<AtlasPage> Pack(List<SvgSheet> sheets)
    {
        var pages = new List<AtlasPage>();
        foreach (var sprite in sheets.SelectMany(sheet => sheet.Sprites.OrderByDescending(each => each.PixelHeight)))
        {
            if (!pages.TakeLast(2).Any(page => page.TryPlace(sprite)))
            {
                pages.Add(new AtlasPage(sprite));
            }
        }
        return pages;
    }

    private static string IndexLine(
        ContentFolder content,
        SvgSprite sprite,
        SkiaSharp.SKPointI corner,
        SpriteCoverage covered
    ) =>
        string.Join(
            '\t',
            "sprite",
            sprite.Name,
            $"{corner.X} {corner.Y} {sprite.PixelWidth} {sprite.PixelHeight}",
            $"{sprite.Box.Left} {sprite.Box.Top} {sprite.Box.Width} {sprite.Box.Height}",
            string.Join(' ', sprite.Slice),
            string.Join(' ', covered.Solid.Select(Numbers)),
            string.Join(' ', covered.Content.Select(Numbers)),
            string.Join(' ', covered.CloseContent.Select(Numbers)),
            $"{content.Relative(sprite.Sheet.File)}({sprite.Line})"
        );

    private static string Numbers(SkiaSharp.SKRectI rect) => $"{rect.Left} {rect.Top} {rect.Width} {rect.Height}";
}
