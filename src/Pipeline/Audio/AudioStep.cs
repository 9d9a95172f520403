/*
 * Plans one job for each score file, leaving out the instruments file, which every job lists as
 * its second input. A job builds the instruments afresh, then renders each sound of its score in
 * turn.
 */
using Tarnwik.Pipeline.Building;

namespace Tarnwik.Pipeline.Audio;

/// <summary>Renders every score of content/audio to a WAV file, with the instruments that they all share.</summary>
public sealed class AudioStep : IBuildStep
{
    private const string InstrumentsFile = "instruments.xml";

    public IEnumerable<BuildJob> Plan(ContentFolder content)
    {
        var instruments = Path.Combine(content.Root, "audio", InstrumentsFile);
        return from file in content.Files("audio", "*.xml")
            where file != instruments
            select new BuildJob($"sound {content.Relative(file)}", [file, instruments], output =>
                Render(file, instruments, output)
            );
    }

    private static void Render(string file, string instrumentsFile, JobOutput output)
    {
        // Tracks find instruments by name, so names must be unique: ToDictionary throws on a
        // repeated one.
        var instruments = Recipe
            .Load(instrumentsFile)
            .Children("Instrument")
            .ToDictionary(r => r.Text("name"), r => new Instrument(r));
        foreach (var recipe in Recipe.Load(file).Children("Sound"))
        {
            var score = new Score(recipe, instruments);
            // Named after the sound, not the score file, since one file can hold several sounds.
            using var stream = File.Create(output.PathFor($"audio/{score.Name}.wav"));
            score.Render().WriteWave(stream);
        }
    }
}
