using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Audio;

/// <summary>
/// The samples of a clip as one voice plays them: those held in memory, or for a long sound a stretch of its file
/// around the voice's place, read again as the voice moves past it. Each voice has its own, so that two voices of the
/// same music do not take turns reading. The stretch lies outside the collected heap, as the held samples do, since
/// at its size each new voice of music would otherwise be a large allocation.
/// </summary>
internal sealed unsafe class SampleWindow(SoundClip clip)
{
    /// <summary>About a second and a half of stereo at the mixer's rate, in 128 kB.</summary>
    public const int WindowSamples = 1 << 16;

    private short* window;
    private int start;
    private int length;

    ~SampleWindow() => NativeMemory.Free(window);

    public short this[int index] => clip.IsReadAsPlayed ? FromFile(index) : clip.Held[index];

    private short FromFile(int index)
    {
        if (window is null || index < start || index >= start + length)
        {
            ReadAround(index);
        }

        return window[index - start];
    }

    /// <summary>Reads a stretch that begins a little before the sample, for the frame before it.</summary>
    private void ReadAround(int index)
    {
        if (window is null)
        {
            window = (short*)NativeMemory.Alloc(WindowSamples, sizeof(short));
        }

        start = Math.Max(0, index - clip.Channels);
        length = Math.Min(WindowSamples, clip.SampleCount - start);
        clip.File!.Read(start, new Span<short>(window, length));
    }
}
