using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Audio;

/// <summary>
/// A sound in memory, as 16-bit samples with the channels interleaved. The samples lie outside the collected heap: a
/// long sound read in the middle of play would otherwise be one large allocation, which sets off a full, blocking
/// collection and stalls the frame that asked for it.
/// </summary>
public sealed unsafe class SoundClip : IAsset<SoundClip>, IReadAnywhere
{
    private readonly short* samples;
    private readonly int count;

    /// <summary>A clip with a copy of the samples.</summary>
    public SoundClip(string name, ReadOnlySpan<short> samples, int sampleRate, int channels)
        : this(name, samples.Length, sampleRate, channels) => samples.CopyTo(Writable);

    /// <summary>A clip of <paramref name="count"/> samples that are still to be written, through <see cref="Writable"/>.</summary>
    private SoundClip(string name, int count, int sampleRate, int channels)
    {
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        this.count = count;
        samples = (short*)NativeMemory.Alloc((nuint)count, sizeof(short));
    }

    ~SoundClip() => NativeMemory.Free(samples);

    public static string Folder => "audio";
    public static string Extension => ".wav";

    public string Name { get; }

    /// <summary>Valid while the clip is held.</summary>
    public ReadOnlySpan<short> Samples => new(samples, count);

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int Frames => count / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    private Span<short> Writable => new(samples, count);

    public static SoundClip Read(ContentFile file)
    {
        try
        {
            using var stream = File.OpenRead(file.FullPath);
            return WaveFile.Read(file.Address, stream);
        }
        catch (Exception exception) when (exception is InvalidDataException or EndOfStreamException)
        {
            throw new ContentException(file.Name, 0, exception.Message);
        }
    }

    /// <summary>Reads <paramref name="count"/> samples, as they lie in a WAV file, straight into a new clip.</summary>
    internal static SoundClip Read(string name, Stream stream, int count, int sampleRate, int channels)
    {
        var clip = new SoundClip(name, count, sampleRate, channels);
        stream.ReadExactly(MemoryMarshal.AsBytes(clip.Writable));
        return clip;
    }
}
