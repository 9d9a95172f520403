/*
 * Plays sound effects from two pools of sources. A one-shot gets a new source that
 * deleteSoundObject destroys once the clip's length has passed, while loops reuse up to MAX_SOUNDS
 * lasting sources. PlaySound checks the switch and the limits, then loads the clip; StartEffect
 * runs when the clip arrives, finds a source and starts it. StopSound finds sources by node name,
 * which PutClip sets to the clip's address.
 */
using System.Collections;

namespace Tarnwik.Game.Sound;

public partial class SimpleSoundManager
{
    /// <summary>How many looping effects play at once.</summary>
    public const int MAX_SOUNDS = 2;

    private const int MaxOneShotsOfAClip = 2;
    private const float LoopFadeSeconds = 1f;
    private const string ButtonClip = SoundConfig.UI_sound01_1202;
    private const string CloseButtonClip = SoundConfig.UI_sound02_1203;

    private readonly List<SoundSource> _persistedSoundAudioSources = [];
    private readonly List<SoundSource> _shootSoundAudioSources = [];

    /// <summary>Loops asked for and not stopped since. One that is stopped while its clip loads must not start.</summary>
    private readonly HashSet<string> wantedLoops = [];

    /// <summary>Switching effects off stops all of them.</summary>
    public static bool SoundEffectIsOpen
    {
        get => SoundSwitches.IsOn(EffectIsOpenID);
        set
        {
            SoundSwitches.Set(EffectIsOpenID, value);
            if (!value)
            {
                // Goes through the field, as Instance would create a manager only to silence it.
                _instance?.StopAllSound();
            }
        }
    }

    /// <summary>
    /// Evaluated lazily over the live lists, so a loop over it must not add or remove sources.
    /// </summary>
    private IEnumerable<SoundSource> PlayingEffects =>
        _shootSoundAudioSources.Concat(_persistedSoundAudioSources).Where(source => source.IsPlaying);

    /// <summary>Plays an effect, unless it is already sounding twice or, for a loop, two loops are playing.</summary>
    public void PlaySound(string path, bool loop = false)
    {
        if (!SoundEffectIsOpen)
        {
            return;
        }

        // Counts the sources still in the list, so one that was faded out early counts until
        // deleteSoundObject removes it.
        if (!loop && _shootSoundAudioSources.Count(source => source.Clip?.Name == path) >= MaxOneShotsOfAClip)
        {
            return;
        }

        if (loop)
        {
            wantedLoops.Add(path);
        }

        loadAudioClip(path, clip => StartEffect(clip, path, loop));
    }

    /// <summary>Stops the effect; a loop fades out.</summary>
    public void StopSound(string path)
    {
        // A loop whose clip is still loading has no source to find below; removing its wish is
        // what keeps StartEffect from starting it.
        wantedLoops.Remove(path);
        foreach (var source in PlayingEffects.Where(source => source.Node.Name == path))
        {
            source.FadeOut();
        }
    }

    public void StopAllSound()
    {
        wantedLoops.Clear();
        foreach (var source in PlayingEffects)
        {
            source.FadeOut();
        }
    }

    public void playBtnClickSound() => PlaySound(ButtonClip);

    public void playCloseButtonSound() => PlaySound(CloseButtonClip);

    public void clickButtonSound() => PlaySound(ButtonClip);

    public void clickButtonSpecialSound(string name) => PlaySound(name);

    private void StartEffect(SoundClip clip, string path, bool loop)
    {
        if ((loop && !wantedLoops.Contains(path)) || getIdleSoundSource(loop) is not { } source)
        {
            return;
        }

        PutClip(source, clip, path);
        if (loop)
        {
            Sources.PlayLoopingSound(source, volume: 1, LoopFadeSeconds);
            return;
        }

        Sources.PlayOnce(source, volume: 1);
        StartRoutine(deleteSoundObject(source, clip.Length));
    }

    private SoundSource? getIdleSoundSource(bool persisted)
    {
        if (!persisted)
        {
            return AddSource(_shootSoundAudioSources, "Sound");
        }

        // The first loop creates SoundSource_0 and the second SoundSource_1 if the first is still
        // playing. A third gets null while both play, and StartEffect drops it.
        var loops = _persistedSoundAudioSources;
        var idle = loops.Find(source => !source.IsPlaying);
        return idle ?? (loops.Count < MAX_SOUNDS ? AddSource(loops, $"SoundSource_{loops.Count}") : null);
    }

    private SoundSource AddSource(List<SoundSource> sources, string name)
    {
        sources.Add(NewSource(name));
        return sources[^1];
    }

    private IEnumerator deleteSoundObject(SoundSource source, float seconds)
    {
        yield return Wait.Seconds(seconds);
        // Leaves the list before its node is destroyed, so that later counts and searches do not
        // meet a dead source.
        _shootSoundAudioSources.Remove(source);
        source.Node.Destroy();
    }
}
