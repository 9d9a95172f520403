/*
 * Opens the shop when a call is due and draws until NextBox names no box, closing the hero's
 * window after each draw. NextBox reads the server anew each time, so the loop ends when the means
 * run out or saving begins.
 */
namespace Tarnwik.Playtest.Campaign.Chores;

/// <summary>Blows every horn, and spends the diamonds on calls. It saves up when a task asks for a golden one.</summary>
internal sealed class Calling(ScriptedPlayer game) : Chore(game)
{
    private static int GoldenHorn => MathUtils.SeniorDraw[0, 0];

    public override bool Attend()
    {
        if (NextBox() is null || !Game.Sees("ui_main/ButtonShop"))
        {
            return false;
        }

        Tap("ui_main/ButtonShop");
        while (NextBox() is { } box)
        {
            Tap($"ui_shop/{box}/ButtonOne");
            Dismiss("ui_hero_get/Scrim");
        }

        return true;
    }

    private static string? NextBox()
    {
        // Matches only tasks whose first parameter has exactly two parts, the horn's id being the
        // first.
        var owesGoldenCall = Standing.OpenTasks.Any(task =>
            task.param1 is [var horn, _] && horn.Text == $"{GoldenHorn}"
        );
        var (diamonds, price) = (MathUtils.SeniorDraw[1, 0], MathUtils.SeniorDraw[1, 1]);
        if (Server.GetResourceValue(GoldenHorn) >= 1 || (owesGoldenCall && Server.GetResourceValue(diamonds) >= price))
        {
            return "Golden";
        }

        // While a golden call is owed but can't be paid, this gives null even if a normal call is
        // possible, so the diamonds add up to the price.
        return !owesGoldenCall && Server.canDrawCard() ? "Normal" : null;
    }
}
