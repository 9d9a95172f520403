namespace Tarnwik.Pipeline.Audio;

/// <summary>A soft hall: parallel damped echoes, then smeared by all-pass filters.</summary>
internal static class Reverb
{
    /// <summary>Seconds in which the echoes fall by 60 dB.</summary>
    public const float Tail = 1.6f;

    private const float Damping = 0.45f;
    private const float Smear = 0.6f;

    /// <summary>Delays in samples. They are primes, so that the echoes never line up into a tone.</summary>
    private static readonly int[] Echoes = [887, 1031, 1171, 1297, 1439, 1583];
    private static readonly int[] Smears = [379, 163, 53];

    /// <param name="spread">Samples added to each delay, so that left and right differ.</param>
    public static float[] Of(float[] dry, int spread)
    {
        var wet = new float[dry.Length];
        Array.ForEach(Echoes, delay => AddEcho(dry, wet, delay + spread));
        Array.ForEach(Smears, delay => SmearInPlace(wet, delay + spread));
        return wet;
    }

    private static void AddEcho(float[] dry, float[] wet, int delay)
    {
        var line = new float[delay];
        var feedback = MathF.Pow(0.001f, delay / (Tail * Mix.SampleRate));
        var damped = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            damped = float.Lerp(line[i % delay], damped, Damping);
            line[i % delay] = dry[i] + damped * feedback;
            wet[i] += damped / Echoes.Length;
        }
    }

    private static void SmearInPlace(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[i % delay];
            line[i % delay] = samples[i] + delayed * Smear;
            samples[i] = delayed - line[i % delay] * Smear;
        }
    }
}
