using Tarnwik.Desktop.Graphics;

namespace Tarnwik.Playtest.Shots;

/// <summary>A short, wide window: the view keeps a readable size, and the mouse at the foot or the head shows that part.</summary>
public sealed class ShortWindowShot : IShot
{
    private static readonly Vector2 Window = new(1280, 420);

    public IEnumerable<string> Names => ["window_short_foot", "window_short_head"];

    public void Play(Studio studio)
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full);
        var view = Viewport.Within((int)Window.X, (int)Window.Y);
        Screen.Resize(view.Width, view.Height);
        game.Wait(2);
        studio.TakeWindow("window_short_foot", Window, pointerShare: 0);
        studio.TakeWindow("window_short_head", Window, pointerShare: 1);
    }
}
