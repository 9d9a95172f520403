using Tarnwik.Game.Views.Tasks;

namespace Tarnwik.Playtest.Campaign.Chores;

/// <summary>
/// Fights each stage as it opens. A stage that is won is fought again only for its pay: after a defeat, and while a
/// task waits for a hero's level or a call.
/// </summary>
internal sealed class Fighting(ScriptedPlayer game, Diary diary) : Chore(game)
{
    /// <summary>Missiles must not leap over what they would hit in the window.</summary>
    public const float FrameSeconds = 1f / 30;

    private bool wasDefeated;

    public override bool Attend()
    {
        var next = Standing.StagesWon + 1;
        var canReplay = Game.Sees("ui_main/ButtonStage");
        if (IsOpen(next) && !(wasDefeated && canReplay))
        {
            Fight(next);
            wasDefeated = Standing.StagesWon < next;
            return true;
        }

        if (!canReplay || !(wasDefeated || Standing.OpenTasks.Any(NeedsPay)))
        {
            return false;
        }

        Fight(Standing.StagesWon);
        wasDefeated = false;
        return true;
    }

    private static bool IsOpen(int stageId) =>
        stageId <= Standing.LastStage && Server.CanStageChallenge(stageId).code == EErrorCode.E_Success;

    private static bool NeedsPay(TaskTable task) =>
        (Enum_TaskConditionType)task.conditionType
            is Enum_TaskConditionType.HeroLevel
                or Enum_TaskConditionType.DrawCardCount;

    private void Fight(int stageId)
    {
        if (Game.Sees("ui_main/ButtonStage"))
        {
            Game.OpenStageList().TapOnStage(stageId, "ButtonEnter");
        }
        else
        {
            Game.TapBuilding(Places.All.First(id => Server.GetStageIdFromBuildingId(id) == stageId));
        }

        Game.WaitUntil(() => UIManager.instance.IsOpen(UIPanelType.Fight));
        PlayOut();
    }

    private void PlayOut()
    {
        var usual = Game.Host.FrameSeconds;
        Game.Host.FrameSeconds = FrameSeconds;
        Game.WaitForFight().PlayFight();
        diary.NoteFight(XFightData.instance);
        Game.Host.FrameSeconds = usual;
        Game.LeaveFight().Wait(1);
    }
}
