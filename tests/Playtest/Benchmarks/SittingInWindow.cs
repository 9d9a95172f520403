using System.Text.Json;
using Tarnwik.Desktop;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// The start that the sittings in the real window share: each runs as a process of its own, with the game's code and
/// collector as in the game's own program, and plays the full village in the window and the game's own loop.
/// </summary>
internal sealed class SittingInWindow : IDisposable
{
    private readonly GameWindow window;

    private SittingInWindow(GameWindow window, ScriptedPlayer game) => (this.window, Game) = (window, game);

    public ScriptedPlayer Game { get; }

    /// <summary>Writes the sitting's result for the process that started it.</summary>
    public static void Report<TResult>(TResult result) => Console.WriteLine(JsonSerializer.Serialize(result));

    /// <summary>
    /// Opens the window on the full village, past its opening, and waits for the main panel. Each frame of the game's
    /// loop runs through the given wrapper of the loop's step.
    /// </summary>
    public static SittingInWindow Open(Func<Action, Action> frame)
    {
        var window = new GameWindow();
        var game = ScriptedPlayer.Start(host =>
        {
            ScriptedPlayer.SkipOpening(host);
            Saves.Write(Saves.Full);
        });
        var loop = new GameLoop(window, game.Host.World);
        window.Show();
        game.Host.RunFrame = frame(loop.Step);
        game.WaitForVillage().WaitFor("ui_main");
        return new SittingInWindow(window, game);
    }

    public void Dispose()
    {
        Game.Dispose();
        window.Dispose();
    }
}
