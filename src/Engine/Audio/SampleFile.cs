using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Audio;

/// <summary>The samples of a long sound, left in its file and read a stretch at a time.</summary>
internal sealed class SampleFile(string path, long firstSample, int count)
{
    public int Count => count;

    /// <summary>
    /// Reads the samples from <paramref name="first"/> on into the whole of <paramref name="into"/>. A file that has
    /// gone or been cut since it was opened is heard as silence: this runs as the sound device asks for more.
    /// </summary>
    public void Read(int first, Span<short> into)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            stream.Position = firstSample + (long)first * sizeof(short);
            stream.ReadExactly(MemoryMarshal.AsBytes(into));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            into.Clear();
        }
    }

    public short[] ReadAll()
    {
        var samples = new short[count];
        Read(0, samples);
        return samples;
    }
}
