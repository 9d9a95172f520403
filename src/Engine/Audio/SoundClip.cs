namespace Tarnwik.Engine.Audio;

/// <summary>
/// A sound as 16-bit samples with the channels interleaved. A short one is held in memory; a long one, such as music,
/// is read from its file as it plays (<see cref="SampleWindow"/>), since it would take megabytes for as long as it
/// might be played again.
/// </summary>
public sealed class SoundClip : IAsset<SoundClip>
{
    /// <summary>Two megabytes, more than any effect and less than any music.</summary>
    public const int MostSamplesHeld = 1 << 20;

    private readonly short[]? samples;
    private readonly SampleFile? file;

    public SoundClip(string name, short[] samples, int sampleRate, int channels)
        : this(name, sampleRate, channels) => this.samples = samples;

    private SoundClip(string name, SampleFile file, int sampleRate, int channels)
        : this(name, sampleRate, channels) => this.file = file;

    private SoundClip(string name, int sampleRate, int channels) =>
        (Name, SampleRate, Channels) = (name, sampleRate, channels);

    public static string Folder => "audio";
    public static string Extension => ".wav";

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Every sample; those of a long sound are read from its file for each call.</summary>
    public short[] Samples => samples ?? file!.ReadAll();

    /// <summary>True for a long sound, whose samples stay in its file.</summary>
    public bool IsReadAsPlayed => file is not null;

    public int SampleCount => samples?.Length ?? file!.Count;

    /// <summary>The number of samples in each channel.</summary>
    public int Frames => SampleCount / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>The samples held in memory, or null for a long sound.</summary>
    internal short[]? Held => samples;

    internal SampleFile? File => file;

    public static SoundClip Read(ContentFile file)
    {
        try
        {
            using var stream = System.IO.File.OpenRead(file.FullPath);
            var layout = WaveFile.ReadLayout(file.Address, stream);
            if (layout.Samples <= MostSamplesHeld)
            {
                stream.Position = 0;
                return WaveFile.Read(file.Address, stream);
            }

            var samples = new SampleFile(file.FullPath, layout.FirstSample, layout.Samples);
            return new SoundClip(file.Address, samples, layout.SampleRate, layout.Channels);
        }
        catch (Exception exception) when (exception is InvalidDataException or EndOfStreamException)
        {
            throw new ContentException(file.Name, 0, exception.Message);
        }
    }
}
