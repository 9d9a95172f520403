namespace Tarnwik.Pipeline.Audio;

/// <summary>
/// Reads a track's notes: "D4:2" is a pitch and its beats, which hold for the notes after it; "-" rests, "D4+F4" sounds
/// both, "D4>A4" glides, and "|" must fall on a bar line.
/// </summary>
internal sealed class Notation(Recipe track, Harmony harmony, float beatsPerBar, float secondsPerBeat)
{
    /// <summary>In beats: what rounding may add up to.</summary>
    private const float Tolerance = 0.01f;

    private readonly float transposition = 12 * track.Number("octave") + track.Number("transpose");
    private readonly List<Note> notes = [];
    private float beat = track.Number("from") * beatsPerBar;
    private float beatsPerNote = 1;

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The notes, played once or, if that ends sooner, repeated up to the given bar.</summary>
    public List<Note> Read(float untilBar)
    {
        var words = Words(track.Body) is [_, ..] some ? some : throw track.Error("the track has no notes");
        do
        {
            Array.ForEach(words, ReadWord);
        } while (beat < untilBar * beatsPerBar - Tolerance);
        return notes;
    }

    private void ReadWord(string word)
    {
        if (word == "|")
        {
            CheckBarLine();
            return;
        }

        var parts = word.Split(':');
        beatsPerNote = parts is [_, var beats] ? track.ToNumber(beats) : beatsPerNote;
        if (beatsPerNote <= 0)
        {
            throw track.Error($"\"{word}\" has no length");
        }

        notes.AddRange(parts[0].Split('+').Where(pitch => pitch != "-").Select(ReadNote));
        beat += beatsPerNote;
    }

    private Note ReadNote(string text)
    {
        var bar = (int)((beat + Tolerance) / beatsPerBar);
        var pitches = Array.ConvertAll(text.Split('>'), pitch => harmony.PitchOf(pitch, bar, track) + transposition);
        return new Note(beat * secondsPerBeat, beatsPerNote * secondsPerBeat, pitches[0], pitches[^1]);
    }

    private void CheckBarLine()
    {
        if (MathF.Abs(MathF.IEEERemainder(beat, beatsPerBar)) > Tolerance)
        {
            throw track.Error($"a bar line falls at beat {beat}, inside a bar");
        }
    }
}
