using Tarnwik.Engine.Assets.Markup;

namespace Tarnwik.Engine.Dialogue;

/// <summary>Runs the commands of one line at a time, each on a node of its own below the host.</summary>
public sealed class Sequencer(Node host)
{
    private readonly List<SequenceStep> waiting = [];
    private readonly List<SequencerCommand> started = [];

    public bool IsPlaying => waiting.Count > 0 || started.Exists(command => command.IsPlaying);

    public static Type? FindCommand(string name) =>
        MarkupTypes.Find(nameof(SequencerCommand) + name, typeof(SequencerCommand));

    public void Play(IEnumerable<SequenceStep> steps)
    {
        Stop();
        waiting.AddRange(steps);
        Send("");
    }

    /// <summary>Starts the steps that wait for a message.</summary>
    public void Send(string message)
    {
        // One at a time, since a command may end the line and begin another.
        while (waiting.Find(step => step.Message == message) is { } due)
        {
            waiting.Remove(due);
            Start(due);
        }
    }

    public void Stop()
    {
        waiting.Clear();
        started.ForEach(command => command.Stop());
        started.Clear();
    }

    private void Start(SequenceStep step)
    {
        if (FindCommand(step.Command) is not { } type)
        {
            Log.Error($"There is no sequence command {step.Command}.");
            return;
        }

        // Inactive until it has its parameters, which its creation reads.
        var node = new Node(step.Command, host);
        node.SetActive(false);
        var command = (SequencerCommand)node.AddComponent(type);
        command.Parameters = step.Parameters;
        started.Add(command);
        node.SetActive(true);
    }
}
