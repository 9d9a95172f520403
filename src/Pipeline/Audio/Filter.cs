namespace Tarnwik.Pipeline.Audio;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency moves.</summary>
internal struct Filter(float sharpness)
{
    private const float HighestShareOfRate = 0.45f;

    private float warp;
    private float bandState;
    private float lowState;

    public void Tune(float hertz) => warp = float.TanPi(MathF.Min(hertz / Mix.SampleRate, HighestShareOfRate));

    /// <summary>Gives what lies below the frequency, or else what lies round it.</summary>
    public float Run(float input, bool keepLows)
    {
        var band = (bandState + warp * (input - lowState)) / (1 + warp * (warp + 1 / sharpness));
        var low = lowState + warp * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return keepLows ? low : band / sharpness;
    }
}
