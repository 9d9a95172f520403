using Tarnwik.Engine.Drawing;

namespace Tarnwik.Engine.Interface;

/// <summary>Something that a canvas draws in a rectangle.</summary>
public abstract class Graphic : Widget, IPointerSurface, IColored
{
    public Color Color { get; set; } = Color.White;

    /// <summary>None for plain drawing.</summary>
    public Material? Material { get; set; }

    /// <summary>Even a graphic that is wholly transparent catches the pointer.</summary>
    public bool CatchesPointer { get; set; }

    private RecentMotion motion;

    /// <summary>Takes where the canvas draws it this frame; true if it has moved lately, and so hides nothing.</summary>
    internal bool NoteMoving(in Matrix3x2 placement) => motion.Note(placement);

    /// <summary>
    /// Takes where the canvas draws it next as where it rests, so that it hides what lies under it at once: for an
    /// animation that has brought it to a stop, which would otherwise count as moving for a while after.
    /// </summary>
    public void Settle() => motion.Settle();

    /// <summary>Draws in the node's own space.</summary>
    /// <param name="tint">What the groups and controls above multiply every colour by.</param>
    protected internal abstract void Draw(DrawList list, Color tint);
}
