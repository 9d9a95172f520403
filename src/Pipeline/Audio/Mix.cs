using System.Numerics;

namespace Tarnwik.Pipeline.Audio;

/// <summary>The samples of a sound while it is being put together.</summary>
internal sealed class Mix(bool stereo)
{
    public const int SampleRate = 32000;

    /// <summary>A level too low for a 16-bit sample to hold.</summary>
    public const float Inaudible = 2e-5f;

    /// <summary>Three decibels under full scale, which leaves room for sounds that play together.</summary>
    private const float HighestPeak = 0.7f;

    /// <summary>Loudness is that of the loudest stretch of this many samples: a fifth of a second.</summary>
    private const int LoudnessWindow = SampleRate / 5;

    private const int StereoSpread = 19;

    private readonly float[][] channels = stereo
        ?
        [
            [],
            [],
        ]
        :
        [
            [],
        ];
    private int length;

    /// <param name="pan">From -1, left, to 1, right.</param>
    public void Add(float[] samples, float startSeconds, float gain, float pan)
    {
        var start = (int)(startSeconds * SampleRate);
        Extend(start + samples.Length);
        for (var side = 0; side < channels.Length; side++)
        {
            var share = stereo ? MathF.Sqrt((1 + (side == 0 ? -pan : pan)) / 2) : 1;
            AddScaled(samples, gain * share, channels[side].AsSpan(start));
        }
    }

    public void AddReverb(float amount)
    {
        if (amount <= 0)
        {
            return;
        }

        Extend(length + (int)(Reverb.Tail * SampleRate));
        for (var side = 0; side < channels.Length; side++)
        {
            AddScaled(Reverb.Of(channels[side][..length], side * StereoSpread), amount, channels[side]);
        }
    }

    /// <summary>Lays whatever rings on after the loop's end over its start, so that it joins without a click.</summary>
    public void WrapRound(float seconds)
    {
        var loop = (int)(seconds * SampleRate);
        Extend(loop);
        foreach (var channel in channels)
        {
            for (var i = loop; i < length; i++)
            {
                channel[i % loop] += channel[i];
            }
        }

        length = loop;
    }

    /// <summary>Scales to a loudness in decibels below full scale, or to less if a peak would come too high.</summary>
    public void SetLoudness(float decibels)
    {
        var windows = channels.SelectMany(channel => channel.Take(length).Chunk(LoudnessWindow)).ToList();
        var loudest = MathF.Sqrt(windows.Max(window => window.Sum(sample => sample * sample)) / LoudnessWindow);
        var peak = windows.Max(window => window.Max(MathF.Abs));
        var gain = MathF.Min(float.Exp10(decibels / 20) / loudest, HighestPeak / peak);
        for (var side = 0; side < channels.Length; side++)
        {
            channels[side] = Array.ConvertAll(channels[side], sample => sample * gain);
        }
    }

    /// <summary>Writes a WAV file of 16-bit samples.</summary>
    public void WriteWave(Stream stream)
    {
        const int formatBytes = 16;
        const int headerBytes = 36;
        const short plainSamples = 1;
        var frameBytes = channels.Length * sizeof(short);
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(headerBytes + length * frameBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(formatBytes);
        writer.Write(plainSamples);
        writer.Write((short)channels.Length);
        writer.Write(SampleRate);
        writer.Write(SampleRate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(length * frameBytes);
        for (var i = 0; i < length * channels.Length; i++)
        {
            writer.Write((short)MathF.Round(channels[i % channels.Length][i / channels.Length] * short.MaxValue));
        }
    }

    private static void AddScaled(float[] samples, float gain, Span<float> target)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            target[i] += samples[i] * gain;
        }
    }

    private void Extend(int toLength)
    {
        length = Math.Max(length, toLength);
        for (var side = 0; side < channels.Length && length > channels[side].Length; side++)
        {
            Array.Resize(ref channels[side], (int)BitOperations.RoundUpToPowerOf2((uint)length));
        }
    }
}
