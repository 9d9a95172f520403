using Tarnwik.Game.Story.Guide;
using static Tarnwik.Playtest.Window.WindowCommand;

namespace Tarnwik.Playtest.Window;

/// <summary>
/// A new player in the game's own window, from an empty data folder: the system's mouse clicks only where the finger
/// points, on the way on through talk and results, and on the skills that a fight offers.
/// </summary>
internal static class OpeningInWindow
{
    /// <summary>The opening's own limit of game time, and some for the clicks and the frames of a busy machine.</summary>
    private static readonly TimeSpan MostRealTime = TimeSpan.FromSeconds(ScriptedPlayer.OpeningSeconds * 1.5);

    private static readonly TimeSpan Glance = TimeSpan.FromSeconds(0.1);

    public static void Run() => WindowHand.Play(() => ScriptedPlayer.Start(), Play);

    private static void Play(WindowHand hand, ScriptedPlayer game)
    {
        var giveUpAt = DateTime.UtcNow + MostRealTime;
        var clicks = 0;
        while (!hand.Look(() => ScriptedPlayer.IsOpeningOver))
        {
            if (DateTime.UtcNow > giveUpAt)
            {
                throw new TimeoutException(hand.Look(() => Stuck(game)));
            }

            if (hand.Look(() => game.GuidedPoint() ?? game.OfferPoint()) is { } point)
            {
                hand.At(point);
                clicks++;
            }
            else
            {
                Thread.Sleep(Glance);
            }
        }

        Expect(true, $"a new player clicks through the opening in the real window ({clicks} clicks)");
    }

    private static string Stuck(ScriptedPlayer game)
    {
        var guide = TutorialData.instance;
        return $"The opening is stuck in the window: running {guide.CurrentRunningTutorialId}, last {guide.LastTutorialId}."
            + $"\nOn the screen: {string.Join(" | ", game.Texts())}";
    }
}
