/*
 * Checks the mixer by filling buffers and comparing the samples, and checks that sound files
 * survive a round trip. Left renders from the mixer that a test shares with it, while Heard and
 * AllocatedToPlay each create their own, so that a clip starts from its beginning with no other
 * voices. The allocation tests count bytes on the current thread only, which keeps tests on other
 * threads out of the figure.
 */
using System.Runtime.InteropServices;
using Tarnwik.Engine.Audio;

namespace Tarnwik.Engine.Tests.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// Half of the 16-bit full scale of 32768, so it is heard as 0.5 at volume 1.
    /// </summary>
    private const short Half = 16384;

    /// <summary>As long as the village's fire: half a megabyte of samples.</summary>
    private const int LongClipSamples = 256 * 1024;

    /// <summary>The reader's own small objects; the samples themselves must not count.</summary>
    private const long MostBytesToReadAClip = 4 * 1024;

    /// <summary>A rate that falls between the mixer's frames.</summary>
    private const int Rate = Mixer.SampleRate * 3 / 4;

    private readonly Mixer mixer = new();

    [Fact]
    public void A_loop_at_half_the_rate_is_stretched_and_joins_without_a_gap()
    {
        mixer.Play(1, new SoundClip("ramp", [0, Half], Mixer.SampleRate / 2, channels: 1), 0, loop: true, volume: 1);

        // At half the rate each mixer frame moves half a clip frame: 0, midway 0.25, then 0.5. The
        // fourth value lies midway between the last sample and the first, which is what shows a
        // joined loop.
        Assert.Equal([0, 0.25f, 0.5f, 0.25f, 0, 0.25f], Left(frames: 6));
    }

    [Fact]
    public void A_stopped_voice_dies_away_without_a_click()
    {
        mixer.Play(1, Steady(), 0, loop: true, volume: 1);
        mixer.Stop(1);

        var heard = Left(frames: 1000);

        // Each sample is paired with the one before it, starting from the steady level of 0.5. The
        // level may fall by at most 0.01 a frame and may not rise, so silence takes at least 50 of
        // the 1000 frames.
        Assert.All(heard.Prepend(0.5f).Zip(heard), pair => Assert.InRange(pair.First - pair.Second, 0, 0.01f));
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public void Loud_voices_add_up_without_clipping_and_end_with_their_clips()
    {
        mixer.Play(1, Steady(), 0, loop: false, volume: 1);
        mixer.Play(2, Steady(), 0, loop: false, volume: 1.2f);

        var heard = Left(frames: 3);

        // The voices add up to 0.5 + 0.6 = 1.1, so the mixer has to bring the sum below 1 while
        // keeping it loud. Both clips are two frames long, so the third frame is silent.
        Assert.InRange(heard[0], 0.9f, 0.999f);
        Assert.Equal(0, heard[2]);
    }

    [Fact]
    public void A_clip_survives_being_written_and_read_and_a_cut_file_is_refused()
    {
        using var file = new MemoryStream();
        WaveFile.Write(new SoundClip("chord", [1, -2, 3, -4], 22_050, channels: 2), file);

        var clip = WaveFile.Read("chord", new MemoryStream(file.ToArray()));

        // Four samples in two channels make two frames.
        Assert.Equal((22_050, 2), (clip.SampleRate, clip.Frames));
        Assert.Equal([1, -2, 3, -4], clip.Samples.ToArray());
        Assert.Throws<EndOfStreamException>(() => WaveFile.Read("chord", new MemoryStream(file.ToArray()[..30])));
    }

    [Fact]
    public void A_long_clip_is_read_whole_without_a_large_allocation_on_the_heap()
    {
        var random = new Random(17);
        var written = new short[LongClipSamples];
        // The fixed seed gives the same samples on each run, written straight into the array
        // through a byte view.
        random.NextBytes(MemoryMarshal.AsBytes(written.AsSpan()));
        using var file = new MemoryStream();
        WaveFile.Write(new SoundClip("fire", written, Mixer.SampleRate, channels: 2), file);
        // Writing leaves the stream at its end, so it is rewound for the read.
        file.Position = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        var clip = WaveFile.Read("fire", file);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The samples take 512 KB, so even one copy of them on the collector's heap would far
        // exceed the 4 KB allowed.
        Assert.InRange(allocated, 0, MostBytesToReadAClip);
        Assert.True(clip.Samples.SequenceEqual(written));
    }

    /// <summary>
    /// Music is read from its file as it plays, a stretch at a time: reading and playing it take little memory of the
    /// collector's, a loop over
    /// several stretches sounds just as the same samples held in memory, and a file gone since is heard as silence.
    /// </summary>
    [Fact]
    public void A_long_sound_is_played_from_its_file_just_as_from_memory()
    {
        // Just over MostSamplesHeld, so that the clip is played from its file and not held in
        // memory.
        int count = SoundClip.MostSamplesHeld + 1002;
        // A sawtooth from -16384 to 15616 that repeats after 4001 samples, so a stretch taken from
        // the wrong place would generally give other values.
        var samples = Enumerable.Range(0, count).Select(i => (short)(i % 4001 * 8 - Half)).ToArray();
        var path = Path.Combine(Directory.CreateTempSubdirectory("tarnwik-sound-").FullName, "long.wav");
        using (var file = File.Create(path))
        {
            WaveFile.Write(new SoundClip("long", samples, Rate, channels: 2), file);
        }

        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var streamed = SoundClip.Read(new ContentFile(path, "long.wav"));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var held = new SoundClip("long", samples, Rate, channels: 2);

        // Allows an eighth of the samples' size in bytes, so the clip cannot have been read whole
        // into an array.
        Assert.InRange(allocated, 0, count * sizeof(short) / 8);
        Assert.Equal(held.Frames, streamed.Frames);
        // The clip runs at three quarters of the mixer's rate, so twice its frames play it about
        // one and a half times and cross the loop's joint once.
        int frames = held.Frames * 2 + 100;
        Assert.Equal(Heard(held, frames), Heard(streamed, frames));
        Assert.InRange(AllocatedToPlay(streamed, frames: Mixer.SampleRate * 2), 0, MostBytesToReadAClip);

        // The streamed clip outlives its file here; playing it must give zeros and not throw.
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        Assert.All(Heard(streamed, frames: 100), sample => Assert.Equal(0, sample));
    }

    private static float[] Heard(SoundClip clip, int frames)
    {
        var mixer = new Mixer();
        mixer.Play(1, clip, 0, loop: true, volume: 1);
        var output = new float[frames * Mixer.Channels];
        mixer.Fill(output);
        return output;
    }

    /// <summary>What the collector's heap gives to a voice that plays <paramref name="frames"/> of the clip.</summary>
    private static long AllocatedToPlay(SoundClip clip, int frames)
    {
        var mixer = new Mixer();
        // The mixer and the buffer are made before counting starts, so only what playing allocates
        // is measured.
        var output = new float[frames * Mixer.Channels];
        var before = GC.GetAllocatedBytesForCurrentThread();
        mixer.Play(1, clip, 0, loop: true, volume: 1);
        mixer.Fill(output);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static SoundClip Steady() => new("steady", [Half, Half], Mixer.SampleRate, channels: 1);

    private float[] Left(int frames)
    {
        var output = new float[frames * Mixer.Channels];
        mixer.Fill(output);
        // Channels are interleaved, so the first sample of each chunk is the left one.
        return [.. output.Chunk(Mixer.Channels).Select(frame => frame[0])];
    }
}
