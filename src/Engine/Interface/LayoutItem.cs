namespace Tarnwik.Engine.Interface;

/// <summary>Tells the group above how to treat this child.</summary>
public sealed class LayoutItem : Widget
{
    /// <summary>The child keeps its own place, as a background or a badge does.</summary>
    public bool Ignore
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>Above 0, the child's part of the room that the others leave in a row or a column.</summary>
    public float Grow
    {
        get;
        set => SetAndLayOut(ref field, value);
    }
}
