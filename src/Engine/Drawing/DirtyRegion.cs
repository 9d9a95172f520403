using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

/// <summary>
/// The parts of the view that have to be drawn again to show a new frame: none, a few upright areas in whole pixels
/// from the bottom left, or the whole view.
/// </summary>
public sealed class DirtyRegion
{
    /// <summary>More areas would cost more calls than their pixels save.</summary>
    public const int MostAreas = 32;

    private readonly List<Rect> areas = [];

    /// <summary>Where the cached background changed, which its picture is first to be drawn again in.</summary>
    private readonly List<Rect> backgroundAreas = [];
    private Rect view;

    public bool IsWhole { get; private set; }

    public bool IsNone => !IsWhole && areas.Count == 0;

    /// <summary>
    /// The vertices at the start of the list that a cached picture of their own stands in for, which is first to be
    /// drawn anew if <see cref="IsBackgroundNew"/>; none if there is no such picture.
    /// </summary>
    public int BackgroundVertices { get; private set; }

    public bool IsBackgroundNew { get; private set; }

    /// <summary>
    /// Whether the frame is cheaper drawn whole directly into the window than into the retained frame, which then holds
    /// an older frame and is drawn whole the next time that it is used. The areas of such a frame may be only those
    /// found before that was sure.
    /// </summary>
    public bool IsDrawnDirect { get; private set; }

    /// <summary>
    /// In a frame drawn directly, the first vertex drawn: those before it are copied from the cached background. A
    /// background cached anew has its picture drawn beside the frame, for the frames after it, and the frame is drawn
    /// whole.
    /// </summary>
    public int DirectFrom => IsDrawnDirect && !IsBackgroundNew ? BackgroundVertices : 0;

    /// <summary>Whether the frame is drawn again in part, each area first filled from the cached background.</summary>
    public bool FillsFromBackground => !IsDrawnDirect && BackgroundVertices > 0;

    /// <summary>The share of the view that the areas cover.</summary>
    public float Share => IsWhole ? 1 : ShareOf(areas);

    /// <summary>The areas to draw again, which do not overlap; the whole view if <see cref="IsWhole"/>.</summary>
    public IReadOnlyList<Rect> Areas => IsWhole ? [view] : areas;

    /// <summary>
    /// Where the triangles of a cached background that is not new came or went: its picture is drawn again there, from
    /// the background's triangles, before it fills the areas. Each lies within one of the <see cref="Areas"/>.
    /// </summary>
    public IReadOnlyList<Rect> BackgroundAreas => backgroundAreas;

    /// <summary>The share of the view that the background's areas cover.</summary>
    public float BackgroundShare => ShareOf(backgroundAreas);

    internal void Clear(Vector2 viewSize)
    {
        areas.Clear();
        backgroundAreas.Clear();
        view = new Rect(Vector2.Zero, viewSize);
        IsWhole = false;
        (BackgroundVertices, IsBackgroundNew) = (0, false);
        IsDrawnDirect = false;
    }

    internal void MarkWhole() => IsWhole = true;

    internal void CacheBackground(int vertices, bool isNew)
    {
        (BackgroundVertices, IsBackgroundNew) = (vertices, isNew);
        if (isNew || vertices == 0)
        {
            backgroundAreas.Clear();
        }
    }

    /// <summary>Draws the frame directly, over the cached background if any vertices are kept.</summary>
    internal void DrawDirect(int backgroundVertices, bool isNew)
    {
        IsDrawnDirect = true;
        backgroundAreas.Clear();
        CacheBackground(backgroundVertices, isNew);
    }

    /// <summary>Takes in the pixels that a changed triangle may touch.</summary>
    /// <returns>Whether the areas grew.</returns>
    internal bool Add(Rect box)
    {
        if (IsWhole)
        {
            return false;
        }

        var pixels = InWholePixels(box).Intersect(view);
        return !pixels.IsEmpty && Merge(areas, pixels);
    }

    /// <summary>Takes in the pixels that a changed triangle of the cached background may touch, which it has as well.</summary>
    internal void AddToBackground(Rect box)
    {
        var pixels = InWholePixels(box).Intersect(view);
        if (!pixels.IsEmpty)
        {
            Merge(backgroundAreas, pixels);
        }
    }

    /// <summary>Lets go of the background's areas, when the background is not kept after all.</summary>
    internal void ForgetBackgroundAreas() => backgroundAreas.Clear();

    private static Rect InWholePixels(Rect box) =>
        Rect.FromCorners(
            new Vector2(MathF.Floor(box.Left), MathF.Floor(box.Bottom)),
            new Vector2(MathF.Ceiling(box.Right), MathF.Ceiling(box.Top))
        );

    /// <summary>Takes the others into the areas, joining those that overlap as a frame's own are joined.</summary>
    public static void Join(List<Rect> areas, IReadOnlyList<Rect> others)
    {
        // By index: an enumerator of the list as read-only would be made anew each frame.
        for (int index = 0; index < others.Count; index++)
        {
            Merge(areas, others[index]);
        }
    }

    /// <summary>Joins the area to any it overlaps, and the two closest areas while there are too many.</summary>
    /// <returns>False if the area lay within the last one taken in, which leaves the areas as they are.</returns>
    private static bool Merge(List<Rect> areas, Rect area)
    {
        // The last area taken in is the one that the next box most often lies in, as the second triangle of a quad
        // does: joined to it, it would leave the areas as they are.
        var parts = CollectionsMarshal.AsSpan(areas);
        if (parts.Length > 0 && parts[^1].Contains(area))
        {
            return false;
        }

        int index = parts.Length - 1;
        while (index >= 0)
        {
            if (Touch(parts[index], area))
            {
                area = area.Union(parts[index]);
                areas.RemoveAt(index);
                parts = CollectionsMarshal.AsSpan(areas);
                index = parts.Length - 1;
            }
            else
            {
                index--;
            }
        }
        areas.Add(area);

        if (areas.Count > MostAreas)
        {
            JoinCheapestPair(areas);
        }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Touch(in Rect a, in Rect b) =>
        a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;

    /// <summary>Joins the two areas whose union adds the fewest pixels, and whatever that union then overlaps.</summary>
    private static void JoinCheapestPair(List<Rect> areas)
    {
        var parts = CollectionsMarshal.AsSpan(areas);
        Span<float> pixels = stackalloc float[parts.Length];
        for (int index = 0; index < parts.Length; index++)
        {
            pixels[index] = AreaOf(parts[index]);
        }

        var (first, second, least) = (0, 1, float.MaxValue);
        for (int a = 0; a < parts.Length; a++)
        {
            for (int b = a + 1; b < parts.Length; b++)
            {
                float added = PixelsOfUnion(parts[a], parts[b]) - pixels[a] - pixels[b];
                if (added < least)
                {
                    (first, second, least) = (a, b, added);
                }
            }
        }

        var joined = areas[first].Union(areas[second]);
        areas.RemoveAt(second);
        areas.RemoveAt(first);
        Merge(areas, joined);
    }

    /// <summary>The pixels of the union of the two, as <see cref="Rect.Union"/> makes it, without making it.</summary>
    private static float PixelsOfUnion(in Rect a, in Rect b)
    {
        float width = MathF.Max(a.Right, b.Right) - MathF.Min(a.Left, b.Left);
        float height = MathF.Max(a.Top, b.Top) - MathF.Min(a.Bottom, b.Bottom);
        return MathF.Abs(width) * MathF.Abs(height);
    }

    private float ShareOf(List<Rect> parts)
    {
        float pixels = 0;
        foreach (var part in parts)
        {
            pixels += AreaOf(part);
        }
        return pixels / AreaOf(view);
    }

    private static float AreaOf(Rect area) => area.Width * area.Height;
}
