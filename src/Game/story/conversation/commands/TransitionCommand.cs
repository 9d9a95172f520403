namespace Tarnwik.Game.Story.Conversation.Commands;

/// <summary>A sequence command that has the conversation panel show something, and then moves the conversation on.</summary>
public abstract class TransitionCommand : SequencerCommand
{
    private static DialogueManager Dialogue => DialogueManager.Current;

    protected sealed override void OnCreate()
    {
        if (Dialogue.DialogueUI?.SubtitlePanel is UIConversationPanel custom_panel)
        {
            var state = Dialogue.CurrentState;
            Begin(custom_panel, () => Advance(custom_panel, state));
        }
    }

    protected abstract void Begin(UIConversationPanel panel, Action completion);

    private void Advance(UIConversationPanel panel, ConversationState? state)
    {
        // The player has tapped on, and must not be sent back.
        if (!IsPlaying)
        {
            return;
        }

        Stop();
        panel.ClearText();
        if (Dialogue.CurrentState is { PlayerResponses.Count: > 0 })
        {
            Dialogue.Conversation?.UpdateResponses();
        }
        else if (state is { NpcResponses: [var next, ..] })
        {
            Dialogue.Conversation?.GoTo(next.Destination);
        }
    }
}
