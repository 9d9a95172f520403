/*
 * Claims finished tasks first and then star boxes, confirming the reward window after each. Both
 * halves ask the server what is due and do nothing while their button on the main display is out
 * of sight.
 */
namespace Tarnwik.Playtest.Campaign.Chores;

/// <summary>Takes the rewards of tasks, and opens the stages' star boxes.</summary>
internal sealed class Collecting(ScriptedPlayer game) : Chore(game)
{
    private const int Stars = 3;

    /// <summary>
    /// The single bar runs OpenBoxes even when ClaimTasks returned true; a double bar would skip
    /// it.
    /// </summary>
    public override bool Attend() => ClaimTasks() | OpenBoxes();

    private bool ClaimTasks()
    {
        if (!Server.HasOneTaskShowRedPoint() || !Game.Sees("ui_main/ButtonTask"))
        {
            return false;
        }

        Tap("ui_main/ButtonTask");
        while (Server.HasOneTaskShowRedPoint())
        {
            Tap("ui_task/ButtonReward");
            ConfirmReward();
        }

        // OpenBoxes runs next and looks for its button on the main display.
        Game.ReturnToVillage();
        return true;
    }

    private bool OpenBoxes()
    {
        if (!Server.HasStarBoxCanGain() || !Game.Sees("ui_main/ButtonStage"))
        {
            return false;
        }

        var earned =
            from stage in Server.GetAllStage()
            from star in Enumerable.Range(1, Stars)
            where stage.getStarReward(star) == StageModel.Earned
            select (stage.stageId, star);
        Game.OpenStageList();
        // The query runs only here, and the list fixes its result before the taps change which
        // boxes count as earned. Star 2 of a stage is tapped as "Box2".
        foreach (var (stageId, star) in earned.ToList())
        {
            Game.TapOnStage(stageId, $"Box{star}");
            ConfirmReward();
        }

        return true;
    }

    private void ConfirmReward() => Dismiss("ui_message_item_drop/ButtonOk");
}
