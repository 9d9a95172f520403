using System.Diagnostics;
using Raylib_cs;
using Tarnwik.Desktop;
using Tarnwik.Desktop.Graphics;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// The game's window shown on the display, at the size that showing gives it. The game's loop takes that size from
/// the system's events and sets the screen to the view within it each frame; a bench that runs the world's frames
/// itself must do the same, or it draws the hidden window's smaller view in the larger window.
/// </summary>
internal sealed class ShownWindow : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan BetweenLooks = TimeSpan.FromMilliseconds(10);

    private readonly (int Width, int Height) given;

    /// <summary>Shows a new window, and reads the system's events until its pixels are those of the size given.</summary>
    public ShownWindow()
    {
        try
        {
            given = InPixels(Window.Show());
            AwaitGivenSize();
        }
        catch
        {
            Window.Dispose();
            throw;
        }
    }

    public GameWindow Window { get; } = new();

    private static (int Width, int Height) DrawnSize => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>
    /// A size that the system counts in the units of a window, in the pixels that it is drawn in: they differ only
    /// where the window asked to be drawn at the display's density.
    /// </summary>
    private static (int Width, int Height) InPixels((int Width, int Height) size)
    {
        if (!Raylib.IsWindowState(ConfigFlags.HighDpiWindow))
        {
            return size;
        }

        var scale = Raylib.GetWindowScaleDPI();
        return ((int)MathF.Round(size.Width * scale.X), (int)MathF.Round(size.Height * scale.Y));
    }

    private void AwaitGivenSize()
    {
        var clock = Stopwatch.StartNew();
        while (DrawnSize != given)
        {
            if (clock.Elapsed > Patience)
            {
                throw new PlaytestException($"The window was given {given} but is drawn in {DrawnSize}.");
            }

            Thread.Sleep(BetweenLooks);
            Raylib.PollInputEvents();
        }
    }

    /// <summary>
    /// Reads the system's events and sets the running world's screen to the window's view, as the game's loop does
    /// before each frame.
    /// </summary>
    public void TakeView()
    {
        Raylib.PollInputEvents();
        Screen.Resize(Window.View.Width, Window.View.Height);
    }

    /// <summary>
    /// Fails unless the window, its events read, is still drawn at the size that it was given, and the running world
    /// draws its view.
    /// </summary>
    public void CheckViewDrawn()
    {
        Raylib.PollInputEvents();
        var view = Window.View;
        if (DrawnSize != given || Screen.Size != new Vector2(view.Width, view.Height))
        {
            throw new PlaytestException(
                $"The world draws {Screen.Size} in a window given {given}, drawn in {DrawnSize}, whose view is {view}."
            );
        }

        Console.Error.WriteLine($"The world draws a view of {view.Width} by {view.Height} in the shown window.");
    }

    public void Dispose() => Window.Dispose();
}
