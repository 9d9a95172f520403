namespace Tarnwik.Engine.Assets;

/// <summary>Finds the content's files by top folder and file name.</summary>
internal sealed class ContentIndex
{
    private readonly Dictionary<string, Dictionary<string, ContentFile>> folders = [];

    public IReadOnlyDictionary<string, ContentFile> FilesIn(string folder)
    {
        if (!folders.TryGetValue(folder, out var files))
        {
            folders[folder] = files = Scan(folder);
        }

        return files;
    }

    private static Dictionary<string, ContentFile> Scan(string folder)
    {
        var files = new Dictionary<string, ContentFile>();
        foreach (var root in World.Current.Options.ContentFolders)
        {
            var top = Path.Combine(root, folder);
            var paths = Directory.Exists(top) ? Directory.GetFiles(top, "*", SearchOption.AllDirectories) : [];

            // The deepest go first, so that of two files with one name the one nearer the top has the address.
            foreach (var path in paths.OrderByDescending(path => path.Length).ThenBy(p => p, StringComparer.Ordinal))
            {
                var name = Path.GetRelativePath(root, path).Replace('\\', '/');
                files[Path.GetFileName(path)] = new ContentFile(path, name);
            }
        }

        return files;
    }
}
