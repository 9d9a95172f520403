namespace Tarnwik.Game.Core.Commands;

/// <summary>One step of a sequence, which reports by itself when it has ended.</summary>
public interface IGameCommand
{
    IGameCommand? NextGameCommand { get; set; }

    void Execute(Action? callback);
    void OnExecuteFinish();
    void Stop();
    bool HaveNext();
}
