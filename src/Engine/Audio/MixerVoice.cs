namespace Tarnwik.Engine.Audio;

/// <summary>One clip on its way through the <see cref="Mixer"/>.</summary>
internal sealed class MixerVoice(int number, SoundClip clip, float seconds, bool loop, float volume)
{
    /// <summary>A change of volume is spread over up to this many seconds, because a jump is heard as a click.</summary>
    private const float RampSeconds = 0.01f;
    private const float RampPerFrame = 1 / (RampSeconds * Mixer.SampleRate);
    private const float FullScale = 32768f;

    private readonly double step = (double)clip.SampleRate / Mixer.SampleRate;
    private readonly SampleWindow samples = new(clip);

    /// <summary>In frames of the clip.</summary>
    private double position = (double)Math.Max(0, seconds) * clip.SampleRate;

    // A clip begins softly by itself, but not when it is entered in the middle.
    private float gain = seconds > 0 ? 0 : volume;

    public int Number => number;
    public float Volume { get; set; } = volume;
    public bool IsReleased { get; private set; }
    public bool HasEnded => (IsReleased && gain == 0) || clip.Frames == 0 || (!loop && position >= clip.Frames);

    /// <summary>Lets the voice die away.</summary>
    public void Release()
    {
        IsReleased = true;
        Volume = 0;
    }

    public void AddTo(Span<float> output)
    {
        for (var i = 0; i + 1 < output.Length && !HasEnded; i += Mixer.Channels)
        {
            if (position >= clip.Frames)
            {
                position %= clip.Frames;
            }

            gain += Math.Clamp(Volume - gain, -RampPerFrame, RampPerFrame);
            output[i] += gain * SampleOf(channel: 0);
            output[i + 1] += gain * SampleOf(channel: clip.Channels - 1);
            position += step;
        }
    }

    private float SampleOf(int channel)
    {
        var frame = (int)position;
        var next = frame + 1;
        if (next == clip.Frames)
        {
            next = loop ? 0 : frame;
        }

        var before = samples[frame * clip.Channels + channel];
        var after = samples[next * clip.Channels + channel];
        return float.Lerp(before, after, (float)(position - frame)) / FullScale;
    }
}
