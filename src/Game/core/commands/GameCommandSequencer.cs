namespace Tarnwik.Game.Core.Commands;

/// <summary>Plays a queue of commands, each when the one before has reported its end.</summary>
public class GameCommandSequencer : IGameCmdSequencer
{
    private readonly Queue<IGameCommand> que_cmd = [];
    private Action? callback;
    private bool isPlaying;

    public void AddCommand(IGameCommand command)
    {
        if (que_cmd.TryPeek(out var head))
        {
            head.NextGameCommand = command;
        }

        que_cmd.Enqueue(command);
    }

    public void PlaySequence(Action? callback)
    {
        this.callback = callback;
        isPlaying = true;
        PlayNext();
    }

    public void PlayCommand(IGameCommand command, Action? cmd_callback) => command.Execute(cmd_callback);

    public void Stop()
    {
        isPlaying = false;
        FinishSequence();
    }

    public void FinishSequence()
    {
        que_cmd.Clear();
        // Cleared first, because the callback may start the next sequence.
        var finished = callback;
        callback = null;
        finished?.Invoke();
    }

    private void PlayNext()
    {
        if (que_cmd.TryDequeue(out var command) && isPlaying)
        {
            PlayCommand(command, PlayNext);
        }
        else
        {
            FinishSequence();
        }
    }
}
