using System.Text.RegularExpressions;

namespace Tarnwik.Pipeline.Audio;

/// <summary>A score's chords, one to a bar, and the pitches that names and chord tones stand for.</summary>
internal sealed partial class Harmony(Recipe score)
{
    /// <summary>Chord roots are kept within the octave from this pitch up, so that the parts don't leap.</summary>
    private const int LowestRoot = 43;

    private const string Semitones = "C D EF G A B";

    private readonly string[] chords = Notation.Words(score.Text("chords", ""));

    public int Bars => chords.Length;

    /// <summary>Reads a name such as "F#4", or a tone of the bar's chord: 0 root, 1 third, 2 fifth, 3 octave, and on.</summary>
    public float PitchOf(string text, int bar, Recipe track)
    {
        if (PitchPattern().Match(text) is { Success: true } name)
        {
            return SemitoneOf(name) + 12 * (int.Parse(name.Groups["octave"].Value) + 1);
        }

        if (!int.TryParse(text, out var tone) || Bars == 0)
        {
            throw track.Error($"\"{text}\" is neither a pitch nor a tone of a chord");
        }

        var chord = ChordPattern().Match(chords[bar % Bars]);
        if (!chord.Success)
        {
            throw score.Error($"\"{chords[bar % Bars]}\" is not a chord");
        }

        int[] triad = [0, chord.Groups["minor"].Success ? 3 : 4, 7];
        var root = LowestRoot + (SemitoneOf(chord) + 48 - LowestRoot) % 12;
        return root + triad[tone % triad.Length] + 12 * (tone / triad.Length);
    }

    private static int SemitoneOf(Match name) =>
        Semitones.IndexOf(name.Groups["letter"].Value, StringComparison.Ordinal)
        + name.Groups["sign"].Value switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };

    [GeneratedRegex(@"^(?<letter>[A-G])(?<sign>[#b]?)(?<octave>\d)$")]
    private static partial Regex PitchPattern();

    [GeneratedRegex("^(?<letter>[A-G])(?<sign>[#b]?)(?<minor>m)?$")]
    private static partial Regex ChordPattern();
}
