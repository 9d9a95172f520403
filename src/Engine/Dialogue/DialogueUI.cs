namespace Tarnwik.Engine.Dialogue;

/// <summary>The widgets that show a conversation: a panel for its lines and a menu for the player's responses.</summary>
public sealed class DialogueUI : Component
{
    public SubtitlePanel? SubtitlePanel { get; set; }

    public ResponseMenu? Menu { get; set; }

    internal void ShowSubtitle(Subtitle subtitle)
    {
        Menu?.Hide();
        SubtitlePanel?.Open();
        SubtitlePanel?.SetContent(subtitle);
    }

    internal void ShowResponses(Subtitle question, IReadOnlyList<Response> responses, Action onTimeout) =>
        Menu?.Show(question, responses, onTimeout);

    internal void Close()
    {
        Menu?.Hide();
        SubtitlePanel?.Close();
    }

    /// <summary>A question needs no tap: its responses come as soon as it has been put.</summary>
    protected override void OnUpdate()
    {
        var manager = DialogueManager.Current;
        var isAtQuestion = manager.DialogueUI == this && manager.CurrentState is { AsksPlayer: true };
        if (
            isAtQuestion
            && SubtitlePanel is not { IsWriting: true }
            && manager.Conversation is { Sequencer.IsPlaying: false } conversation
        )
        {
            conversation.Continue();
        }
    }
}
