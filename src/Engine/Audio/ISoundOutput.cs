namespace Tarnwik.Engine.Audio;

/// <summary>The commands that sound sources give the host. Each source plays as one voice, known by its number.</summary>
public interface ISoundOutput
{
    /// <summary>Starts the voice at <paramref name="seconds"/> into the clip, in place of whatever it played.</summary>
    void Play(int voice, SoundClip clip, float seconds, bool loop, float volume);
    void SetVolume(int voice, float volume);
    void Stop(int voice);
}
