namespace Tarnwik.Engine.Dialogue;

/// <summary>"Continue()": goes on without waiting for the player, as after a response that has been read already.</summary>
public sealed class SequencerCommandContinue : SequencerCommand
{
    protected override void OnStart()
    {
        Stop();
        DialogueManager.Current.Conversation?.Continue();
    }
}
