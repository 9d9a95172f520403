namespace Tarnwik.Engine.Audio;

/// <summary>
/// Adds the playing voices up to one stereo signal. The game gives commands on its thread while the sound device
/// calls <see cref="Fill"/> on another, so a slow frame never interrupts the music.
/// </summary>
public sealed class Mixer : ISoundOutput
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    /// <summary>Up to this level the sum is left as it is; above it, it is bent so that it never passes 1.</summary>
    private const float LimiterKnee = 0.8f;

    private readonly Lock gate = new();
    private readonly List<MixerVoice> voices = [];

    public void Play(int voice, SoundClip clip, float seconds, bool loop, float volume)
    {
        lock (gate)
        {
            Find(voice)?.Release();
            voices.Add(new MixerVoice(voice, clip, seconds, loop, volume));
        }
    }

    public void SetVolume(int voice, float volume)
    {
        lock (gate)
        {
            Find(voice)?.Volume = volume;
        }
    }

    public void Stop(int voice)
    {
        lock (gate)
        {
            Find(voice)?.Release();
        }
    }

    /// <summary>Writes the next stretch of sound, left and right interleaved.</summary>
    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
            {
                voice.AddTo(output);
            }

            voices.RemoveAll(voice => voice.HasEnded);
        }

        foreach (ref var sample in output)
        {
            sample = Limit(sample);
        }
    }

    private MixerVoice? Find(int number)
    {
        foreach (var voice in voices)
        {
            if (voice.Number == number && !voice.IsReleased)
            {
                return voice;
            }
        }
        return null;
    }

    private static float Limit(float sample)
    {
        const float headroom = 1 - LimiterKnee;
        var excess = Math.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + headroom * MathF.Tanh(excess / headroom), sample);
    }
}
