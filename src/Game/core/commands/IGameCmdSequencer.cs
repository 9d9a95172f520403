/*
 * Queues commands and plays them in order, with one callback for the end of the whole sequence.
 */
namespace Tarnwik.Game.Core.Commands;

/// <summary>Plays commands one after another.</summary>
public interface IGameCmdSequencer
{
    void AddCommand(IGameCommand command);
    void PlaySequence(Action? callback);
    void PlayCommand(IGameCommand command, Action? cmd_callback);
    void Stop();
    void FinishSequence();
}
