namespace Tarnwik.Pipeline.Audio;

/// <summary>One sound, from a click to a piece of music: tracks of notes, each on an instrument.</summary>
internal sealed class Score(Recipe recipe, IReadOnlyDictionary<string, Instrument> instruments)
{
    /// <summary>At this tempo a beat is a second, which suits effects.</summary>
    private const float PlainTempo = 60;

    private readonly Harmony harmony = new(recipe);
    private readonly float secondsPerBeat = 60 / recipe.Number("tempo", PlainTempo);
    private readonly float beatsPerBar = recipe.Number("beats", 1);
    private readonly bool loops = recipe.Text("loop", "false") == "true";

    public string Name { get; } = recipe.Text("name");

    private float Bars => recipe.Number("bars", harmony.Bars);

    public Mix Render()
    {
        var mix = new Mix(stereo: harmony.Bars > 0);

        // A fixed seed, so that every build makes the same file.
        var noise = new Random(Name.Sum(letter => letter));
        foreach (var track in recipe.Children("Track"))
        {
            Play(track, mix, noise);
        }

        mix.AddReverb(recipe.Number("reverb"));
        if (loops)
        {
            mix.WrapRound(
                Bars > 0 ? Bars * beatsPerBar * secondsPerBeat : throw recipe.Error("a loop needs bars or chords")
            );
        }

        mix.SetLoudness(recipe.Number("loudness", -18));
        return mix;
    }

    private void Play(Recipe track, Mix mix, Random noise)
    {
        var name = track.Text("instrument");
        var instrument = instruments.GetValueOrDefault(name) ?? throw track.Error($"there is no instrument \"{name}\"");
        var notation = new Notation(track, harmony, beatsPerBar, secondsPerBeat);
        foreach (var note in notation.Read(track.Number("until", loops ? Bars : 0)))
        {
            mix.Add(instrument.Play(note, noise), note.Start, track.Number("gain", 1), track.Number("pan"));
        }
    }
}
