/*
 * Takes the first word as the command and hands the remaining words to it through Arguments. Each
 * command returns the process's exit code, and the two exceptions caught here are turned into
 * codes as well. Commands report a mistake in their words by throwing FormatException, so none of
 * them has to print the usage text.
 */
namespace Tarnwik.Playtest.Commands;

/// <summary>The commands of ./dev.</summary>
internal static class Program
{
    /// <summary>
    /// Leaves out the commands matched below through constants of their own types, such as
    /// Victim.Command.
    /// </summary>
    private const string Usage = """
        usage: ./dev check [NAME]    check the content
               ./dev bench [NAME]    measure speed
               ./dev stages [STAGE] [--seeds N] [--levels EXTRA]
                                     fight the stages many times over, and show how hard they are
               ./dev campaign [--seed N] [--minutes M] [--keep DIR] [--from DIR/MINUTE]
                                     play the whole game through the pointer, leaving or using checkpoints
               ./dev window          try the real window with the real mouse and keys
               ./dev opening [NAME]  play the tutorial, and try to get stuck in it
               ./dev monkey [--seed N] [--actions M] [--life FIRST] [--controls]
                                     play at random, and look for errors and dead ends
               ./dev kills [--seed N] [--count M]
                                     kill the playing game at random moments, and examine each save
               ./dev soak [--hours H]
                                     play for hours on end, and look for anything that grows
               ./dev shots DIR [NAME] [--tall] [--language zh]
                                     picture the game's screens
               ./dev look ADDRESS[,...] PICTURE.png [--zoom PIXELS_PER_UNIT] [--at X,Y] [--size WxH]
                          [--clip NAME[,...]] [--time SECONDS[,...]] [--skin NAME[,...]] [--language zh]
                                     picture a scene, or templates and pieces (an address may hold a *)
               ./dev art ATLAS[/SHEET] PICTURE.png [ZOOM [NAME_FILTER]]
                                     draw a contact sheet of sprites
        """;

    /// <summary>
    /// Commands return 0 for success and 1 for failure; 2 means that the command line was wrong.
    /// </summary>
    private static int Main(string[] args)
    {
        var arguments = new Arguments(args.Skip(1));
        try
        {
            // With no words at all the switch gets null and ends in the last arm. NameFilter and
            // Rest are evaluated before the command they feed, so surplus words stop it from
            // starting. The arms that use a constant share the word with the code that owns it:
            // KillSweep, for example, starts this assembly again with Victim.Command, so changing
            // the constant changes both sides.
            return args.FirstOrDefault() switch
            {
                "check" => CheckCommand.Run(arguments.NameFilter()),
                "bench" => BenchCommand.Run(arguments.NameFilter()),
                "stages" => StagesCommand.Run(arguments),
                "campaign" => CampaignCommand.Run(arguments),
                "shots" => ShotsCommand.Run(arguments),
                "look" => LookCommand.Run(arguments),
                "window" => Window.WindowCommand.Run(),
                "opening" => OpeningCommand.Run(arguments.NameFilter()),
                "monkey" => MonkeyCommand.Run(arguments),
                "kills" => Endurance.KillSweep.Run(arguments),
                "soak" => Endurance.Soak.Run(arguments),
                Endurance.Victim.Command => Endurance.Victim.Run(arguments),
                Benchmarks.WindowSitting.Command => Benchmarks.WindowSitting.Run(),
                Benchmarks.StillSitting.Command => Benchmarks.StillSitting.Run(),
                Benchmarks.PanelBenchmark.Command => Benchmarks.PanelBenchmark.PlayRound(),
                Benchmarks.RatioRounds.Command => Benchmarks.RatioRounds.Run(arguments.Rest(1, 1)[0]),
                Window.DriverTurnsCheck.Command => Window.DriverTurnsCheck.PlayTurns(),
                _ => throw new FormatException("Which command?"),
            };
        }
        catch (FormatException mistake)
        {
            // int.Parse throws the same exception type, so "--seed abc" also ends here. So does
            // any FormatException that escapes a running command, which makes it look like a
            // mistake in the words.
            Console.Error.WriteLine($"{mistake.Message}\n{Usage}");
            return 2;
        }
        catch (ContentException fault)
        {
            // Prints the message alone, without a stack trace; other exceptions leave Main
            // unhandled.
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }
}
