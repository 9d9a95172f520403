namespace Tarnwik.Pipeline.Building;

/// <summary>The folder of authored content.</summary>
public sealed class ContentFolder(string path)
{
    public string Root { get; } = Path.GetFullPath(path);

    /// <summary>Full paths of the matching files in a folder and below it, in a fixed order.</summary>
    public string[] Files(string folder, string pattern = "*")
    {
        string full = Path.Combine(Root, folder);
        return Directory.Exists(full)
            ? [.. Directory.EnumerateFiles(full, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
            : [];
    }

    /// <summary>A file's path from the root, with forward slashes.</summary>
    public string Relative(string file) => Path.GetRelativePath(Root, file).Replace('\\', '/');
}
