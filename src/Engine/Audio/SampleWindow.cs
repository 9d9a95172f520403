namespace Tarnwik.Engine.Audio;

/// <summary>
/// The samples of a clip as one voice plays them: those held in memory, or for a long sound a stretch of its file
/// around the voice's place, read again as the voice moves past it. Each voice has its own, so that two voices of the
/// same music do not take turns reading.
/// </summary>
internal sealed class SampleWindow(SoundClip clip)
{
    /// <summary>About a second and a half of stereo at the mixer's rate, in 128 kB.</summary>
    public const int WindowSamples = 1 << 16;

    private readonly short[]? held = clip.Held;
    private short[]? window;
    private int start;
    private int length;

    public short this[int index] => held is not null ? held[index] : FromFile(index);

    private short FromFile(int index)
    {
        if (window is null || index < start || index >= start + length)
        {
            ReadAround(index);
        }

        return window![index - start];
    }

    /// <summary>Reads a stretch that begins a little before the sample, for the frame before it.</summary>
    private void ReadAround(int index)
    {
        window ??= new short[WindowSamples];
        start = Math.Max(0, index - clip.Channels);
        length = Math.Min(WindowSamples, clip.SampleCount - start);
        clip.File!.Read(start, window.AsSpan(0, length));
    }
}
