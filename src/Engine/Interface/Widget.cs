namespace Tarnwik.Engine.Interface;

/// <summary>A component of the interface, which occupies its node's rectangle.</summary>
public abstract class Widget : Component
{
    private protected Rect Box => Node.Rect.Local;

    /// <summary>While markup or a copy fills in the members, setting one must raise nothing and touch no other.</summary>
    private protected bool IsBeingAuthored => Node.Scene is null;

    /// <summary>Sets a member that layout depends on.</summary>
    private protected void SetAndLayOut<T>(ref T stored, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
        {
            stored = value;
            Layout.MarkDirty(Node);
        }
    }
}
