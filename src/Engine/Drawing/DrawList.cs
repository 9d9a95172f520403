using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

/// <summary>One frame as triangles in view pixels, in drawing order. What cannot be seen is left out.</summary>
public sealed partial class DrawList
{
    public const int VerticesPerQuad = 6;

    /// <summary>Up to this many pixels to a texel, a sprite is drawn from the half-size copy of its page.</summary>
    private const float LargestHalfSizeScale = 0.7f;

    /// <summary>
    /// Smaller copies of the half-size page blend texels from further away, so what is known of a sprite's pixels holds
    /// only down to this many pixels to a texel.
    /// </summary>
    private const float LeastExactScale = 0.3f;

    /// <summary>
    /// From this many pixels to a texel up, a sprite is drawn from its page or from the half-size copy itself, not from
    /// a smaller copy of that, which the GPU takes only below about 0.35; so less is blended into what shows of it.
    /// </summary>
    private const float LeastCloseScale = 0.4f;

    /// <summary>Smaller sprites are drawn whole: their extra quads would cost more than the pixels they save.</summary>
    private const float LeastCutPixels = 64 * 64;

    /// <summary>
    /// Smaller solid parts hide too little to be worth testing against. They are also the ones that most often move,
    /// and a large quad cut by one would change with it, to be drawn again all over.
    /// </summary>
    private const float LeastSolidPixels = 32 * 32;

    /// <summary>A turned sprite is drawn in strips at least this long, and in at most so many.</summary>
    private const float LeastStripPixels = 40;

    private const int MostStrips = 8;

    private static readonly Rect[] Whole = [new(0, 0, 1, 1)];

    private readonly GlyphAtlas glyphs = new();
    private readonly OcclusionCulling occlusion = new();
    private List<Vertex> vertices = [];
    private List<DrawBatch> batches = [];

    /// <summary>What was added, in order, for the pass that leaves out what is hidden.</summary>
    private readonly List<Shape> shapes = [];

    /// <summary>Where what was added hides what lies under it, in the order of the shapes that it hides before.</summary>
    private readonly List<OccluderBox> solidBoxes = [];

    /// <summary>Runs of shapes added again just as the build before added them, with where they lay in it.</summary>
    private readonly List<CachedSpan> cachedSpans = [];

    /// <summary>Counts the lists built, so that a sprite's kept corners know whether they were added in the last one.</summary>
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
    /// under the solid parts of that share.
    /// </summary>
    public void Quad(Sprite sprite, Rect rect, Rect uv, Rect share, Color color)
    {
        int firstShape = shapes.Count;
        Quad(sprite.Texture, rect, uv, color);
        if (!CarriesPlaces)
        {
            var (corner, across, up) = OnScreen(rect);
            AddSolids(firstShape, sprite, share, new Parallelogram(corner, across, up), color);
        }
    }

    /// <summary>
    /// A sprite over a rectangle, stretched, sliced or tiled, as the methods of each way draw it; what it adds is kept
    /// in the given corners, and added again from there while nothing that it follows from has changed.
    /// </summary>
    /// <param name="scale">The borders' scale of a sliced sprite, or the tiles' of a tiled one.</param>
    public void Sprite(Sprite sprite, Rect rect, Color color, SpriteMode mode, float scale, SpriteGeometryCache kept)
    {
        var drawing = new SpriteDrawing(
            sprite,
            rect,
            color,
            mode,
            scale,
            localToScreen,
            scissor,
            effect,
            materialTint,
            IsMoving
        );
        bool isAsBefore = kept.Drawn == drawing;
        if (isAsBefore && kept.IsCached)
        {
            AddFromCache(kept);
            return;
        }

        var (firstVertex, firstShape, firstSolid) = (vertices.Count, shapes.Count, solidBoxes.Count);
        switch (mode)
        {
            case SpriteMode.Sliced:
                Sliced(sprite, rect, color, scale);
                break;
            case SpriteMode.Tiled:
                Tiled(sprite, rect, color, scale);
                break;
            default:
                Sprite(sprite, rect, color);
                break;
        }

        // What moves is drawn anew in every frame, so only a sprite drawn twice alike is worth copying.
        if (isAsBefore)
        {
            CacheGeometry(kept, firstVertex, firstShape, firstSolid);
        }
        else
        {
            kept.NoteDrawn(drawing);
            kept.NoteAdded(this, build, firstShape, firstSolid);
        }
    }

    /// <summary>A sprite stretched over a rectangle. Only the parts of it that show are drawn.</summary>
    public void Sprite(Sprite sprite, Rect rect, Color color)
    {
        var (corner, across, up) = OnScreen(rect);
        if (CarriesPlaces || !IsKnownExactly(sprite, across, up))
        {
            AddQuad(sprite.Texture, corner, across, up, CarriesPlaces ? rect : sprite.Uv, color);
            return;
        }

        int firstShape = shapes.Count;
        var parts = PartsToDraw(sprite, across, up);
        for (int index = 0; index < parts.Count; index++)
        {
            var part = parts[index];
            var partCorner = corner + across * part.X + up * part.Y;
            var (partAcross, partUp, partUv) = (across * part.Width, up * part.Height, ShareOf(sprite.Uv, part));
            if (IsUpright(across, up))
            {
                AddQuad(sprite.Texture, partCorner, partAcross, partUp, partUv, color);
            }
            else
            {
                AddStrips(sprite.Texture, partCorner, partAcross, partUp, partUv, color);
            }
        }

        AddSolids(firstShape, sprite, Whole[0], new Parallelogram(corner, across, up), color);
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
        solidBoxes.Clear();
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

    /// <summary>Leaves out what solid shapes in front hide, and draws of large upright ones only what is left.</summary>
    internal void CullOccluded()
    {
        var shapeSpan = CollectionsMarshal.AsSpan(shapes);
        var spans = CollectionsMarshal.AsSpan(cachedSpans);
        if (occlusion.Find(shapeSpan, CollectionsMarshal.AsSpan(solidBoxes), Batches, spans, build) is { } plan)
        {
            (vertices, batches) = plan.Rebuild(vertices, batches, shapeSpan);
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

    /// <summary>Plainly drawn, and not so shrunken that blending reaches beyond what the build looked at.</summary>
    private bool IsKnownExactly(Sprite sprite, Vector2 across, Vector2 up) =>
        effect is null
        && (sprite.Texture is not FileTexture page || TexelScale(page, sprite.Uv, across, up) >= LeastExactScale);

    private static bool IsUpright(Vector2 across, Vector2 up) => across.Y == 0 && up.X == 0;

    /// <summary>
    /// Shares of a large sprite that hold all that shows of it at the size it is drawn. Upright pieces meet exactly,
    /// but turned ones might not, so a turned sprite is drawn as the one rectangle around what shows.
    /// </summary>
    private static IReadOnlyList<Rect> PartsToDraw(Sprite sprite, Vector2 across, Vector2 up)
    {
        if (across.Length() * up.Length() < LeastCutPixels)
        {
            return Whole;
        }

        bool isClose = sprite.Texture is FileTexture page && TexelScale(page, sprite.Uv, across, up) >= LeastCloseScale;
        var parts =
            IsUpright(across, up) ? (isClose ? sprite.CloseShownParts : sprite.ShownParts)
            : isClose ? sprite.CloseShownBounds
            : [];
        return parts.Count > 0 ? parts : Whole;
    }

    /// <summary>Pixels to a texel. The lesser scale counts, since it decides how far the GPU blends.</summary>
    private static float TexelScale(Texture page, Rect uv, Vector2 across, Vector2 up)
    {
        var texels = Vector2.Abs(uv.Size) * new Vector2(page.Width, page.Height);
        return Math.Min(across.Length() / texels.X, up.Length() / texels.Y);
    }

    private static Rect ShareOf(Rect whole, Rect share) =>
        new(
            whole.X + whole.Width * share.X,
            whole.Y + whole.Height * share.Y,
            whole.Width * share.Width,
            whole.Height * share.Height
        );

    /// <summary>
    /// Notes where a share of a sprite just drawn over a quad hides what lies under it: what the shapes before its
    /// first quad draw, so that its own quads are not taken as hidden. A turned quad hides the upright boxes inside
    /// its solid parts.
    /// </summary>
    private void AddSolids(int firstShape, Sprite sprite, Rect share, Parallelogram quad, Color color)
    {
        if (!HidesUnder(firstShape, color) || !IsExact(sprite, share, quad.Across, quad.Up))
        {
            return;
        }

        var solidParts = sprite.SolidParts;
        for (int part = 0; part < solidParts.Count; part++)
        {
            var covered = solidParts[part].Intersect(share);
            if (!covered.IsEmpty)
            {
                var withinQuad = new Rect((covered.Min - share.Min) / share.Size, covered.Size / share.Size);
                AddSolidBoxes(firstShape, quad.Share(withinQuad));
            }
        }
    }

    /// <summary>Whether shapes added from the given one on, drawn in this colour, may hide what lies under them.</summary>
    private bool HidesUnder(int firstShape, Color color) =>
        shapes.Count > firstShape && Pack(color) >> 24 == byte.MaxValue && effect is null && !IsMoving;

    /// <summary>Drawn from texels near enough to what the content build looked at for its solid parts to hold.</summary>
    private static bool IsExact(Sprite sprite, Rect share, Vector2 across, Vector2 up) =>
        sprite.Texture is not FileTexture page
        || TexelScale(page, ShareOf(sprite.Uv, share), across, up) >= LeastExactScale;

    /// <summary>
    /// Notes the upright boxes inside a solid quad as hiding what the shapes before the given one draw, unless the
    /// quad is too small to be worth it. A sliced sprite notes its whole after its cells, so its boxes go after theirs.
    /// </summary>
    private void AddSolidBoxes(int firstShape, Parallelogram solid)
    {
        if (solid.Area < LeastSolidPixels)
        {
            return;
        }

        int place = solidBoxes.Count;
        while (place > 0 && solidBoxes[place - 1].HidesBefore > firstShape)
        {
            place--;
        }

        Span<Rect> boxes = stackalloc Rect[Parallelogram.MostBoxes];
        int count = solid.UprightBoxesInside(boxes);
        for (int index = 0; index < count; index++)
        {
            solidBoxes.Insert(place++, new OccluderBox(firstShape, shapes[firstShape].Batch, Box.Of(boxes[index])));
        }
    }

    /// <summary>Notes in the corners what a sprite just added from the given places in the lists on.</summary>
    private void CacheGeometry(SpriteGeometryCache kept, int firstVertex, int firstShape, int firstSolid)
    {
        kept.IsCached = true;
        kept.Vertices.Clear();
        kept.Vertices.AddRange(Vertices[firstVertex..]);
        kept.Shapes.Clear();
        kept.Shapes.EnsureCapacity(shapes.Count - firstShape);
        foreach (var shape in CollectionsMarshal.AsSpan(shapes)[firstShape..])
        {
            kept.Shapes.Add(
                (shape with { FirstVertex = shape.FirstVertex - firstVertex }, batches[shape.Batch].Texture)
            );
        }
        kept.Solids.Clear();
        kept.Solids.EnsureCapacity(solidBoxes.Count - firstSolid);
        foreach (var solid in CollectionsMarshal.AsSpan(solidBoxes)[firstSolid..])
        {
            kept.Solids.Add((solid.HidesBefore - firstShape, solid.Box));
        }
        kept.NoteAdded(this, build, firstShape, firstSolid);
    }

    /// <summary>
    /// Adds again what a sprite added when it was last drawn, in the view being drawn and with the given material, as
    /// its drawing would with nothing changed.
    /// </summary>
    internal void AddCached(SpriteGeometryCache kept, Material? material)
    {
        Material = material;
        Clip = null;
        AddFromCache(kept);
    }

    /// <summary>Adds again what a sprite added when it was drawn just as now.</summary>
    private void AddFromCache(SpriteGeometryCache kept)
    {
        int firstShape = shapes.Count;
        NoteCachedSpan(kept, firstShape, solidBoxes.Count);
        var corners = CollectionsMarshal.AsSpan(kept.Vertices);
        foreach (var (shape, texture) in CollectionsMarshal.AsSpan(kept.Shapes))
        {
            Add(texture, corners.Slice(shape.FirstVertex, shape.VertexCount), shape.Bounds, shape.Kind);
        }
        foreach (var (hidesBefore, box) in CollectionsMarshal.AsSpan(kept.Solids))
        {
            int shape = firstShape + hidesBefore;
            solidBoxes.Add(new OccluderBox(shape, shapes[shape].Batch, box));
        }
    }

    /// <summary>
    /// Notes that the sprite's kept shapes are added from the given places on, and where they lay in the build before, if
    /// they were added there once, with their solid boxes at the same place among all: only then can what
    /// <see cref="OcclusionCulling"/> found for them there still hold. Neighbours in both builds make one run.
    /// </summary>
    private void NoteCachedSpan(SpriteGeometryCache kept, int firstShape, int firstSolid)
    {
        var before = kept.AddedIn(this, build - 1);
        kept.NoteAdded(this, build, firstShape, firstSolid);
        int count = kept.Shapes.Count;
        if (before is not var (shapeBefore, solidBefore) || solidBefore != firstSolid || count == 0)
        {
            return;
        }

        if (
            cachedSpans is [.., var last]
            && last.FirstShape + last.Count == firstShape
            && last.FirstShapeBefore + last.Count == shapeBefore
        )
        {
            cachedSpans[^1] = last with { Count = last.Count + count };
            return;
        }
        cachedSpans.Add(new CachedSpan(firstShape, count, shapeBefore));
    }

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

    /// <summary>
    /// A turned quad as strips across its longer side, so that a strip wholly hidden can be left out. Neighbours share
    /// the very numbers of the corners they meet at, so that no pixel between them is drawn twice or missed.
    /// </summary>
    private void AddStrips(Texture texture, Vector2 corner, Vector2 across, Vector2 up, Rect uv, Color color)
    {
        bool isAlongAcross = across.LengthSquared() >= up.LengthSquared();
        float length = MathF.Sqrt(Math.Max(across.LengthSquared(), up.LengthSquared()));
        int count = Math.Clamp((int)(length / LeastStripPixels), 1, MostStrips);
        if (count == 1 || !IsSeen(corner, across, up) || Pack(color) is not (> 0 and var packed))
        {
            AddQuad(texture, corner, across, up, uv, color);
            return;
        }

        texture = PageFor(texture, uv, across, up);
        for (int strip = 0; strip < count; strip++)
        {
            var (from, to) = (strip / (float)count, (strip + 1) / (float)count);
            Vertex At(float alongAcross, float alongUp) =>
                new(
                    corner + across * alongAcross + up * alongUp,
                    new Vector2(uv.X + uv.Width * alongAcross, uv.Y + uv.Height * alongUp),
                    packed
                );
            var (bottomLeft, bottomRight, topRight, topLeft) = isAlongAcross
                ? (At(from, 0), At(to, 0), At(to, 1), At(from, 1))
                : (At(0, from), At(1, from), At(1, to), At(0, to));
            if (BoundsOf(bottomLeft, bottomRight, topRight, topLeft) is var bounds && IsSeen(bounds.Min, bounds.Max))
            {
                AddCorners(texture, bottomLeft, bottomRight, topRight, topLeft, ShapeKind.Whole);
            }
        }
    }

    private bool IsSeen(Vector2 corner, Vector2 across, Vector2 up)
    {
        var centre = corner + (across + up) / 2;
        var reach = (Vector2.Abs(across) + Vector2.Abs(up)) / 2;
        return IsSeen(centre - reach, centre + reach);
    }

    /// <summary>The copy of a page to draw from at this size.</summary>
    private static Texture PageFor(Texture texture, Rect uv, Vector2 across, Vector2 up) =>
        // The lesser scale counts, or the stretched middle of a sliced sprite would not match its corners.
        texture is FileTexture { HalfSize: { } half } page
        && TexelScale(page, uv, across, up) <= LargestHalfSizeScale
            ? half
            : texture;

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
