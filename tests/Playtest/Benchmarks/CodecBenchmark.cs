using Tarnwik.Game.Net.Codec;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>Four times the frames in one buffer should take about four times as long to decode, not sixteen.</summary>
public sealed class CodecBenchmark : IBenchmark
{
    private const int Frames = 2000;
    private const int BodyBytes = 26;

    public IEnumerable<Figure> Run()
    {
        var ratios = Measure.Repeated(() => Measure.Ratio(Decoding(4 * Frames), Decoding(Frames)));
        yield return Figure.Least("codec_growth", ratios, atMost: 5);
    }

    private static Action Decoding(int frames)
    {
        byte[] frame = new ProtocolEncoder().encode(1, new byte[BodyBytes]);
        byte[] stream = [.. Enumerable.Repeat(frame, frames).SelectMany(bytes => bytes)];
        var decoder = new ProtocolDecoder();
        return () => decoder.decode(stream, stream.Length);
    }
}
