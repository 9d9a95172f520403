namespace Tarnwik.Game.Story.Cutscene;

/// <summary>The transition after a stage: it covers the screen, lets the caller change what lies behind, and goes.</summary>
public class StageCutScencePlayer : Component
{
    private const string Sound = "BG_fell01";

    [NotAuthored]
    public TimeLinePlayer? StartLoad;

    [NotAuthored]
    public TimeLinePlayer? FadeIn;

    [NotAuthored]
    public TimeLinePlayer? FadeOut;

    /// <summary>Seconds before the fade-in starts.</summary>
    public float delayTime = 3;

    /// <summary>Calls back while the screen is covered. The music is left paused.</summary>
    public void Play(Action? callback)
    {
        findPlayers();
        if (FadeIn == null || StartLoad == null || FadeOut == null)
        {
            Node.Destroy();
            callback?.Invoke();
            return;
        }

        SimpleSoundManager.Instance.PauseAllMusic();
        SimpleSoundManager.Instance.PlaySound(Sound);
        FadeIn.SampleToStrat();
        TimerHelper.AddCallback(_ => FadeIn.Play(Load), delayTime);

        void Load() => StartLoad.Play(Reveal);

        void Reveal()
        {
            callback?.Invoke();
            FadeOut.Play(Remove);
        }
    }

    public void findPlayers()
    {
        StartLoad = findPlayer(nameof(StartLoad));
        FadeIn = findPlayer(nameof(FadeIn));
        FadeOut = findPlayer(nameof(FadeOut));
    }

    public TimeLinePlayer? findPlayer(string node) => TimeLinePlayer.OnChild(Node, node);

    protected override void OnCreate() => findPlayers();

    private void Remove()
    {
        Node.SetActive(false);
        Node.Destroy();
    }
}
