namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// The upright part of the window that shows the game, in pixels from the bottom left. A window too short to read the
/// game in keeps the view at its least readable height, and shows the part of it that the mouse's height points at.
/// </summary>
public readonly record struct Viewport(int Left, int Bottom, int Width, int Height)
{
    /// <summary>Below this the interface's smallest text would be under about ten pixels high.</summary>
    public const int LeastReadableHeight = 640;

    private const double NarrowestAspect = 9 / 19.5;
    private const double WidestAspect = 9.0 / 16;

    /// <summary>The largest view that fits a window, centred in it, but never shorter than is readable.</summary>
    /// <param name="pointerShare">The mouse's height in the window, from 0 at the bottom to 1 at the top.</param>
    public static Viewport Within(int windowWidth, int windowHeight, float pointerShare = 0.5f)
    {
        int room = Math.Max(windowHeight, LeastReadableHeight);
        int width = Math.Max(1, Math.Min(windowWidth, (int)Math.Round(room * WidestAspect)));
        int height = Math.Max(1, Math.Min(room, (int)Math.Round(width / NarrowestAspect)));
        int bottom =
            height > windowHeight
                ? (int)Math.Round((windowHeight - height) * Math.Clamp(pointerShare, 0, 1))
                : (windowHeight - height) / 2;
        return new Viewport((windowWidth - width) / 2, bottom, width, height);
    }

    /// <summary>Where the mouse goes, in window pixels from the bottom left, to be over a point of the view.</summary>
    /// <remarks>In a short window the view follows the mouse, so that the point of the view under the mouse lies as
    /// high in the view as the mouse does in the window.</remarks>
    public Vector2 WindowPointOf(Vector2 viewPoint, int windowHeight) =>
        new(Left + viewPoint.X, Height > windowHeight ? viewPoint.Y * windowHeight / Height : Bottom + viewPoint.Y);
}
