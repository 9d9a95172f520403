/*
 * Connects the static delegates of GameEvent to two command queues, so callers need no reference
 * to this class. Commands are only queued when added; nothing runs until the matching execute
 * call, whose callback fires when that queue has run out.
 */
namespace Tarnwik.Game.Core.Commands;

/// <summary>Offers two sequencers through <see cref="GameEvent"/>: a general one, and one for conversation rewards.</summary>
public class GameCommandMgr : SingletonPersistent<GameCommandMgr>
{
    private readonly GameCommandSequencer sequencer_convasation = new GameCommandSequencer();
    /// <summary>
    /// Replaced for each new sequence. The handlers read this field when called, so they reach the
    /// new sequencer without being assigned again.
    /// </summary>
    private GameCommandSequencer sequencer = new GameCommandSequencer();

    /// <summary>
    /// Plain assignment replaces earlier handlers, so the instance made last receives the calls.
    /// </summary>
    public GameCommandMgr()
    {
        GameEvent.StartGameCommandSequncer = StartGameCommandSequncer;
        GameEvent.AddGameCommandToSequncer = AddGameCommandToSequncer;
        GameEvent.ExecuteGameSequencerCmd = ExecuteGameSequencerCmd;
        GameEvent.StopGameCommandSequncer = StopGameCommandSequncer;
        GameEvent.OnRewardFromConversation = OnRewardFromConversation;
        GameEvent.ExecuteRewardFromConversation = ExecuteRewardFromConversation;
    }

    /// <summary>Begins a new general sequence; the old one is dropped without finishing.</summary>
    public void StartGameCommandSequncer() => sequencer = new GameCommandSequencer();

    public void AddGameCommandToSequncer(IGameCommand gameCommand) => sequencer.AddCommand(gameCommand);

    public void ExecuteGameSequencerCmd(Action? callback) => sequencer.PlaySequence(callback);

    public void StopGameCommandSequncer(bool isStop)
    {
        if (isStop)
        {
            // Clears the queue and still invokes the callback given to PlaySequence.
            sequencer.Stop();
        }
    }

    public void OnRewardFromConversation(IGameCommand gameCommand) => sequencer_convasation.AddCommand(gameCommand);

    public void ExecuteRewardFromConversation(Action? callback) => sequencer_convasation.PlaySequence(callback);

    public void Dispose() { }
}
