/*
 * Incremental build driven by a journal kept in the output folder. Build plans the jobs of the
 * given steps and runs them in parallel; Update compares a fingerprint of each job's inputs with
 * the journalled one and runs the job only when they differ or one of its files is gone. The
 * entries of the jobs that finished then decide which files stay and what the next journal holds,
 * so the sweep and the journal must come after the parallel loop.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Tarnwik.Pipeline.Building;

/// <summary>Runs the jobs whose inputs have changed since the last build, and removes what no job makes any more.</summary>
public sealed class ContentBuilder(ContentFolder content, string outputFolder)
{
    /// <summary>One line for each finished job: its name, the fingerprint of its inputs, and the files it wrote.</summary>
    private const string JournalName = ".journal";

    private readonly string root = Path.GetFullPath(outputFolder);

    private string JournalPath => Path.Combine(root, JournalName);

    /// <summary>
    /// Steps are created by reflection, so each one needs a public constructor without parameters.
    /// </summary>
    public static IEnumerable<IBuildStep> FindSteps() =>
        from type in typeof(IBuildStep).Assembly.GetTypes()
        where type.IsAssignableTo(typeof(IBuildStep)) && !type.IsAbstract
        select (IBuildStep)Activator.CreateInstance(type)!;

    /// <summary>Brings the output up to date and returns the authors' mistakes.</summary>
    public List<string> Build(IEnumerable<IBuildStep> steps)
    {
        Directory.CreateDirectory(root);
        var earlier = ReadJournal();
        var finished = new ConcurrentBag<Entry>();
        var errors = new ConcurrentBag<string>();
        var jobs = steps.SelectMany(step => step.Plan(content)).ToList();
        // NoBuffering hands out one job at a time, so short jobs do not wait in a batch behind a
        // long one.
        Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), job =>
        {
            try
            {
                finished.Add(Update(job, earlier.GetValueOrDefault(job.Name)));
            }
            catch (ContentException error)
            {
                // A failed job adds no entry, so its earlier files are swept away and it is tried
                // again on the next build. Other exceptions leave the loop and end the build
                // before the journal is written.
                errors.Add(error.Report);
            }
        });
        RemoveUnclaimed(finished);
        File.WriteAllLines(JournalPath, finished.Select(entry => entry.ToLine()));
        // Two jobs may read the same file and report the same mistake, as the pack and sheet jobs
        // do for a table, hence Distinct. Sorting hides the chance order of parallel jobs.
        return [.. errors.Distinct().Order()];
    }

    private Entry Update(BuildJob job, Entry? earlier)
    {
        string fingerprint = FingerprintOf(job);
        // Without an earlier entry the left side is null and differs from the fingerprint, so
        // earlier.Files is not reached.
        if (earlier?.Fingerprint == fingerprint && earlier.Files.All(file => File.Exists(Path.Combine(root, file))))
        {
            return earlier;
        }

        var output = new JobOutput(root);
        job.Run(output);
        return new Entry(job.Name, fingerprint, [.. output.Files]);
    }

    /// <summary>Covers the pipeline's own code too, since a changed step makes other files of the same input.</summary>
    private static string FingerprintOf(BuildJob job)
    {
        var text = new StringBuilder(typeof(ContentBuilder).Module.ModuleVersionId.ToString());
        // Missing inputs are left out of the text, so a file that appears or disappears changes
        // the fingerprint too.
        foreach (var file in job.Inputs.Select(path => new FileInfo(path)).Where(file => file.Exists))
        {
            text.Append($"|{file.FullName}|{file.Length}|{file.LastWriteTimeUtc.Ticks}");
        }
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    private Dictionary<string, Entry> ReadJournal()
    {
        var entries = new Dictionary<string, Entry>();
        foreach (string line in File.Exists(JournalPath) ? File.ReadAllLines(JournalPath) : [])
        {
            if (line.Split('\t') is [var name, var fingerprint, .. var files])
            {
                entries[name] = new Entry(name, fingerprint, files);
            }
        }
        return entries;
    }

    private void RemoveUnclaimed(IEnumerable<Entry> finished)
    {
        // The journal belongs to no job, so it is added here to survive the sweep. Files put into
        // the output folder by hand are deleted.
        var claimed = finished.SelectMany(entry => entry.Files).Append(JournalName).ToHashSet();
        foreach (string file in Directory.GetFiles(root, "*", SearchOption.AllDirectories))
        {
            if (!claimed.Contains(Path.GetRelativePath(root, file)))
            {
                File.Delete(file);
            }
        }
    }

    private sealed record Entry(string Job, string Fingerprint, string[] Files)
    {
        public string ToLine() => string.Join('\t', [Job, Fingerprint, .. Files]);
    }
}
