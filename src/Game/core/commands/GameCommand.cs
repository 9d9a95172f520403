/*
 * Wraps an action as a step of a sequence. The sequencer passes its own continuation to Execute,
 * so reporting the end, by OnExecuteFinish or Stop, is what starts the next command.
 */
using System.Collections;

namespace Tarnwik.Game.Core.Commands;

/// <summary>A command that runs an action; the action's owner calls <see cref="OnExecuteFinish"/> when done.</summary>
public class GameCommand(Action? action = null, Hashtable? parameters = null) : IGameCommand
{
    public Action? action = action;
    public Hashtable? parameters = parameters;
    public bool isPlaying;

    private Action? callback;

    public IGameCommand? NextGameCommand { get; set; }
    public GameCommandSequencer? Sequencer { get; set; }

    public void Execute(Action? callback)
    {
        // Stored before the action runs, because the action may report its end at once.
        this.callback = callback;
        isPlaying = true;
        action?.Invoke();
    }

    public void OnExecuteFinish() => callback?.Invoke();

    public void Stop()
    {
        isPlaying = false;
        callback?.Invoke();
    }

    public bool HaveNext() => NextGameCommand != null;
}
