/*
 * Works out which picture names are wanted, plays every shot that offers at least one of them, and
 * then compares the names with what the studio took. It fails if a shot threw or a wanted picture
 * is missing.
 */
using Tarnwik.Playtest.Shots;

namespace Tarnwik.Playtest.Commands;

/// <summary>Plays the shots and saves their pictures.</summary>
internal static class ShotsCommand
{
    /// <summary>9:19.5 at the default width.</summary>
    private const int TallHeight = 1170;

    public static int Run(Arguments arguments)
    {
        var size = new Vector2(Screen.DefaultWidth, arguments.Flag("--tall") ? TallHeight : Screen.DefaultHeight);
        bool isChinese = arguments.IsChinese();
        string[] rest = arguments.Rest(1, 2);
        var shots = Discovery.All<IShot>().ToList();
        // An exact name wins over a prefix: with "map" and "mapNight" on offer, "map" picks one
        // picture and "mapN" the other. An unmatched name throws here, before the studio exists.
        var wanted = Select(shots.SelectMany(shot => shot.Names).ToList(), rest.ElementAtOrDefault(1) ?? "");
        using var studio = new Studio
        {
            Folder = rest[0],
            ScreenSize = size,
            IsChinese = isChinese,
            IsWanted = wanted.Contains,
        };

        // Count is what plays the shots, so this must run before Taken is read below. A shot with
        // several names plays once, and IsWanted tells the studio which pictures are wanted.
        int failures = shots.Where(shot => shot.Names.Any(wanted.Contains)).Count(shot => !TryPlay(shot, studio));
        var missing = wanted.Except(studio.Taken).ToList();
        missing.ForEach(name => Console.Error.WriteLine($"{name} was not taken"));
        return failures + missing.Count == 0 ? 0 : 1;
    }

    /// <summary>The picture of that very name, or else all whose names begin with it.</summary>
    private static List<string> Select(List<string> names, string asked) =>
        names.Contains(asked) ? [asked]
        : names.FindAll(name => name.StartsWith(asked)) is { Count: > 0 } similar ? similar
        : throw new FormatException($"there is no shot '{asked}', only: {string.Join(' ', names)}");

    private static bool TryPlay(IShot shot, Studio studio)
    {
        try
        {
            shot.Play(studio);
            return true;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"{shot.GetType().Name} failed: {error}");
            return false;
        }
    }
}
