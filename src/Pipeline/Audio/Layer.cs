namespace Tarnwik.Pipeline.Audio;

internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Noise,

    /// <summary>Sparse random clicks, as of burning wood.</summary>
    Crackle,
}

/// <summary>One oscillator of an instrument, with its own decay and filter.</summary>
internal sealed class Layer(Recipe recipe)
{
    private const float CracklesPerSecond = 14;

    /// <summary>Pitch and filter are set anew once in this many samples.</summary>
    private const int ControlInterval = 16;

    private readonly Wave wave = Enum.TryParse<Wave>(recipe.Text("wave", "sine"), true, out var named)
        ? named
        : throw recipe.Error("unknown wave");
    private readonly float gain = recipe.Number("gain", 1);

    /// <summary>Its frequency as a multiple of the note's.</summary>
    private readonly float ratio = recipe.Number("ratio", 1);

    /// <summary>Seconds in which it falls to a third; without it, it holds.</summary>
    private readonly float decay = recipe.Number("decay", float.PositiveInfinity);

    /// <summary>Hertz above which it is cut.</summary>
    private readonly float lowpass = recipe.Number("lowpass");

    /// <summary>Hertz round which it is kept. Noise without any filter is kept round its own frequency.</summary>
    private readonly float band = recipe.Number("band");

    /// <summary>How narrow the filter is.</summary>
    private readonly float sharpness = recipe.Number("q", 0.7f);

    private bool IsPitched => wave is not (Wave.Noise or Wave.Crackle);

    public void AddTo(Span<float> samples, Func<float, float> hertzAt, Random noise)
    {
        var filter = new Filter(sharpness);
        var isFiltered = lowpass > 0 || band > 0 || !IsPitched;
        var fall = MathF.Exp(-1 / (decay * Mix.SampleRate));
        var (phase, step, level) = (0f, 0f, gain);
        for (var i = 0; i < samples.Length && level > Mix.Inaudible; i++, level *= fall)
        {
            if (i % ControlInterval == 0)
            {
                var hertz = hertzAt((float)i / Mix.SampleRate) * ratio;
                step = hertz / Mix.SampleRate;
                filter.Tune(MathF.Max(lowpass, band) is > 0 and var corner ? corner : hertz);
            }

            phase += step - MathF.Floor(phase + step);
            var value = Oscillate(phase, step, noise);
            samples[i] += level * (isFiltered ? filter.Run(value, keepLows: lowpass > 0) : value);
        }
    }

    /// <summary>Rounds the saw's jump over a sample on each side, which would otherwise fold back as harsh tones.</summary>
    private static float Saw(float phase, float step)
    {
        var (after, before) = (MathF.Max(0, 1 - phase / step), MathF.Max(0, 1 - (1 - phase) / step));
        return 2 * phase - 1 + after * after - before * before;
    }

    private float Oscillate(float phase, float step, Random noise) =>
        wave switch
        {
            Wave.Noise => noise.NextSingle() * 2 - 1,
            Wave.Crackle => noise.NextSingle() < CracklesPerSecond / Mix.SampleRate ? noise.NextSingle() * 2 - 1 : 0,
            _ when step >= 0.5f => 0,
            Wave.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
            Wave.Saw => Saw(phase, step),
            _ => MathF.Sin(MathF.Tau * phase),
        };
}
