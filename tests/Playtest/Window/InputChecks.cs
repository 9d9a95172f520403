using Tarnwik.Desktop;
using Tarnwik.Engine.Interface;
using static Tarnwik.Playtest.Window.WindowCommand;

namespace Tarnwik.Playtest.Window;

/// <summary>Runs the game's own window and loop on a small form, and works it with the system's mouse and keyboard.</summary>
internal static class InputChecks
{
    /// <summary>The button fills the top left quarter of the view, and the field the bottom right one.</summary>
    private const string Form = """
        <Node>
          <EventSystem name="Events" />
          <Node name="Canvas">
            <Canvas /><CanvasScaler referenceResolution="540 960" />
            <Image name="Button" sprite="white" size="270 480" x="-135" y="240"><Button /></Image>
            <Image name="Field" sprite="white" size="270 480" x="135" y="-240">
              <InputField label="@Typed" />
              <Label name="Typed" anchor="fill" color="ink" />
            </Image>
          </Node>
        </Node>
        """;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static void Run()
    {
        using var window = new GameWindow();
        using var world = new TestWorld();
        var form = Template.FromText(Form).Instantiate();
        var field = form.GetInChildren<InputField>()!;
        int clicks = 0;
        form.GetInChildren<Button>()!.OnClick.Add(() => clicks++);

        var loop = new GameLoop(window, world.World);
        window.Show();
        var hand = Task.Run(() => Work(() => Volatile.Read(ref clicks), () => field.Text));
        hand.ContinueWith(_ => loop.Stop());
        loop.Run();
        hand.GetAwaiter().GetResult();
    }

    private static void Work(Func<int> clicks, Func<string> typed)
    {
        string id = Launched.AwaitWindow();
        void At(int x, int y, string action) =>
            Launched.Tool("xdotool", $"mousemove --window {id} {x} {y} sleep 0.2 {action} sleep 0.2");

        At(100, 100, "mousedown 1 sleep 0.1 mouseup 1");
        ExpectSoon(() => clicks() == 1, "a click presses a button");
        At(100, 100, "click 1");
        ExpectSoon(() => clicks() == 2, "a click shorter than a frame does too");
        At(400, 800, "click 1");
        Launched.Tool("xdotool", "key s n o w y BackSpace");
        ExpectSoon(() => typed() == "snow", "keys reach a text field");

        Launched.Tool("xdotool", $"windowmove {id} 0 0 windowsize --sync {id} 1140 960");
        At(100, 100, "click 1");
        At(310, 100, "click 1");
        ExpectSoon(() => clicks() == 3, "in a wide window the view lies between bars that take no clicks");
    }

    private static void ExpectSoon(Func<bool> condition, string what) =>
        Expect(SpinWait.SpinUntil(condition, Patience), what);
}
