/*
 * Saves a run by copying its data folder into a folder named after the minutes played, with the
 * wall clock in a text file beside the copies. Restore copies the files back over a host's data
 * folder and then moves that host's clock to the noted moment. The folder's name is the only
 * record of the time played, so renaming it changes Played.
 */
using System.Globalization;

namespace Tarnwik.Playtest.Campaign;

/// <summary>A copy of the data folder, named after the minutes played, with a note of the wall clock.</summary>
public sealed class Checkpoint(string folder)
{
    private const string ClockFile = "clock.txt";

    public TimeSpan Played => TimeSpan.FromMinutes(int.Parse(new DirectoryInfo(folder).Name));

    public string Folder => folder;

    public static void Leave(string parent, TestWorld host, TimeSpan played) =>
        Leave(parent, host.DataFolder, host.Time.GetUtcNow(), played);

    public static Checkpoint Leave(string parent, string dataFolder, DateTimeOffset wallClock, TimeSpan played)
    {
        // Rounds to whole minutes and pads to three digits: 7.6 minutes gives "008", which Played
        // reads back as 8.
        var folder = Path.Combine(parent, $"{played.TotalMinutes:000}");
        CopyFiles(dataFolder, folder);
        // CopyFiles makes folders only for the files it copies, so an empty data folder would
        // leave no place for the clock file.
        Directory.CreateDirectory(folder);
        // Written after the copy, because a data folder filled by CopyTo holds an older clock.txt
        // that would otherwise replace this one.
        File.WriteAllText(Path.Combine(folder, ClockFile), wallClock.ToString("O"));
        return new Checkpoint(folder);
    }

    public void CopyTo(string dataFolder) => CopyFiles(folder, dataFolder);

    public void Restore(TestWorld host)
    {
        CopyTo(host.DataFolder);
        var then = DateTimeOffset.Parse(
            File.ReadAllText(Path.Combine(folder, ClockFile)),
            CultureInfo.InvariantCulture
        );
        host.Time.Advance(then - host.Time.GetUtcNow());
    }

    private static void CopyFiles(string from, string to)
    {
        var files = Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories);
        // Lock files stay behind at any depth. Files that exist only in the target are left alone.
        foreach (var file in files.Where(file => Path.GetExtension(file) != ".lock"))
        {
            var copy = new FileInfo(Path.Combine(to, Path.GetRelativePath(from, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName, overwrite: true);
        }
    }
}
