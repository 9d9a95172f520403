namespace Tarnwik.Engine.Drawing;

/// <summary>The sprites that were packed from one folder of art. It never changes, so it serves as its own copy.</summary>
public sealed class Atlas : IAsset<Atlas>
{
    private readonly Dictionary<string, Sprite> spritesByName = [];
    private readonly List<(Sprite Sprite, string Source)> entries = [];
    private readonly List<FileTexture> pages = [];

    /// <summary>Reads an index written by the content build.</summary>
    internal Atlas(string indexFile)
    {
        Name = Path.GetFileNameWithoutExtension(indexFile);
        FileTexture? page = null;
        foreach (string line in File.ReadLines(indexFile))
        {
            switch (line.Split('\t'))
            {
                case ["page", var file, var halfFile, var size]:
                    page = ReadPage(Path.GetDirectoryName(indexFile)!, file, halfFile, Numbers.ParseAll(size));
                    pages.Add(page);
                    break;
                case [
                    "sprite",
                    var name,
                    var pixels,
                    var box,
                    var slice,
                    var opaque,
                    var shown,
                    var closeShown,
                    var source,
                ] when page is not null:
                    var sprite = ReadSprite(name, page, Numbers.ParseAll(pixels), Numbers.ParseAll(box), slice);
                    sprite.Cover(Share(opaque, pixels), Share(shown, pixels), Share(closeShown, pixels));
                    spritesByName.TryAdd(name, sprite);
                    entries.Add((sprite, source));
                    break;
            }
        }
    }

    public static string Folder => "art";

    public static string Extension => ".atlas";

    public string Name { get; }

    /// <summary>Every sprite with the sheet and line where it is drawn.</summary>
    public IReadOnlyList<(Sprite Sprite, string Source)> Entries => entries;

    /// <summary>The full-size pages, in the order of the index.</summary>
    public IReadOnlyList<FileTexture> Pages => pages;

    public static Atlas? Find(string address) => World.Get<SpriteLibrary>().FindAtlas(address);

    /// <summary>Every load gives the same atlas, so that its pages are never in memory twice.</summary>
    public static Atlas Read(ContentFile file) => Find(file.Address)!;

    public Sprite? GetSprite(string name) => spritesByName.GetValueOrDefault(name);

    private static FileTexture ReadPage(string folder, string file, string halfFile, float[] size)
    {
        var (width, height) = ((int)size[0], (int)size[1]);
        var half = new FileTexture(Path.Combine(folder, halfFile), width / 2, height / 2);
        return new FileTexture(Path.Combine(folder, file), width, height, half);
    }

    /// <summary>Rectangles of page pixels, rows from the top, as shares of the sprite from its bottom left corner.</summary>
    private static Rect[] Share(string rectangles, string spritePixels)
    {
        var (area, numbers) = (Rect.Parse(spritePixels), Numbers.ParseAll(rectangles));
        var shares = new Rect[numbers.Length / 4];
        for (int i = 0; i < shares.Length; i++)
        {
            var (left, top, width, height) = (
                numbers[4 * i],
                numbers[4 * i + 1],
                numbers[4 * i + 2],
                numbers[4 * i + 3]
            );
            shares[i] = new Rect(
                (left - area.X) / area.Width,
                (area.Y + area.Height - top - height) / area.Height,
                width / area.Width,
                height / area.Height
            );
        }
        return shares;
    }

    private static Sprite ReadSprite(string name, Texture page, float[] pixels, float[] box, string slice) =>
        new(
            name,
            page,
            new Rect(
                pixels[0] / page.Width,
                (pixels[1] + pixels[3]) / page.Height,
                pixels[2] / page.Width,
                -pixels[3] / page.Height
            ),
            new Rect(box[0], -box[1] - box[3], box[2], box[3]),
            Numbers.ParseAll(slice) is [var left, var top, var right, var bottom]
                ? new SpriteBorder(left, top, right, bottom)
                : throw new FormatException($"{name}: slice borders must be four numbers")
        );
}
