/*
 * Plays effects on the component's single effect source and remembers the current and the previous
 * one, so that the previous can be resumed. playEffect records the names and the position, then
 * gets the clip through GetAudioClip, whose callback may run at once or after a load.
 * playEffectByOtherSource leaves that record alone and plays on a given or a temporary source.
 * Both can quieten the music through LowerMusicUnder, which sets a timer to restore it.
 */
using System.Collections;

namespace Tarnwik.Game.Sound;

public partial class SoundManager
{
    private const float MusicVolumeUnderEffect = 0.3f;
    private const float MusicVolumeUnderOtherSource = 0.8f;

    /// <summary>How long a temporary source outlives its clip.</summary>
    private const float TemporarySourceGraceSeconds = 0.2f;
    /// <summary>
    /// Zero is a real position, the very start of a clip, so a negative number marks that none was
    /// recorded.
    /// </summary>
    private const float NoPauseTime = -1;

    public string EffectIsOpenID => SoundSwitches.EffectKey;
    public string? CurEffct { get; private set; }
    public string? LastEffect { get; private set; }

    /// <summary>How far the last effect had played when the current one was asked for.</summary>
    public float LastEffectPauseTime { get; private set; } = NoPauseTime;

    public bool EffectIsOpen() => SoundSwitches.IsOn(EffectIsOpenID);

    public bool IsEffectPlaying() => IsAudible(audioSource);

    public void playGeneralButtonSound() { }

    /// <summary>With <paramref name="fadeback"/>, the music is quieter while the effect lasts.</summary>
    public void playEffect(string path, bool bLoop, bool fadeback)
    {
        if (!EffectIsOpen())
        {
            return;
        }

        // The record must be taken in this order and before the clip is fetched: CurEffct is about
        // to be overwritten, and PlayOn replaces the clip whose position is read here.
        LastEffect = CurEffct;
        CurEffct = path;
        LastEffectPauseTime = audioSource?.Clip != null ? audioSource.Time : NoPauseTime;
        MusicDebug.Instance.Log($"playEffect path:{path},bLoop{bLoop},fadeback:{fadeback}");
        GetAudioClip(path, clip =>
        {
            if (clip != null && audioSource != null)
            {
                PlayOn(audioSource, clip, bLoop);
            }

            if (fadeback && backSource is { IsPlaying: true })
            {
                LowerMusicUnder(audioSource, MusicVolumeUnderEffect);
            }
        });
    }

    /// <summary>Plays on the given source, or on a temporary one when there is none.</summary>
    public void playEffectByOtherSource(string path, SoundSource? source, bool bLoop, bool fadeback)
    {
        if (!EffectIsOpen())
        {
            return;
        }

        GetAudioClip(path, clip =>
        {
            // Without a clip the length counts as 0, so a temporary source made here is gone again
            // after the grace time alone.
            var player = source.Exists() ? source : TemporarySource(clip?.Length ?? 0);
            if (clip != null)
            {
                // PlayOn is not used here because it would set the volume to 1; a source passed in
                // keeps its own volume.
                player.Clip = clip;
                player.Loop = bLoop;
                player.Play();
            }
            if (fadeback)
            {
                LowerMusicUnder(player, MusicVolumeUnderOtherSource);
            }
        });
    }

    public void PauseEffect(bool isFade)
    {
        LogEffectChange(isFade);
        audioSource?.Pause();
    }

    public void ResumeEffect(bool isFade)
    {
        if (!EffectIsOpen())
        {
            return;
        }

        LogEffectChange(isFade);
        audioSource?.UnPause();
    }

    public void StopEffect(bool isFade)
    {
        if (!EffectIsOpen())
        {
            return;
        }

        LogEffectChange(isFade);
        if (isFade)
        {
            StartRoutine(fadePauseEffet());
        }
        else
        {
            // With no clip on the source, the next playEffect records NoPauseTime instead of a
            // position.
            audioSource?.Clip = null;
        }
    }

    public void ResumeLastEffect(bool isFade)
    {
        if (!EffectIsOpen())
        {
            return;
        }

        MusicDebug.Instance.Log($"ResumeLastEffect:{isFade}");
        if (string.IsNullOrEmpty(LastEffect))
        {
            return;
        }

        GetAudioClip(LastEffect, clip =>
        {
            if (clip == null || audioSource == null)
            {
                return;
            }

            PlayOn(audioSource, clip, audioSource.Loop);
            // The position belongs to the clip that PlayOn has just put on the source, so it is
            // set after that call.
            if (LastEffectPauseTime != NoPauseTime)
            {
                audioSource.Time = LastEffectPauseTime;
            }
        });
    }

    private IEnumerator fadePauseEffet()
    {
        yield return Fade(audioSource, from: 1, to: 0, FadeSeconds);
        audioSource?.Clip = null;
    }

    private SoundSource TemporarySource(float seconds)
    {
        var node = new Node("Sound", Node);
        // A clip of 1.5 seconds gives its node 1.7 seconds to live.
        TimerHelper.AddCallback(_ => node.Destroy(), seconds + TemporarySourceGraceSeconds);
        return node.AddComponent<SoundSource>();
    }

    private void LowerMusicUnder(SoundSource? effect, float volume)
    {
        if (backSource is not { } music || effect?.Clip is not { } clip)
        {
            return;
        }

        // The new volume is absolute, not a share of the old one. Music at 1 under a clip of 2
        // seconds drops to 0.3 or 0.8 and returns to 1 when the 2 seconds are over.
        var before = music.Volume;
        music.Volume = volume;
        TimerHelper.AddCallback(_ => music.Volume = before, clip.Length);
    }

    private static void LogEffectChange(bool isFade) => MusicDebug.Instance.Log($"StopEffect isFade:{isFade}");
}
