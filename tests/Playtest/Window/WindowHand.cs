using System.Collections.Concurrent;
using Tarnwik.Desktop;
using Tarnwik.Desktop.Graphics;
using static Tarnwik.Playtest.Window.WindowCommand;

namespace Tarnwik.Playtest.Window;

/// <summary>
/// The system's mouse and keyboard on a game that runs in its own window and loop. The hand has a thread of its own,
/// and may look at the game only between frames.
/// </summary>
internal sealed class WindowHand(GameWindow window)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly ConcurrentQueue<Task> looks = new();

    /// <summary>The window's id for xdotool.</summary>
    public string Id { get; private set; } = "";

    public GameWindow Window => window;

    /// <summary>Shows the game in a window, and runs it there until the work of the hand is done.</summary>
    public static void Play(Func<ScriptedPlayer> start, Action<WindowHand, ScriptedPlayer> work)
    {
        using var window = new GameWindow();
        using var game = start();
        var hand = new WindowHand(window);
        var loop = new GameLoop(window, game.Host.World);
        World.AddStep(FramePhase.Draw, hand.AnswerLooks);

        // The host's wall clock, which times the server's work, keeps up with the window's real one.
        World.AddStep(FramePhase.Input, () => game.Host.Time.Advance(TimeSpan.FromSeconds(Clock.RealDeltaTime)));
        window.Show();

        var working = Task.Run(() =>
        {
            hand.Id = Launched.AwaitWindow();
            work(hand, game);
        });
        working.ContinueWith(_ => loop.Stop());
        loop.Run();
        working.GetAwaiter().GetResult();
    }

    /// <summary>Reads the game in the pause between two frames.</summary>
    public T Look<T>(Func<T> read)
    {
        var look = new Task<T>(read);
        looks.Enqueue(look);
        return look.WaitAsync(Patience).GetAwaiter().GetResult();
    }

    /// <summary>Moves the mouse to a point of the view and acts there. The system counts a window's rows from the top.</summary>
    public void At(Vector2 point, string action = "click 1")
    {
        var (view, height) = Look(() => (window.View, window.RenderHeight));
        var (x, y) = InWindow(view, height, point);
        Launched.Tool("xdotool", $"mousemove --window {Id} {x} {y} sleep 0.2 {action} sleep 0.2");
    }

    /// <summary>Where a point of the view lies in a window of this height, for xdotool.</summary>
    public static (int X, int Y) InWindow(Viewport view, int windowHeight, Vector2 point)
    {
        var place = view.WindowPointOf(point, windowHeight);
        return ((int)place.X, windowHeight - (int)place.Y);
    }

    /// <param name="patience">How long to wait for it, thirty seconds if not given.</param>
    public void ExpectSoon(Func<bool> condition, string what, TimeSpan? patience = null) =>
        Expect(SpinWait.SpinUntil(() => Look(condition), patience ?? Patience), what);

    private void AnswerLooks()
    {
        if (looks.TryDequeue(out var look))
        {
            look.RunSynchronously();
        }
    }
}
