/*
 * Command line with two modes: "art" writes one contact sheet, and two folders start a content
 * build. Main turns an author's mistake that escapes Run into a printed report. The exit code is 0
 * for success, 1 for mistakes in the content and 2 for arguments that fit neither mode.
 */
using Tarnwik.Pipeline.Art;
using Tarnwik.Pipeline.Building;

namespace Tarnwik.Pipeline;

/// <summary>The build step that turns the authored content into what the game loads.</summary>
internal static class Program
{
    private const string Usage = """
        usage: Tarnwik.Pipeline CONTENT_FOLDER OUTPUT_FOLDER
               Tarnwik.Pipeline art CONTENT_FOLDER ATLAS[/SHEET] PICTURE.png [ZOOM [NAME_FILTER]]
        """;

    private static int Main(string[] args)
    {
        try
        {
            return Run(args);
        }
        catch (ContentException error)
        {
            Console.Error.WriteLine(error.Report);
            return 1;
        }
    }

    private static int Run(string[] args)
    {
        switch (args)
        {
            case ["art", var content, var subject, var picture, .. var options] when options.Length <= 2:
                // A zoom that is missing, unreadable, zero or negative becomes 1.
                float zoom = float.TryParse(options.ElementAtOrDefault(0), out float given) && given > 0 ? given : 1;
                string filter = options.ElementAtOrDefault(1) ?? "";
                ContactSheet.Write(new ContentFolder(content), subject, picture, zoom, filter);
                return 0;
            // A missing content folder must end in the usage text: ContentFolder lists it as
            // empty, so a build would sweep the earlier copies out of the output.
            case [var content, var output] when Directory.Exists(content):
                var errors = new ContentBuilder(new ContentFolder(content), output).Build(ContentBuilder.FindSteps());
                errors.ForEach(Console.Error.WriteLine);
                return errors.Count == 0 ? 0 : 1;
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }
}
