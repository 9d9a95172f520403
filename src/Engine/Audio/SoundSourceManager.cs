namespace Tarnwik.Engine.Audio;

/// <summary>Starts sound sources as music or effects, so that one looping piece of music is heard at a time.</summary>
public sealed class SoundSourceManager
{
    private SoundSource? loopingMusic;
    private int voiceCount;

    /// <summary>Where the sound goes. The host sets it; without one, everything plays in silence.</summary>
    public ISoundOutput? Output { get; set; }

    /// <summary>Fades the source in, and the music that was playing out. Paused music stays paused.</summary>
    public void PlayLoopingMusic(SoundSource source, float volume, float fadeSeconds)
    {
        TakeOverMusic(source);
        PlayLoopingSound(source, volume, fadeSeconds);
    }

    /// <summary>Goes on with a paused source; looping music takes over from the music that is playing.</summary>
    public void ResumeMusic(SoundSource source)
    {
        source.UnPause();
        if (source is { Loop: true, IsPlaying: true, IsFadingOut: false })
        {
            TakeOverMusic(source);
        }
    }

    public void PlayLoopingSound(SoundSource source, float volume, float fadeSeconds)
    {
        source.Loop = true;
        source.FadeIn(volume, fadeSeconds);
    }

    public void PlayOnce(SoundSource source, float volume)
    {
        source.Loop = false;
        source.FadeIn(volume, seconds: 0);
    }

    internal int NewVoice() => voiceCount++;

    private void TakeOverMusic(SoundSource source)
    {
        if (loopingMusic != source && loopingMusic is { Loop: true, IsPlaying: true })
        {
            loopingMusic.FadeOut();
        }

        loopingMusic = source;
    }
}
