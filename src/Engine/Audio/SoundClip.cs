namespace Tarnwik.Engine.Audio;

/// <summary>A sound in memory, as 16-bit samples with the channels interleaved.</summary>
public sealed class SoundClip(string name, short[] samples, int sampleRate, int channels) : IAsset<SoundClip>
{
    public static string Folder => "audio";
    public static string Extension => ".wav";

    public string Name => name;
    public short[] Samples => samples;
    public int SampleRate => sampleRate;
    public int Channels => channels;

    /// <summary>The number of samples in each channel.</summary>
    public int Frames => samples.Length / channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / sampleRate;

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
}
