using Tarnwik.Engine.Drawing;

namespace Tarnwik.Engine.Interface;

/// <summary>How an image shows only a share of itself.</summary>
public enum FillMethod
{
    None,

    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>A sprite over a rectangle, sliced if the sprite has a border. Without a sprite, a plain colour.</summary>
public class Image : Graphic, IMeasurable, IShowsSprite
{
    /// <summary>A radial fill is a fan of triangles, one from each corner of the box to the middle of a side.</summary>
    private const int Octants = 8;

    /// <summary>Made as the image is first drawn: many are never shown.</summary>
    private SpriteGeometryCache? corners;

    public Image() => CatchesPointer = true;

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            SizeFitter.NoteContentChange(Node);
        }
    }

    /// <summary>Shows the sprite undistorted, as large as fits, in the middle.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>Repeats the sprite instead of stretching it.</summary>
    public bool Tiled { get; set; }

    /// <summary>Scales a sliced sprite's border, or a tiled sprite.</summary>
    public float BorderScale { get; set; } = 1;

    public FillMethod FillMethod { get; set; }

    /// <summary>Fills from the right, from the top, or anticlockwise.</summary>
    public bool FillReversed { get; set; }

    public float FillAmount
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Node.Rect.Size = Sprite.Size;
        }
    }

    float IMeasurable.Measure(Axis axis) => Sprite?.Size[(int)axis] ?? 0;

    protected internal override void Draw(DrawList list, Color tint)
    {
        var sprite = Sprite ?? Sprite.White;
        var color = Color * tint;
        var area = KeepAspect ? Undistorted(sprite) : Box;
        if (area.IsEmpty || (FillMethod != FillMethod.None && FillAmount <= 0))
        {
            return;
        }

        var share = FilledShare();
        if (FillMethod == FillMethod.Radial)
        {
            DrawFan(list, sprite, area, color);
        }
        else if (Tiled)
        {
            list.Sprite(sprite, PartOf(area, share), color, SpriteMode.Tiled, BorderScale, corners ??= new());
        }
        else if (sprite.Border != default)
        {
            var borderScale = FittingBorderScale(sprite.Border, area);
            list.Sprite(sprite, PartOf(area, share), color, SpriteMode.Sliced, borderScale, corners ??= new());
        }
        else
        {
            list.Quad(sprite, PartOf(area, share), PartOf(sprite.Uv, share), share, color);
        }
    }

    private static Vector2 PointOf(Rect whole, Vector2 share) => whole.Min + whole.Size * share;

    private static Rect PartOf(Rect whole, Rect share) => new(PointOf(whole, share.Min), whole.Size * share.Size);

    private Rect Undistorted(Sprite sprite)
    {
        var room = Box.Size / sprite.Size;
        return Rect.Around(Box.Center, sprite.Size * MathF.Min(room.X, room.Y));
    }

    /// <summary>Where the border has no room it shrinks both ways alike, so that round corners stay round.</summary>
    private float FittingBorderScale(SpriteBorder border, Rect area)
    {
        var room = area.Size / new Vector2(border.Left + border.Right, border.Top + border.Bottom);
        return MathF.Min(BorderScale, MathF.Min(room.X, room.Y));
    }

    private Rect FilledShare()
    {
        var start = FillReversed ? 1 - FillAmount : 0;
        return FillMethod switch
        {
            FillMethod.Horizontal => new Rect(start, 0, FillAmount, 1),
            FillMethod.Vertical => new Rect(0, start, 1, FillAmount),
            _ => new Rect(0, 0, 1, 1),
        };
    }

    private void DrawFan(DrawList list, Sprite sprite, Rect area, Color color)
    {
        for (var octant = 0f; octant < FillAmount * Octants; octant++)
        {
            var from = EdgeAt(octant / Octants);
            var to = EdgeAt(MathF.Min((octant + 1) / Octants, FillAmount));
            var uv = sprite.Uv;
            list.Triangle(
                sprite.Texture,
                area.Center,
                PointOf(area, from),
                PointOf(area, to),
                uv.Center,
                PointOf(uv, from),
                PointOf(uv, to),
                color
            );
        }
    }

    /// <summary>Where the hand of a clock, after a share of a turn, meets the edge of the unit square.</summary>
    private Vector2 EdgeAt(float turn)
    {
        var (x, y) = MathF.SinCos(turn * MathF.Tau * (FillReversed ? -1 : 1));
        return (new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y)) + Vector2.One) / 2;
    }
}
