namespace Tarnwik.Pipeline.Building;

/// <summary>Builds one kind of content. Every class that implements this is found and run.</summary>
public interface IBuildStep
{
    /// <summary>Lists the work without doing it; this runs on every build, so it should not read files.</summary>
    IEnumerable<BuildJob> Plan(ContentFolder content);
}

/// <summary>Work that is done again, in parallel with other jobs, whenever one of its input files changes.</summary>
/// <param name="Name">Unique among all jobs.</param>
/// <param name="Inputs">Full paths of every file that the job reads.</param>
/// <param name="Run">Writes the job's files; throws <see cref="ContentException"/> for an author's mistake.</param>
public sealed record BuildJob(string Name, IReadOnlyList<string> Inputs, Action<JobOutput> Run);
