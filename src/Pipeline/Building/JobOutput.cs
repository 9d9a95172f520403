namespace Tarnwik.Pipeline.Building;

/// <summary>Where a job writes. Files that no job has claimed here are removed from the output folder.</summary>
public sealed class JobOutput(string root)
{
    internal List<string> Files { get; } = [];

    /// <summary>Claims a file such as "tables/GameData.bytes", makes its folder and gives its full path.</summary>
    public string PathFor(string relativePath)
    {
        string path = Path.GetFullPath(Path.Combine(root, relativePath));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        lock (Files)
        {
            Files.Add(Path.GetRelativePath(root, path));
        }
        return path;
    }
}
