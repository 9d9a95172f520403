/*
 * Finds the project's root by climbing from the program's own folder to the nearest one that holds
 * Tarnwik.slnx, and builds the content paths from it.
 */
namespace Tarnwik.Playtest.Support;

/// <summary>Where the project's files lie, seen from a running test or command.</summary>
public static class Folders
{
    /// <summary>
    /// Searched once, on first use of the class; a failure reaches the caller wrapped in a
    /// TypeInitializationException.
    /// </summary>
    public static string Project { get; } = FindProject(new DirectoryInfo(AppContext.BaseDirectory));

    public static string AuthoredContent => Path.Combine(Project, "content");

    public static string BuiltContent => Path.Combine(Project, "artifacts", "content");

    private static string FindProject(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException("This program must run from inside the project.")
        : File.Exists(Path.Combine(folder.FullName, "Tarnwik.slnx")) ? folder.FullName
        : FindProject(folder.Parent);
}
