/*
 * Puts a recycling list on a scripted player's screen and fills it with count items, each cell
 * showing its item's index, counted from 0.
 */
using Tarnwik.Game.UI.Lists;

namespace Tarnwik.Playtest.Support;

/// <summary>A list of numbered rows, 100 high and 10 apart, in a view 500 high.</summary>
public static class LongList
{
    /// <summary>
    /// At 110 a step, a view 500 high touches at most 6 rows, so this is one more.
    /// </summary>
    public const int Rows = 7;

    public static ScriptedPlayer Show(int count, int columns = 1)
    {
        var game = ScriptedPlayer.Facing(
            $"""
            <Node name="Cell" size="300 100"><Button /><UIBaseItem UseTip="false" /><Label /></Node>
            <Use piece="recycling_list" name="List" cell="@Cell" rows="{Rows}" columns="{columns}" spacing="10" size="1000 500" />
            """
        );
        var list = game.Find<UIScrowView>("List");
        // Set before InitContent, so that the first cells get their text too.
        list.OnItemInitHandler = (cell, index) => cell.GetComponent<Label>()!.Text = $"Row {index}";
        list.InitContent([.. Enumerable.Range(0, count)]);
        return game.Wait(0.1);
    }
}
