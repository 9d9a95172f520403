namespace Tarnwik.Engine.Drawing;

/// <summary>A component that takes one place in the drawing order. It is drawn while it is live.</summary>
public interface IDrawable
{
    Node Node { get; }
    bool IsLive { get; }
    string SortingLayer { get; }
    int Order { get; }
    DrawTarget Target { get; }

    void Draw(DrawList list);
}

/// <summary>Through what a drawable is seen.</summary>
public readonly record struct DrawTarget(Camera? Camera, bool IsOverlay)
{
    /// <summary>Every camera that sees the node's layer.</summary>
    public static DrawTarget World => default;

    /// <summary>Over all cameras, with world coordinates taken as view pixels.</summary>
    public static DrawTarget Overlay => new(null, true);

    public static DrawTarget Of(Camera camera) => new(camera, false);
}
