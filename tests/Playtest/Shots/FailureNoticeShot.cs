using Tarnwik.Desktop;

namespace Tarnwik.Playtest.Shots;

/// <summary>What the window shows when the game has to stop, or may not start, with the button that closes it.</summary>
public sealed class FailureNoticeShot : IShot
{
    public IEnumerable<string> Names => ["failure-notice"];

    public void Play(Studio studio)
    {
        using var world = new TestWorld();
        new Node("Failure").AddComponent<FailureNotice>().Message =
            "The data folder /home/player/.local/share/Tarnwik is in use by a game that is already running.";
        studio.Take("failure-notice");
    }
}
