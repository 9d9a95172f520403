namespace Tarnwik.Engine.Drawing;

/// <summary>
/// What a sprite added to the draw list the last time it was drawn, kept by what draws it: a sprite drawn again just as
/// before, as most of a settled scene is, adds the same corners without working out its cut pieces again.
/// </summary>
public sealed class SpriteGeometryCache
{
    /// <summary>All that the sprite's last drawing followed from; null before the first.</summary>
    internal SpriteDrawing? Drawn { get; private set; }

    /// <summary>Whether the lists below hold what that drawing added: only once it was drawn so twice in a row.</summary>
    internal bool IsCached { get; set; }

    internal List<Vertex> Vertices { get; } = [];

    /// <summary>Each quad or triangle, placed within <see cref="Vertices"/>, and the texture it is drawn from.</summary>
    internal List<(Shape Shape, Texture Texture)> Shapes { get; } = [];

    /// <summary>
    /// Where the sprite hides what was drawn before it, each with the first of its own shapes that it does not hide,
    /// counted from the sprite's first.
    /// </summary>
    internal List<(int HidesBefore, Box Box)> Occluders { get; } = [];

    /// <summary>The list that last drew the sprite, and in which of its builds; none before the first drawing.</summary>
    private DrawList? drawnBy;

    private long drawnIn;

    /// <summary>
    /// Where its first shape and first occluder went in that build; -1 if it was drawn more than once there.
    /// </summary>
    private int shapeAt;

    private int occluderAt;

    /// <summary>Notes a drawing unlike the one before, of which nothing is kept yet.</summary>
    internal void NoteDrawn(SpriteDrawing drawing) => (Drawn, IsCached) = (drawing, false);

    /// <summary>Notes where the sprite's shapes and occluders were just added in a build of a list.</summary>
    internal void NoteAdded(DrawList list, long build, int firstShape, int firstOccluder)
    {
        bool isAgain = drawnBy == list && drawnIn == build;
        (drawnBy, drawnIn) = (list, build);
        (shapeAt, occluderAt) = isAgain ? (-1, -1) : (firstShape, firstOccluder);
    }

    /// <summary>
    /// Where the sprite's shapes and occluders went in the given build of the list, if it drew it once there.
    /// </summary>
    internal (int FirstShape, int FirstOccluder)? AddedIn(DrawList list, long build) =>
        drawnBy == list && drawnIn == build && shapeAt >= 0 ? (shapeAt, occluderAt) : null;
}

/// <summary>
/// What a renderer's drawing follows from, beside what it keeps of it: the count of its changes, its material's values,
/// its placement, whether it has moved lately, and the view of the list.
/// </summary>
internal readonly record struct DrawnUnder(
    int Changes,
    int MaterialVersion,
    Matrix3x2 Placement,
    bool IsMoving,
    Matrix3x2 ViewToScreen,
    Rect Viewport
);

/// <summary>A sprite as the draw list was asked to draw it, with the list's state that decides its corners.</summary>
/// <param name="Scale">What the way of drawing takes beside: the borders' scale of a sliced sprite, the tiles' of a
/// tiled one.</param> <param name="IsMoving">Whether it has moved lately, so that its opaque parts hide
/// nothing.</param>
internal readonly record struct SpriteDrawing(
    Sprite Sprite,
    Rect Rect,
    Color Color,
    SpriteMode Mode,
    float Scale,
    Matrix3x2 ToScreen,
    Rect Scissor,
    Material? Effect,
    Vector4 Tint,
    bool IsMoving
);
