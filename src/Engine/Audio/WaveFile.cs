using System.Runtime.InteropServices;
using System.Text;

namespace Tarnwik.Engine.Audio;

/// <summary>Reads and writes WAV files of 16-bit PCM, mono or stereo, at any sample rate.</summary>
public static class WaveFile
{
    private const short PcmFormat = 1;
    private const short BitsPerSample = 16;
    private const int FormatChunkBytes = 16;

    /// <summary>What lies between the length of the whole and the first sample.</summary>
    private const int HeaderBytes = 36;

    /// <summary>Where the samples of a file lie: the count of them, and the offset of the first in bytes.</summary>
    public readonly record struct Layout(int Channels, int SampleRate, long FirstSample, int Samples);

    public static SoundClip Read(string name, Stream stream)
    {
        var layout = ReadLayout(name, stream);
        return SoundClip.Read(name, stream, layout);
    }

    /// <summary>Reads the header, and leaves the stream at the first sample.</summary>
    public static Layout ReadLayout(string name, Stream stream)
    {
        using var reader = new BinaryReader(stream, Encoding.ASCII, leaveOpen: true);
        if (ReadChunkHeader(reader).Tag != "RIFF" || ReadTag(reader) != "WAVE")
        {
            throw new InvalidDataException($"{name} is not a WAV file.");
        }

        (int Channels, int SampleRate)? format = null;
        while (true)
        {
            var (tag, length) = ReadChunkHeader(reader);
            if (tag == "data" && format is var (channels, sampleRate))
            {
                return new Layout(channels, sampleRate, stream.Position, length / sizeof(short));
            }

            // Chunks are padded to an even length.
            var body = reader.ReadBytes(length + length % 2);
            if (tag == "fmt ")
            {
                format = ReadFormat(name, body);
            }
        }
    }

    public static void Write(SoundClip clip, Stream stream)
    {
        var data = MemoryMarshal.AsBytes(clip.Samples);
        var bytesPerFrame = clip.Channels * sizeof(short);
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytes + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatChunkBytes);
        writer.Write(PcmFormat);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * bytesPerFrame);
        writer.Write((short)bytesPerFrame);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
    }

    private static (int Channels, int SampleRate) ReadFormat(string name, byte[] chunk)
    {
        using var reader = new BinaryReader(new MemoryStream(chunk));
        var encoding = reader.ReadInt16();
        var channels = reader.ReadInt16();
        var sampleRate = reader.ReadInt32();
        _ = reader.ReadInt32(); // bytes per second
        _ = reader.ReadInt16(); // bytes per frame
        if (encoding != PcmFormat || reader.ReadInt16() != BitsPerSample || channels is not (1 or 2) || sampleRate <= 0)
        {
            throw new InvalidDataException($"{name} must be 16-bit PCM, mono or stereo.");
        }

        return (channels, sampleRate);
    }

    private static (string Tag, int Length) ReadChunkHeader(BinaryReader reader) =>
        (ReadTag(reader), reader.ReadInt32());

    private static string ReadTag(BinaryReader reader) => Encoding.ASCII.GetString(reader.ReadBytes(4));
}
