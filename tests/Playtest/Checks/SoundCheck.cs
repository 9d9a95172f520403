/*
 * Measures the samples of each sound clip and reports peaks, loudness, a rough join between end
 * and start, and music that is too short. FaultsOf applies these tests one after another, so a
 * clip can have several faults. Decibels turns sample levels into the scale of the limits, and
 * ClicksAtJoin treats the clip as a ring, one channel at a time.
 */
using Tarnwik.Engine.Audio;
using Tarnwik.Game.Tables;

namespace Tarnwik.Playtest.Checks;

/// <summary>No sound clips, is too faint or too loud, or clicks where it starts, ends or loops; music is long enough.</summary>
public sealed class SoundCheck : IContentCheck
{
    /// <summary>
    /// The limits are in decibels below full scale, 32767: -1 dB is a sample of about 29200, -45 dB
    /// a mean of about 184 and -15 dB one of about 5830.
    /// </summary>
    private const double HighestPeak = -1;
    private const double Faintest = -45;
    private const double Loudest = -15;
    private const float ShortestMusicSeconds = 30;

    /// <summary>A step of this size between two samples is too small to hear.</summary>
    private const int SilentStep = 64;

    /// <summary>The join is compared with the steps in this many samples before and after it.</summary>
    private const int JoinNeighbours = 200;

    private static readonly string[] Music =
    [
        SoundConfig.lgoin_1001,
        SoundConfig.Forest_ready_1002,
        SoundConfig.Forest_bgm2_loop_1003,
        SoundConfig.Forest_danger_1004,
        SoundConfig.Forest_finalwave_1310,
        SoundConfig.BG_firstinto_1312,
    ];

    public IEnumerable<string> FindFaults()
    {
        using var world = new TestWorld();
        var clips = Content.Addresses<SoundClip>().Select(Content.Require<SoundClip>);
        return [.. clips.SelectMany(clip => FaultsOf(clip).Select(fault => $"sound {clip.Name}: {fault}"))];
    }

    private static IEnumerable<string> FaultsOf(SoundClip clip)
    {
        var samples = clip.Samples.ToArray();
        // The cast to int matters: Math.Abs throws for a short of -32768.
        if (Decibels(samples.Max(sample => Math.Abs((int)sample))) is > HighestPeak and var peak)
        {
            yield return $"peaks at {peak:F1} dB";
        }

        // This is the root mean square. For pure silence it is 0, which becomes minus infinity in
        // decibels and is reported as too faint.
        var mean = Math.Sqrt(samples.Average(sample => (double)sample * sample));
        if (Decibels(mean) is (< Faintest or > Loudest) and var loudness)
        {
            yield return $"its loudness is {loudness:F1} dB";
        }

        if (Enumerable.Range(0, clip.Channels).Any(channel => ClicksAtJoin(clip, samples, channel)))
        {
            yield return "its end does not join its start";
        }

        if (Music.Contains(clip.Name) && clip.Length < ShortestMusicSeconds)
        {
            yield return $"lasts only {clip.Length:F0} s";
        }
    }

    private static double Decibels(double level) => 20 * Math.Log10(level / short.MaxValue);

    private static bool ClicksAtJoin(SoundClip clip, short[] samples, int channel)
    {
        // Wraps around the ends and picks one channel from interleaved samples: in a stereo clip
        // of 1000 frames, frame -1 of channel 1 is index 999 * 2 + 1 = 1999. The farthest frame
        // asked for is -201, so a clip needs at least 201 frames.
        int SampleAt(int frame) => samples[(frame + clip.Frames) % clip.Frames * clip.Channels + channel];
        int StepTo(int frame) => Math.Abs(SampleAt(frame) - SampleAt(frame - 1));

        // Distances start at 1 to leave out the join itself, which is step 0. If the largest step
        // nearby is 300, a join of 500 clicks; if it is 50, the join may still reach 64.
        var usual = Enumerable.Range(1, JoinNeighbours).Max(distance => Math.Max(StepTo(distance), StepTo(-distance)));
        return StepTo(0) > Math.Max(SilentStep, usual);
    }
}
