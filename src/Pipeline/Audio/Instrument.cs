namespace Tarnwik.Pipeline.Audio;

/// <summary>Layers of oscillators under one soft-edged envelope.</summary>
internal sealed class Instrument(Recipe recipe)
{
    /// <summary>Seconds; anything quicker is heard as a click.</summary>
    private const float ShortestEdge = 0.003f;

    /// <summary>Seconds over which a held note begins to waver.</summary>
    private const float VibratoOnset = 0.3f;

    private readonly Layer[] layers = [.. recipe.Children("Layer").Select(layer => new Layer(layer))];
    private readonly float attack = MathF.Max(ShortestEdge, recipe.Number("attack"));
    private readonly float release = MathF.Max(ShortestEdge, recipe.Number("release", 0.05f));

    /// <summary>The share by which the frequency wavers.</summary>
    private readonly float vibrato = recipe.Number("vibrato");

    /// <summary>The share by which the level wavers.</summary>
    private readonly float tremolo = recipe.Number("tremolo");

    /// <summary>Waverings a second.</summary>
    private readonly float rate = recipe.Number("rate", 5);

    public float[] Play(Note note, Random noise)
    {
        var samples = new float[(int)((note.Length + release) * Mix.SampleRate)];
        foreach (var layer in layers)
        {
            layer.AddTo(
                samples,
                time => note.HertzAt(time) * (1 + vibrato * Rise(time / VibratoOnset) * Waver(time)),
                noise
            );
        }

        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / Mix.SampleRate;
            var envelope = Rise(time / attack) * Rise(1 - (time - note.Length) / release);
            samples[i] *= tremolo > 0 ? envelope * (1 + tremolo * Waver(time)) : envelope;
        }

        return samples;
    }

    private static float Rise(float share) => share >= 1 ? 1 : share * share * (3 - 2 * share);

    private float Waver(float time) => MathF.Sin(MathF.Tau * rate * time);
}
