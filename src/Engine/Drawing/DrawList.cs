using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

/// <summary>One frame as triangles in view pixels, in drawing order. What cannot be seen is left out.</summary>
public sealed partial class DrawList
{
    public const int VerticesPerQuad = 6;

    private readonly GlyphAtlas glyphs = new();
    private readonly OcclusionCulling occlusion = new();
    private List<Vertex> vertices = [];
    private List<DrawBatch> batches = [];

    /// <summary>What was added, in order, for the pass that leaves out what is hidden.</summary>
    private readonly List<Shape> shapes = [];

    /// <summary>Where what was added hides what lies under it, in the order of the shapes that it hides before.</summary>
    private readonly List<OccluderBox> occluders = [];

    /// <summary>Runs of shapes added again just as the build before added them, with where they lay in it.</summary>
    private readonly List<CachedSpan> cachedSpans = [];

    /// <summary>Counts the lists built, so that a sprite's cached geometry knows whether it was added in the last one.</summary>
    private long build;

    private Matrix3x2 worldToScreen;
    private Matrix3x2 localToScreen;
    private Rect viewport;
    private Rect scissor;
    private Material? effect;
    private Vector4 materialTint;

    /// <summary>The pages that glyphs are painted on. The host copies their new rows even in a frame that draws none.</summary>
    public IReadOnlyList<PaintedTexture> GlyphPages => glyphs.Pages;

    /// <summary>How many glyphs have been painted so far, ahead or in the frame that drew them.</summary>
    public long GlyphsPainted => glyphs.PaintedCount;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>From the units of the shapes that follow to the world.</summary>
    public Matrix3x2 Transform
    {
        get;
        set
        {
            field = value;
            localToScreen = value * worldToScreen;
        }
    }

    /// <summary>The material of the shapes that follow; none draws them as they are.</summary>
    public Material? Material
    {
        get;
        set
        {
            field = value;
            effect = NeedsShader(value) ? value : null;
            materialTint = TintOf(value);
        }
    }

    /// <summary>The part of the world outside which the shapes that follow are cut off.</summary>
    public Rect? Clip
    {
        get;
        set
        {
            field = value;
            scissor = value is { } clip ? viewport.Intersect(clip.Transformed(new Matrix4x4(worldToScreen))) : viewport;
        }
    }

    /// <summary>From the world to the pixels of the view being drawn, and those pixels.</summary>
    internal Matrix3x2 ViewToScreen => worldToScreen;

    internal Rect Viewport => viewport;

    /// <summary>Whether the shapes that follow belong to something that has moved lately, and so hide nothing.</summary>
    internal bool IsMoving { get; set; }

    /// <summary>Chance for what is only seen, such as particles, so that drawing never changes the course of a game.</summary>
    internal Random Scatter { get; } = new(1);

    public void Quad(Texture texture, Rect rect, Rect uv, Color color)
    {
        var (corner, across, up) = OnScreen(rect);
        AddQuad(texture, corner, across, up, CarriesPlaces ? rect : uv, color);
    }

    /// <summary>
    /// A share of a sprite, whose texture places are given, over a rectangle. It is drawn whole, and hides what lies
    /// under the opaque parts of that share.
    /// </summary>
    public void Quad(Sprite sprite, Rect rect, Rect uv, Rect share, Color color)
    {
        int firstShape = shapes.Count;
        Quad(sprite.Texture, rect, uv, color);
        if (!CarriesPlaces)
        {
            var (corner, across, up) = OnScreen(rect);
            AddOccluders(firstShape, sprite, share, new Parallelogram(corner, across, up), color);
        }
    }

    public void Triangle(
        Texture texture,
        Vector2 a,
        Vector2 b,
        Vector2 c,
        Vector2 uvA,
        Vector2 uvB,
        Vector2 uvC,
        Color color
    )
    {
        uint packed = Pack(color);
        Vertex Corner(Vector2 place, Vector2 uv) =>
            new(Vector2.Transform(place, localToScreen), CarriesPlaces ? place : uv, packed);
        var (first, second, third) = (Corner(a, uvA), Corner(b, uvB), Corner(c, uvC));
        var low = Vector2.Min(first.Position, Vector2.Min(second.Position, third.Position));
        var high = Vector2.Max(first.Position, Vector2.Max(second.Position, third.Position));
        if (packed != 0 && IsSeen(low, high))
        {
            Add(texture, [first, second, third], new Box(low, high));
        }
    }

    internal void Clear()
    {
        build++;
        cachedSpans.Clear();
        vertices.Clear();
        batches.Clear();
        shapes.Clear();
        occluders.Clear();
        glyphs.Trim();
    }

    /// <summary>
    /// Paints a few of the glyphs asked for ahead, after the frame's own, while the pages before the last have room.
    /// They go into free cells, so what was drawn from the pages before looks the same.
    /// </summary>
    internal void PaintAhead(GlyphWarming warming)
    {
        var painted = glyphs.PaintedCount;
        while (
            glyphs.PaintedCount - painted < GlyphWarming.GlyphsPerFrame
            && glyphs.HasRoomAhead
            && warming.TryTake(out var glyph)
        )
        {
            glyphs.Get(glyph.CodePoint, glyph.PixelSize, glyph.Outline);
        }
    }

    internal void BeginView(Matrix3x2 toScreen, Rect pixels)
    {
        worldToScreen = toScreen;
        viewport = pixels;
        ResetState();
    }

    internal void ResetState()
    {
        Transform = Matrix3x2.Identity;
        Material = null;
        Clip = null;
        IsMoving = false;
    }

    /// <summary>The hole is described in local units, so its vertices carry those in place of a texture place.</summary>
    private bool CarriesPlaces => effect?.Kind == MaterialKind.Hole;

    private static bool NeedsShader(Material? material) =>
        material?.Kind switch
        {
            null or MaterialKind.Tint or MaterialKind.Additive => false,
            MaterialKind.Fill => material.GetFloat(Material.FillPhase) > 0,
            _ => true,
        };

    /// <summary>With premultiplied colours, light is simply colour that covers nothing.</summary>
    private static Vector4 TintOf(Material? material) =>
        material?.Kind switch
        {
            MaterialKind.Tint => Premultiplied(material.GetColor(Material.MainColor)),
            MaterialKind.Additive => Premultiplied(material.GetColor(Material.MainColor)) with { W = 0 },
            _ => Vector4.One,
        };

    private static Vector4 Premultiplied(Color color) =>
        new Vector4(color.R, color.G, color.B, 1) * Math.Clamp(color.A, 0, 1);

    private uint Pack(Color color)
    {
        var bytes =
            Vector4.Clamp(Premultiplied(color) * materialTint, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    private (Vector2 Corner, Vector2 Across, Vector2 Up) OnScreen(Rect rect) =>
        (
            Vector2.Transform(new Vector2(rect.X, rect.Y), localToScreen),
            Vector2.TransformNormal(new Vector2(rect.Width, 0), localToScreen),
            Vector2.TransformNormal(new Vector2(0, rect.Height), localToScreen)
        );

    private static bool IsUpright(Vector2 across, Vector2 up) => across.Y == 0 && up.X == 0;

    private bool IsSeen(Vector2 low, Vector2 high) =>
        high.X > scissor.Left && low.X < scissor.Right && high.Y > scissor.Bottom && low.Y < scissor.Top;

    private void AddQuad(Texture texture, Vector2 corner, Vector2 across, Vector2 up, Rect uv, Color color)
    {
        if (!IsSeen(corner, across, up) || Pack(color) is not (> 0 and var packed))
        {
            return;
        }

        var bottomLeft = new Vertex(corner, new Vector2(uv.X, uv.Y), packed);
        var bottomRight = new Vertex(corner + across, new Vector2(uv.X + uv.Width, uv.Y), packed);
        var topRight = new Vertex(corner + across + up, new Vector2(uv.X + uv.Width, uv.Y + uv.Height), packed);
        var topLeft = new Vertex(corner + up, new Vector2(uv.X, uv.Y + uv.Height), packed);
        var shape = effect is null && IsUpright(across, up) ? ShapeKind.Cuttable : ShapeKind.Whole;
        AddCorners(PageFor(texture, uv, across, up), bottomLeft, bottomRight, topRight, topLeft, shape);
    }

    private bool IsSeen(Vector2 corner, Vector2 across, Vector2 up)
    {
        var centre = corner + (across + up) / 2;
        var reach = (Vector2.Abs(across) + Vector2.Abs(up)) / 2;
        return IsSeen(centre - reach, centre + reach);
    }

    private void AddCorners(
        Texture texture,
        Vertex bottomLeft,
        Vertex bottomRight,
        Vertex topRight,
        Vertex topLeft,
        ShapeKind shape
    )
    {
        var bounds = BoundsOf(bottomLeft, bottomRight, topRight, topLeft);
        Add(texture, [bottomLeft, bottomRight, topRight, bottomLeft, topRight, topLeft], bounds, shape);
    }

    private static Box BoundsOf(Vertex first, Vertex second, Vertex third, Vertex fourth) =>
        new(
            Vector2.Min(Vector2.Min(first.Position, second.Position), Vector2.Min(third.Position, fourth.Position)),
            Vector2.Max(Vector2.Max(first.Position, second.Position), Vector2.Max(third.Position, fourth.Position))
        );

    private void Add(Texture texture, ReadOnlySpan<Vertex> corners, Box bounds, ShapeKind kind = ShapeKind.Whole)
    {
        if (
            Batches is not [.., var last]
            || last.Texture != texture
            || last.Effect != effect
            || last.Scissor != scissor
        )
        {
            batches.Add(new DrawBatch(texture, effect, scissor, vertices.Count));
        }
        shapes.Add(new Shape(vertices.Count, corners.Length, batches.Count - 1, bounds, kind));
        vertices.AddRange(corners);
    }
}
