namespace Tarnwik.Desktop.Graphics;

/// <summary>The upright part of the window that shows the game, in pixels from the bottom left.</summary>
public readonly record struct ViewArea(int Left, int Bottom, int Width, int Height)
{
    private const double NarrowestAspect = 9 / 19.5;
    private const double WidestAspect = 9.0 / 16;

    /// <summary>The largest view that fits a window, centred in it.</summary>
    public static ViewArea Within(int windowWidth, int windowHeight)
    {
        int width = Math.Max(1, Math.Min(windowWidth, (int)Math.Round(windowHeight * WidestAspect)));
        int height = Math.Max(1, Math.Min(windowHeight, (int)Math.Round(windowWidth / NarrowestAspect)));
        return new ViewArea((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
