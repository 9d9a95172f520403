namespace Tarnwik.Playtest.Commands;

/// <summary>The commands of ./dev.</summary>
internal static class Program
{
    private const string Usage = """
        usage: ./dev check [NAME]    check the content
               ./dev bench [NAME]    measure speed
               ./dev art ATLAS[/SHEET] PICTURE.png [ZOOM [NAME_FILTER]]
                                     draw a contact sheet of sprites
        """;

    private static int Main(string[] args)
    {
        switch (args)
        {
            case ["check", .. { Length: <= 1 } name]:
                return CheckCommand.Run(name.FirstOrDefault(""));
            case ["bench", .. { Length: <= 1 } name]:
                return BenchCommand.Run(name.FirstOrDefault(""));
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }
}
