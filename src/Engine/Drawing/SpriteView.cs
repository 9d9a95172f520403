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
    private SpriteCorners? corners;

    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteMode Mode { get; set; }

    /// <summary>The size to cover, in world units; zero means the sprite's own.</summary>
    public Vector2 Extent { get; set; }

    protected override Rect LocalBounds =>
        Sprite is null ? default : Covered(Sprite).Transformed(new Matrix4x4(Mirror));

    private Matrix3x2 Mirror => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    protected override void Draw(DrawList list)
    {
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
    }

    private Rect Covered(Sprite sprite)
    {
        var scale = Extent == Vector2.Zero ? new Vector2(WorldUnitsPerCanvasUnit) : Extent / sprite.Size;
        return Rect.FromCorners(sprite.Bounds.Min * scale, sprite.Bounds.Max * scale);
    }
}
