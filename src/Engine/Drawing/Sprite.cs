namespace Tarnwik.Engine.Drawing;

/// <summary>The edges of a sprite that keep their size when it is stretched, in canvas units.</summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom);

/// <summary>A named part of a texture, with its size and pivot.</summary>
public sealed class Sprite(string name, Texture texture, Rect uv, Rect bounds, SpriteBorder border = default)
{
    public const float CanvasUnitsPerWorldUnit = 100;

    /// <summary>A plain square, one world unit wide.</summary>
    public static Sprite White { get; } =
        Opaque(new("white", PaintedTexture.White, new Rect(0, 1, 1, -1), new Rect(-50, -50, 100, 100)));

    public string Name { get; } = name;
    public Texture Texture { get; } = texture;

    /// <summary>From the sprite's bottom left corner to its top right; textures count rows from the top.</summary>
    public Rect Uv { get; } = uv;

    /// <summary>The extent around the pivot in canvas units, y up.</summary>
    public Rect Bounds { get; } = bounds;

    public SpriteBorder Border { get; } = border;

    public Vector2 Size => Bounds.Size;

    /// <summary>
    /// Parts that are fully opaque, as shares of the sprite from its bottom left corner, the largest first; none if it
    /// has none worth knowing. Texels near them are opaque too, so even a shrunken copy of the page is solid there.
    /// </summary>
    public IReadOnlyList<Rect> OpaqueParts { get; private set; } = [];

    /// <summary>
    /// Shares of the sprite that hold all that shows of it, texels that blend into them included; empty if the sprite
    /// is drawn whole.
    /// </summary>
    public IReadOnlyList<Rect> ShownParts { get; private set; } = [];

    /// <summary>
    /// The same as <see cref="ShownParts"/> for a sprite drawn from its page, or from the page's half-size copy no
    /// smaller than that copy is: they blend in less, so these are tighter.
    /// </summary>
    public IReadOnlyList<Rect> CloseShownParts { get; private set; } = [];

    /// <summary>The smallest rectangle around <see cref="CloseShownParts"/>, alone in its list; empty if they are.</summary>
    public IReadOnlyList<Rect> CloseShownBounds { get; private set; } = [];

    /// <summary>Notes what the content build found about the sprite's pixels.</summary>
    internal void Cover(
        IReadOnlyList<Rect> opaqueParts,
        IReadOnlyList<Rect> shownParts,
        IReadOnlyList<Rect> closeShownParts
    )
    {
        (OpaqueParts, ShownParts, CloseShownParts) = (opaqueParts, shownParts, closeShownParts);
        CloseShownBounds = closeShownParts.Count > 0 ? [closeShownParts.Aggregate((all, part) => all.Union(part))] : [];
    }

    /// <summary>The sprite of this name in whichever atlas holds it.</summary>
    public static Sprite? Find(string name) => World.Get<SpriteLibrary>().FindSprite(name);

    public static Sprite Parse(string name) => Find(name) ?? throw new FormatException($"there is no sprite '{name}'");

    public override string ToString() => Name;

    private static Sprite Opaque(Sprite sprite)
    {
        sprite.Cover([new Rect(0, 0, 1, 1)], [], []);
        return sprite;
    }
}
