using System.Collections.Concurrent;
using Tarnwik.Desktop;
using static Tarnwik.Playtest.Window.WindowCommand;

namespace Tarnwik.Playtest.Window;

/// <summary>Runs a village in the game's own window and loop, and works it with the system's mouse and keyboard.</summary>
internal sealed class InputChecks(GameWindow window, ScriptedPlayer game)
{
    private const int WheelUp = 4;
    private const int WheelDown = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>The hand has a thread of its own, and may look at the game only between frames.</summary>
    private readonly ConcurrentQueue<Task> looks = new();

    private string id = "";

    public static void Run()
    {
        using var window = new GameWindow();
        using var game = ScriptedPlayer.InVillage(Saves.FeaturesOpen);
        var checks = new InputChecks(window, game);
        var loop = new GameLoop(window, game.Host.World);
        World.AddStep(FramePhase.Draw, checks.AnswerLooks);
        window.Show();

        var hand = Task.Run(checks.Work);
        hand.ContinueWith(_ => loop.Stop());
        loop.Run();
        hand.GetAwaiter().GetResult();
    }

    private void Work()
    {
        id = Launched.AwaitWindow();
        TurnTheWheel();
        Click("ButtonHero", "mousedown 1 sleep 0.1 mouseup 1");
        ExpectSoon(() => game.Sees("ui_hero_panel"), "a click on the heroes' button opens their list");
        Click("ui_hero_panel/ButtonClose");
        ExpectSoon(() => !game.Sees("ui_hero_panel"), "a click shorter than a frame closes it");

        Launched.Tool("xdotool", $"windowmove {id} 0 0 windowsize --sync {id} 1140 960 key F12");
        ExpectSoon(() => window.View.Left > 0, "a wide window has bars beside the view");
        ExpectSoon(() => game.Sees("ui_gm"), "F12 opens the console");
        Click("ui_gm/ButtonClear");
        Click("ui_gm/Command");
        ExpectSoon(() => CommandField.HasFocus, "clicks find their place between the bars");
        Launched.Tool("xdotool", "key s n o w y sleep 0.5 key BackSpace");
        ExpectSoon(() => CommandField.Text == "snow", "keys reach a text field");
    }

    private static InputField CommandField => Sight.Matching("ui_gm/Command")[0].GetInChildren<InputField>()!;

    private void TurnTheWheel()
    {
        var (size, middle) = Look(() => (Camera.Main!.OrthographicSize, Sight.View.Center));
        At(middle, $"click --repeat 3 {WheelUp}");
        ExpectSoon(() => Camera.Main!.OrthographicSize < size * 0.9f, "the wheel zooms in");
        At(middle, $"click --repeat 8 {WheelDown}");
        ExpectSoon(() => Camera.Main!.OrthographicSize > size * 0.95f, "the wheel zooms out");
    }

    private void Click(string path, string action = "click 1")
    {
        ExpectSoon(() => game.CanTap(path), $"{path} can be clicked");
        At(
            Look(() => Sight.PointOn(Sight.Matching(path).First(node => Sight.WhyUntappable(node) is null))!.Value),
            action
        );
    }

    /// <summary>The system counts a window's rows from the top.</summary>
    private void At(Vector2 point, string action)
    {
        var view = Look(() => window.View);
        var (x, y) = (view.Left + (int)point.X, view.Bottom + view.Height - (int)point.Y);
        Launched.Tool("xdotool", $"mousemove --window {id} {x} {y} sleep 0.2 {action} sleep 0.2");
    }

    private void ExpectSoon(Func<bool> condition, string what) =>
        Expect(SpinWait.SpinUntil(() => Look(condition), Patience), what);

    private T Look<T>(Func<T> read)
    {
        var look = new Task<T>(read);
        looks.Enqueue(look);
        return look.WaitAsync(Patience).GetAwaiter().GetResult();
    }

    private void AnswerLooks()
    {
        if (looks.TryDequeue(out var look))
        {
            look.RunSynchronously();
        }
    }
}
