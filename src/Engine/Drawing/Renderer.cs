namespace Tarnwik.Engine.Drawing;

/// <summary>The base of everything that is drawn in the world.</summary>
public abstract class Renderer : Component, IDrawable, IColored
{
    /// <summary>The copy made by <see cref="OwnMaterial"/>, which no other renderer was meant to share.</summary>
    private Material? ownCopy;

    /// <summary>Noted while sorting, so that drawing need not visit the nodes all over memory.</summary>
    private Matrix3x2 placement;

    private RecentMotion motion;
    private bool isMoving;

    public string SortingLayer
    {
        get;
        set => field = SortingLayers.Checked(value);
    } = SortingLayers.Default;

    /// <summary>Higher orders are drawn in front within a sorting layer; equal ones go by height, the lower in front.</summary>
    public int Order { get; set; }

    public Color Color
    {
        get;
        set => NoteChange(ref field, value);
    } = Color.White;

    /// <summary>The material as given, perhaps shared with other renderers; none draws plainly.</summary>
    public Material? Material
    {
        get;
        set => NoteChange(ref field, value);
    }

    /// <summary>
    /// Counts the changes to what this draws, beyond its placement and its material's own values: every setter that can
    /// change it raises the count, so that what it drew can be added again without drawing it while the count stays.
    /// </summary>
    private int drawnChanges;

    /// <summary>The material, first replaced by a copy if it may be shared, so that changing it affects only this.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (Material is null || Material != ownCopy)
            {
                Material = ownCopy = Material?.Copy() ?? new Material();
            }
            return Material;
        }
    }

    /// <summary>The upright rectangle of the world that this covers.</summary>
    public Rect Bounds => LocalBounds.Transformed(Node.WorldMatrix);

    DrawTarget IDrawable.Target => DrawTarget.World;

    protected abstract Rect LocalBounds { get; }

    /// <summary>Sets a value that what this draws follows from.</summary>
    private protected void NoteChange<T>(ref T stored, T value)
    {
        stored = value;
        drawnChanges++;
    }

    /// <summary>All that what this draws follows from, beside its own cached geometry, in a list drawing the given view.</summary>
    private protected DrawnUnder Under(DrawList list) =>
        new(drawnChanges, Material?.Version ?? -1, placement, isMoving, list.ViewToScreen, list.Viewport);

    /// <summary>
    /// Adds what this added the last time that it was drawn, without drawing it, if nothing that it follows from has
    /// changed since: true if it did. A kind of renderer that keeps nothing draws each time.
    /// </summary>
    internal virtual bool TryAddCached(DrawList list) => false;

    void IDrawable.Draw(DrawList list)
    {
        list.Transform = placement;
        list.Material = Material;
        list.IsMoving = isMoving;
        Draw(list);
    }

    /// <summary>Notes where the node stands for this frame's drawing, and gives its height.</summary>
    internal float NotePlacement()
    {
        placement = Node.WorldMatrix.Flat();
        isMoving = motion.Note(placement);
        return placement.Translation.Y;
    }

    /// <summary>Draws in the node's own units; the list already has the transform and the material.</summary>
    protected abstract void Draw(DrawList list);
}
