/*
 * Plays one music track at a time on backSource and holds the helpers that the effects share:
 * GetAudioClip, PlayOn, Fade and IsAudible. playMusic starts the routine playSingleMusic, which
 * waits for the clip, fades the old track out and starts the new one. That routine is kept in
 * musicChange, so a later play, pause or stop can cancel it. isPauseback tells a routine that is
 * still waiting for its clip to give up.
 */
using System.Collections;

namespace Tarnwik.Game.Sound;

/// <summary>
/// The older sound component, with one source for music and one for effects, which feature modules may still place.
/// The game itself plays through <see cref="SimpleSoundManager"/>.
/// </summary>
public partial class SoundManager : Component
{
    private const float ChangeFadeOutSeconds = 0.6f;
    private const float FadeSeconds = 1f;

    private static SoundManager? _instance;

    /// <summary>Clips that are at hand and need no loading.</summary>
    public List<SoundClip>? listAudios = [];

    /// <summary>Plays the effects.</summary>
    public SoundSource? audioSource;

    /// <summary>Plays the music.</summary>
    public SoundSource? backSource;

    public string S_PlayadelSol = "S_PlayadelSol";
    public string S_Empty = "S_Empty";
    public string YOUGA = "YOUGA";
    public string BirdsMusic001 = "EventMusic001";
    public string EventMusic001 = "EventMusic001";
    public string shopmusic001 = "shopmusic001";
    public string BirdsMusicGame = "BirdsMusic001";
    public string LotteryMusic001 = "LotteryMusic001";
    public string all_background = "all_background";
    public string Blanks = "Blanks";
    public string DODO = "DODO";
    public string airships_background = "airships_background";

    private bool isPauseback;
    private Routine? musicChange;

    /// <summary>
    /// Searches the scene graph when no live instance is known and creates none, so callers must
    /// expect null.
    /// </summary>
    public static SoundManager? Instance =>
        _instance.Exists() ? _instance : _instance = SceneGraph.FindComponent<SoundManager>();

    public string MusicIsOpenID => SoundSwitches.MusicKey;
    public string? CurBackMusic { get; private set; }
    public string? LastBackMusic { get; private set; }

    public bool MusicIsOpen() => SoundSwitches.IsOn(MusicIsOpenID);

    public bool IsBackMusicPlaying() => IsAudible(backSource);

    public void playMusic(string music, bool bLoop, bool fade)
    {
        if (!MusicIsOpen())
        {
            return;
        }

        MusicDebug.Instance.Log($"playMusic music:{music},bLoop{bLoop},fade:{fade}");
        LastBackMusic = CurBackMusic;
        // Cleared before the routine starts, since playSingleMusic ends without playing while it
        // is set.
        isPauseback = false;
        // CurBackMusic names the new track from the moment it is asked for. Asking again while the
        // old one is still audible therefore returns here and leaves the pending change running. A
        // track paused to silence is not audible and starts afresh.
        if (CurBackMusic == music && IsBackMusicPlaying())
        {
            return;
        }

        CurBackMusic = music;
        musicChange?.Stop();
        musicChange = StartRoutine(playSingleMusic(music, bLoop, fade));
    }

    /// <summary>With a fade, the music goes on in silence.</summary>
    public void PauseBackMusic(bool isFade)
    {
        MusicDebug.Instance.Log($"PauseBackMusic isFade:{isFade}");
        // A change in progress would otherwise go on to call PlayOn, which sets the volume back to
        // 1.
        musicChange?.Stop();
        isPauseback = true;
        if (isFade)
        {
            StartRoutine(fadePauseBackmusic());
            return;
        }

        backSource?.Pause();
        backSource?.Volume = 0;
    }

    /// <summary>Stops at once, whatever <paramref name="isFade"/> says.</summary>
    public void StopBackMusic(bool isFade)
    {
        MusicDebug.Instance.Log($"StopBackMusic isFade:{isFade}");
        musicChange?.Stop();
        backSource?.Stop();
        backSource?.Volume = 0;
    }

    public void ResumBackMusic(bool isFade)
    {
        if (!MusicIsOpen())
        {
            return;
        }

        isPauseback = false;
        MusicDebug.Instance.Log($"ResumBackMusic isFade:{isFade}");
        // After a faded pause the source is still playing in silence, so only its volume has to
        // come back.
        if (backSource is { IsPlaying: false })
        {
            backSource.Play();
        }

        if (isFade)
        {
            StartRoutine(fadeResumBackmusic());
        }
        else
        {
            backSource?.Volume = 1;
        }
    }

    /// <summary>Calls back with each clip at hand of that name, which it also returns; failing those, loads it.</summary>
    public SoundClip? GetAudioClip(string path, Action<SoundClip?>? callback)
    {
        if (listAudios == null)
        {
            return null;
        }

        var matches = listAudios.FindAll(clip => clip?.Name == path);
        matches.ForEach(clip => callback?.Invoke(clip));
        if (matches.Count == 0)
        {
            GameMainFactory.Instance.CreateAudioClip(path, callback);
        }

        return matches.LastOrDefault();
    }

    protected override void OnCreate()
    {
        _instance = this;
        Node.KeepAcrossScenes();
    }

    private IEnumerator playSingleMusic(string path, bool bLoop, bool fade)
    {
        SoundClip? music = null;
        // Kept apart from the clip because a failed load also arrives, as null, and must end the
        // wait.
        var hasArrived = false;
        GetAudioClip(path, clip => (music, hasArrived) = (clip, true));
        while (!hasArrived && !isPauseback)
        {
            yield return null;
        }

        // Leaving here does not touch the source, so the old track plays on when the new one
        // cannot be had.
        if (music == null || isPauseback || backSource == null)
        {
            yield break;
        }

        // An outgoing track fades whatever the fade argument says, which governs only the fade-in.
        // A change with both takes about 0.6 + 1 = 1.6 seconds.
        if (backSource.Clip != null)
        {
            yield return Fade(backSource, from: 1, to: 0, ChangeFadeOutSeconds);
        }

        PlayOn(backSource, music, bLoop);
        if (fade)
        {
            yield return fadeResumBackmusic();
        }
    }

    private IEnumerator fadePauseBackmusic() => Fade(backSource, from: 1, to: 0, FadeSeconds);

    private IEnumerator fadeResumBackmusic() => Fade(backSource, from: 0, to: 1, FadeSeconds);

    private static IEnumerator Fade(SoundSource? source, float from, float to, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; )
        {
            elapsed += Clock.DeltaTime;
            // The cap makes the last step land exactly on the target. Fading from 1 to 0 over 1
            // second with frames of 0.4 seconds gives 0.6, 0.2 and then 0, as 1.2 is cut to 1.
            source?.Volume = float.Lerp(from, to, Math.Min(elapsed / seconds, 1));
            yield return null;
        }
    }

    private static void PlayOn(SoundSource source, SoundClip clip, bool loop)
    {
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = 1;
        source.Play();
    }

    /// <summary>
    /// A source faded to silence may still be playing, so the volume counts too.
    /// </summary>
    private static bool IsAudible(SoundSource? source) => source is { IsPlaying: true, Volume: > 0 };
}
