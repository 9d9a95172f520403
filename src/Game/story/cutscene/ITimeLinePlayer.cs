namespace Tarnwik.Game.Story.Cutscene;

/// <summary>One timeline of a cut-scene.</summary>
public interface ITimeLinePlayer
{
    void InitPlayer();

    void Play(Action? callback);

    void Stop();

    void Skip();
}
