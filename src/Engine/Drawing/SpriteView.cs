namespace Tarnwik.Engine.Drawing;

/// <summary>How a sprite covers an extent other than its own.</summary>
public enum SpriteMode
{
    Stretched,
    Sliced,
    Tiled,
}

/// <summary>Shows a sprite in the world, with its pivot on the node.</summary>
public class SpriteView : Renderer, IShowsSprite
{
    private const float WorldUnitsPerCanvasUnit = 1 / Sprite.CanvasUnitsPerWorldUnit;

    /// <summary>Made as the view is first drawn: many are never shown.</summary>
    private SpriteGeometryCache? corners;

    /// <summary>What the corners were last added under; none while they are not to be added again as they are.</summary>
    private DrawnUnder? cornersUnder;

    public Sprite? Sprite
    {
        get;
        set => NoteChange(ref field, value);
    }

    public bool FlipX
    {
        get;
        set => NoteChange(ref field, value);
    }

    public bool FlipY
    {
        get;
        set => NoteChange(ref field, value);
    }

    public SpriteMode Mode
    {
        get;
        set => NoteChange(ref field, value);
    }

    /// <summary>The size to cover, in world units; zero means the sprite's own.</summary>
    public Vector2 Extent
    {
        get;
        set => NoteChange(ref field, value);
    }

    protected override Rect LocalBounds =>
        Sprite is null ? default : Covered(Sprite).Transformed(new Matrix4x4(Mirror));

    private Matrix3x2 Mirror => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    /// <summary>The sprite's cached geometry, while nothing that it follows from has changed.</summary>
    internal override bool TryAddCached(DrawList list)
    {
        if (corners is not { IsCached: true } || cornersUnder != Under(list))
        {
            return false;
        }

        list.AddCached(corners, Material);
        return true;
    }

    protected sealed override void Draw(DrawList list)
    {
        cornersUnder = null;
        if (Sprite is null)
        {
            return;
        }

        if (FlipX || FlipY)
        {
            list.Transform = Mirror * list.Transform;
        }

        float scale = Mode == SpriteMode.Stretched ? 1 : WorldUnitsPerCanvasUnit;
        list.Sprite(Sprite, Covered(Sprite), Color, Mode, scale, corners ??= new());
        cornersUnder = Under(list);
    }

    private Rect Covered(Sprite sprite)
    {
        var scale = Extent == Vector2.Zero ? new Vector2(WorldUnitsPerCanvasUnit) : Extent / sprite.Size;
        return Rect.FromCorners(sprite.Bounds.Min * scale, sprite.Bounds.Max * scale);
    }
}
