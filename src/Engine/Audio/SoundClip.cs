using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Audio;

/// <summary>
/// A sound as 16-bit samples with the channels interleaved. A short one is held in memory, outside the collected heap:
/// a sound read in the middle of play would otherwise be one large allocation, which sets off a full, blocking
/// collection and stalls the frame that asked for it. A long one, such as music, is read from its file as it plays
/// (<see cref="SampleWindow"/>), since it would take megabytes for as long as it might be played again.
/// </summary>
public sealed unsafe class SoundClip : IAsset<SoundClip>, IReadAnywhere
{
    /// <summary>Two megabytes, more than any effect and less than any music.</summary>
    public const int MostSamplesHeld = 1 << 20;

    private readonly short* samples;
    private readonly int count;
    private readonly SampleFile? file;

    /// <summary>A clip with a copy of the samples.</summary>
    public SoundClip(string name, ReadOnlySpan<short> samples, int sampleRate, int channels)
        : this(name, samples.Length, sampleRate, channels) => samples.CopyTo(Writable);

    /// <summary>A clip of <paramref name="count"/> samples that are still to be written, through <see cref="Writable"/>.</summary>
    private SoundClip(string name, int count, int sampleRate, int channels)
        : this(name, sampleRate, channels)
    {
        this.count = count;
        samples = (short*)NativeMemory.Alloc((nuint)count, sizeof(short));
    }

    private SoundClip(string name, SampleFile file, int sampleRate, int channels)
        : this(name, sampleRate, channels)
    {
        this.file = file;
        count = file.Count;
    }

    private SoundClip(string name, int sampleRate, int channels) =>
        (Name, SampleRate, Channels) = (name, sampleRate, channels);

    ~SoundClip() => NativeMemory.Free(samples);

    public static string Folder => "audio";
    public static string Extension => ".wav";

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>
    /// Every sample, valid while the clip is held; those of a long sound are read from its file for each call.
    /// </summary>
    public ReadOnlySpan<short> Samples => file is null ? Held : file.ReadAll();

    /// <summary>True for a long sound, whose samples stay in its file.</summary>
    public bool IsReadAsPlayed => file is not null;

    public int SampleCount => count;

    /// <summary>The number of samples in each channel.</summary>
    public int Frames => count / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>The samples held in memory; empty for a long sound.</summary>
    internal ReadOnlySpan<short> Held => new(samples, file is null ? count : 0);

    internal SampleFile? File => file;

    private Span<short> Writable => new(samples, count);

    public static SoundClip Read(ContentFile file)
    {
        try
        {
            using var stream = System.IO.File.OpenRead(file.FullPath);
            var layout = WaveFile.ReadLayout(file.Address, stream);
            if (layout.Samples <= MostSamplesHeld)
            {
                return Read(file.Address, stream, layout);
            }

            var samples = new SampleFile(file.FullPath, layout.FirstSample, layout.Samples);
            return new SoundClip(file.Address, samples, layout.SampleRate, layout.Channels);
        }
        catch (Exception exception) when (exception is InvalidDataException or EndOfStreamException)
        {
            throw new ContentException(file.Name, 0, exception.Message);
        }
    }

    /// <summary>Reads the samples of <paramref name="layout"/> from a stream left at the first, straight into a new clip.</summary>
    internal static SoundClip Read(string name, Stream stream, WaveFile.Layout layout)
    {
        var clip = new SoundClip(name, layout.Samples, layout.SampleRate, layout.Channels);
        stream.ReadExactly(MemoryMarshal.AsBytes(clip.Writable));
        return clip;
    }
}
