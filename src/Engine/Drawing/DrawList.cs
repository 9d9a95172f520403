using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

/// <summary>One frame as triangles in view pixels, in drawing order. What cannot be seen is left out.</summary>
public sealed partial class DrawList
{
    public const int VerticesPerQuad = 6;

    /// <summary>Up to this many pixels to a texel, a sprite is drawn from the half-size copy of its page.</summary>
    private const float LargestHalfSizeScale = 0.7f;

    private readonly List<Vertex> vertices = [];
    private readonly List<DrawBatch> batches = [];
    private readonly GlyphAtlas glyphs = new();

    private Matrix3x2 worldToScreen;
    private Matrix3x2 localToScreen;
    private Rect viewport;
    private Rect scissor;
    private Material? effect;
    private Vector4 materialTint;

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

    /// <summary>Chance for what is only seen, such as particles, so that drawing never changes the course of a game.</summary>
    internal Random Scatter { get; } = new(1);

    public void Quad(Texture texture, Rect rect, Rect uv, Color color)
    {
        var corner = Vector2.Transform(new Vector2(rect.X, rect.Y), localToScreen);
        var across = Vector2.TransformNormal(new Vector2(rect.Width, 0), localToScreen);
        var up = Vector2.TransformNormal(new Vector2(0, rect.Height), localToScreen);
        AddQuad(texture, corner, across, up, CarriesPlaces ? rect : uv, color);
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
            Add(texture, [first, second, third]);
        }
    }

    internal void Clear()
    {
        vertices.Clear();
        batches.Clear();
        glyphs.Trim();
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

    private bool IsSeen(Vector2 low, Vector2 high) =>
        high.X > scissor.Left && low.X < scissor.Right && high.Y > scissor.Bottom && low.Y < scissor.Top;

    private void AddQuad(Texture texture, Vector2 corner, Vector2 across, Vector2 up, Rect uv, Color color)
    {
        var centre = corner + (across + up) / 2;
        var reach = (Vector2.Abs(across) + Vector2.Abs(up)) / 2;
        if (!IsSeen(centre - reach, centre + reach) || Pack(color) is not (> 0 and var packed))
        {
            return;
        }

        if (texture is FileTexture { HalfSize: { } half } page)
        {
            var texels = Vector2.Abs(uv.Size) * new Vector2(page.Width, page.Height);
            // The lesser scale counts, or the stretched middle of a sliced sprite would not match its corners.
            float scale = Math.Min(across.Length() / texels.X, up.Length() / texels.Y);
            texture = scale > LargestHalfSizeScale ? page : half;
        }

        var bottomLeft = new Vertex(corner, new Vector2(uv.X, uv.Y), packed);
        var bottomRight = new Vertex(corner + across, new Vector2(uv.X + uv.Width, uv.Y), packed);
        var topRight = new Vertex(corner + across + up, new Vector2(uv.X + uv.Width, uv.Y + uv.Height), packed);
        var topLeft = new Vertex(corner + up, new Vector2(uv.X, uv.Y + uv.Height), packed);
        Add(texture, [bottomLeft, bottomRight, topRight, bottomLeft, topRight, topLeft]);
    }

    private void Add(Texture texture, ReadOnlySpan<Vertex> corners)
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
        vertices.AddRange(corners);
    }
}
