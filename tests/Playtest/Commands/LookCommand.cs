/*
 * Takes one picture of either a whole scene or a line-up of posed pieces, depending on whether the
 * first positional argument names a SceneLayout. All options are read first; then the studio and
 * test world are made, the content is set up, the camera is aimed, and the picture is taken.
 */
using Tarnwik.Engine.Assets.Markup;
using Tarnwik.Playtest.Shots;

namespace Tarnwik.Playtest.Commands;

/// <summary>Pictures a scene, or templates and pieces side by side, outside the game.</summary>
internal static class LookCommand
{
    public static int Run(Arguments arguments)
    {
        float? zoom = arguments.Option("--zoom") is { } pixelsPerUnit ? float.Parse(pixelsPerUnit) : null;
        Vector2? centre = arguments.Option("--at") is { } at ? Numbers.ParseVector2(at.Replace(',', ' ')) : null;
        float[] times = Numbers.ParseAll((arguments.Option("--time") ?? "0.2").Replace(',', ' '));
        // Split gives at least one entry even when the option is absent, so the product of poses
        // below is not emptied by it.
        string[] clips = (arguments.Option("--clip") ?? "").Split(',');
        string[] skins = (arguments.Option("--skin") ?? "").Split(',');
        string? size = arguments.Option("--size");
        bool isChinese = arguments.IsChinese();
        string[] rest = arguments.Rest(2, 2);

        using var studio = new Studio { IsChinese = isChinese };
        using var world = new TestWorld();
        world.ExpectError("");
        // Subscribed before any content is loaded, so that problems during loading are printed
        // too.
        Log.Written += PrintProblem;
        bool isScene = Content.Exists<SceneLayout>(rest[0]);
        var pixels = Numbers.ParseVector2((size ?? (isScene ? "540x960" : "1400x1000")).Replace('x', ' '));
        Screen.Resize((int)pixels.X, (int)pixels.Y);
        if (isScene)
        {
            Content.Require<SceneLayout>(rest[0]);
            SceneGraph.LoadNow(rest[0]);
            // A scene uses only the first time, and neither clips nor skins.
            world.Seconds(times[0]);
        }
        else
        {
            // Every combination becomes a pose, with time changing fastest: two addresses, one
            // skin, two clips and three times make twelve.
            var poses =
                from address in rest[0].Split(',').SelectMany(Expand)
                from skin in skins
                from clip in clips
                from time in times
                select new LineUp.Pose(address, skin, clip, time);
            LineUp.Arrange(world, [.. poses]);
        }

        Aim(Camera.Main ?? LineUp.AddCamera(), zoom, centre);
        studio.Take(Path.ChangeExtension(rest[1], null));
        return 0;
    }

    /// <summary>An address with a star stands for every template and piece that fits.</summary>
    private static IEnumerable<string> Expand(string pattern) =>
        Content
            .Addresses<Template>()
            .Union(World.Get<PieceLibrary>().PieceNames)
            .Where(name =>
                System.IO.Enumeration.FileSystemName.MatchesSimpleExpression(pattern, name, ignoreCase: false)
            )
            .DefaultIfEmpty(pattern);

    private static void Aim(Camera camera, float? zoom, Vector2? centre)
    {
        if (zoom is { } pixelsPerUnit)
        {
            // The orthographic size is half the visible height in world units: 960 pixels at 100
            // pixels per unit give 4.8.
            camera.OrthographicSize = Screen.Height / pixelsPerUnit / 2;
        }

        if (centre is { } place)
        {
            // Z is kept, so aiming moves the camera only within the plane.
            camera.Node.Position = new Vector3(place, camera.Node.Position.Z);
        }
    }

    private static void PrintProblem(LogLevel level, string message)
    {
        if (level != LogLevel.Info)
        {
            Console.Error.WriteLine(message.Split('\n')[0]);
        }
    }
}
