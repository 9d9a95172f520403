namespace Tarnwik.Pipeline;

/// <summary>The build step that turns the authored content into what the game loads.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is not [var source, var output])
        {
            Console.Error.WriteLine("usage: Tarnwik.Pipeline CONTENT_FOLDER OUTPUT_FOLDER");
            return 2;
        }

        Directory.CreateDirectory(output);
        return Directory.Exists(source) ? 0 : 1;
    }
}
