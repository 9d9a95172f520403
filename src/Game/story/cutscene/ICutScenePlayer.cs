namespace Tarnwik.Game.Story.Cutscene;

/// <summary>Something that the player watches, and that can be cut short.</summary>
public interface ICutScenePlayer
{
    bool IsPlaying();

    void Skip();
}
