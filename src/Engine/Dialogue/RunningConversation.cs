namespace Tarnwik.Engine.Dialogue;

/// <summary>A conversation on the screen: it shows a line, waits for the player, and follows the line's links.</summary>
public sealed class RunningConversation
{
    private readonly DialogueManager manager;
    private readonly DialogueUI ui;
    private readonly IReadOnlyList<DialogueEntry> entries;

    internal RunningConversation(
        DialogueManager manager,
        DialogueUI ui,
        IReadOnlyList<DialogueEntry> entries,
        Node actor
    )
    {
        (this.manager, this.ui, this.entries) = (manager, ui, entries);
        Actor = actor;
        Sequencer = new Sequencer(ui.Node);
    }

    /// <summary>Raised before the conversation acts on the player's choice.</summary>
    public event Action<Response>? BeforeSelectedResponse;

    /// <summary>Raised when the player has finished with a line.</summary>
    public event Action? FinishedSubtitle;

    public Node Actor { get; }

    public Sequencer Sequencer { get; }

    /// <summary>The response menu is open.</summary>
    public bool IsAsking { get; private set; }

    /// <summary>Any listener may stop the conversation, so this is asked again after each.</summary>
    private bool IsRunning => manager.Conversation == this;

    public void GoTo(DialogueEntry? entry)
    {
        if (!IsRunning)
        {
            return;
        }

        if (entry is null)
        {
            manager.StopConversation();
            return;
        }

        IsAsking = false;
        Sequencer.Stop();
        manager.CurrentState = StateOf(entry);
        ui.ShowSubtitle(manager.CurrentState.Subtitle);
        if (IsRunning)
        {
            Sequencer.Play(entry.Sequence);
        }
    }

    /// <summary>Leaves the line for the next one, the responses or the end.</summary>
    public void Continue()
    {
        if (!IsRunning || IsAsking || manager.CurrentState is not { } state)
        {
            return;
        }

        Sequencer.Stop();
        FinishedSubtitle?.Invoke();
        if (state.AsksPlayer)
        {
            UpdateResponses();
        }
        else
        {
            GoTo(state.NpcResponses is [var next, ..] ? next.Destination : null);
        }
    }

    /// <summary>Shows the current line's responses afresh.</summary>
    public void UpdateResponses()
    {
        if (IsRunning && manager.CurrentState is { } state)
        {
            IsAsking = true;
            ui.ShowResponses(state.Subtitle, state.PlayerResponses, OnTimeout);
        }
    }

    public void Select(Response response)
    {
        if (IsRunning && IsAsking)
        {
            BeforeSelectedResponse?.Invoke(response);
            GoTo(response.Destination);
        }
    }

    internal void Close()
    {
        Sequencer.Stop();
        ui.IfExists()?.Close();
    }

    private void OnTimeout() => (manager.CustomResponseTimeoutHandler ?? manager.StopConversation).Invoke();

    private ConversationState StateOf(DialogueEntry entry)
    {
        var next = entry
            .Links.Select(id => SubtitleOf(entries[id]))
            .ToLookup(line => line.IsPlayer, line => new Response(line.Entry, line.Text));
        return new ConversationState(SubtitleOf(entry), [.. next[true]], [.. next[false]]);
    }

    private Subtitle SubtitleOf(DialogueEntry entry)
    {
        var speaker = manager.FindActor(entry.ActorId);
        var name = speaker?.Fields.WordsIn(manager.Language) ?? "";
        return new Subtitle(entry, name, speaker is { IsPlayer: true }, entry.Fields.WordsIn(manager.Language));
    }
}
