namespace Tarnwik.Game.Fight.Screens;

// What follows the result: settlement, cut-scene, closing conversation, hero draw, and back to the village.
public partial class UIFightView
{
    /// <summary>So many stages, in all, end with a hero draw.</summary>
    private const int MostStageDraws = 6;

    /// <summary>In a stage's <see cref="StageModel.Reward"/>: its draw has been made.</summary>
    private const int DrawMade = 1;

    public bool HasResult { get; private set; }

    /// <summary>A first win, or the end of the prologue, however it went.</summary>
    private static bool MovesStoryOn => !fightData.IsPassed && !fightData.isIgnoreEndProduce();

    private static bool TellsStory => MovesStoryOn && !GameValue.IsIgnoreCutScence;

    private static void checkCutScence(Action next)
    {
        if (TellsStory && fightData.Level?.anime is [var address, ..])
        {
            XFightController.instance.CheckCutScence(address.Text, next);
        }
        else
        {
            next();
        }
    }

    private static void LeaveField()
    {
        UIManager.instance.Hide(UIPanelType.Fight);
        checkEndConversation(() => checkDawCard(() => UIManager.instance.CloseUI(UIPanelType.Fight)));
    }

    private static void checkEndConversation(Action next) =>
        Converse(TellsStory ? fightData.Level?.dialogueEnd ?? 0 : 0, next);

    private static void checkDawCard(Action next)
    {
        if (StageOwedADraw() is { } stage && TryDraw(next))
        {
            stage.Reward = DrawMade;
            DBManager.Instance.UpdateModel(stage);
        }
        else
        {
            next();
        }
    }

    private static StageModel? StageOwedADraw()
    {
        if (!MovesStoryOn || Setting.UseTest || fightData.Level is not { draw: 1 })
        {
            return null;
        }

        var stages = GameUIInterface.Instance.GetAllStage();
        return stages.Count(stage => stage.Reward == DrawMade) < MostStageDraws
            ? stages.Find(stage => stage.stageId == fightData.StageId && stage.Reward != DrawMade)
            : null;
    }

    /// <summary>Asks for a draw, which the server makes or refuses at once.</summary>
    /// <param name="afterShowing">Runs when the player has seen the heroes of a draw that was made.</param>
    private static bool TryDraw(Action afterShowing)
    {
        var wasMade = false;
        void OnDrawn(List<(int itemId, double amount)> gains) => wasMade = true;

        UITipController.ShowTempInstantly = true;
        UITipController.ShowTempCallBack = afterShowing;
        UITipController.ClearTempCacheHeroData();
        RequestActionDebug.Instance.ActionLog(nameof(GameRequestEvent.Request_NormalDrawHero), "param : 0");
        GameDataEvent.NormalDrawHero += OnDrawn;
        GameRequestEvent.Request_NormalDrawHero?.Invoke(0);
        GameDataEvent.NormalDrawHero -= OnDrawn;
        return wasMade;
    }

    private void onChallengeFinishReward(List<(int itemId, double amount)>? rewards)
    {
        if (HasResult)
        {
            return;
        }

        HasResult = true;

        // The result, and what follows it, give the village's pages the time to be read back before it shows again.
        World.Get<CoveredPages>().ShowAgainSoon();
        ResponseDebug.Instance.ActionLog(nameof(GameDataEvent.ChallengeFinishReward), $"stageId:{fightData.StageId}");
        Pause();
        StopBossAlarm();
        checkSettlementUI(() => checkCutScence(LeaveField), rewards);
    }

    private void checkSettlementUI(Action next, List<(int itemId, double amount)>? rewards)
    {
        if (fightData.Level is { finishWindow: 1 } && settmentView != null)
        {
            settmentView.InitResult(fightData.IsWin, rewards);
            settmentView.OpenUI();
            settmentView.OnCloseCallBack = next;
        }
        else
        {
            // The server is still settling the stage, and others have yet to hear the result.
            UICommon.NextFrame(this, next);
        }
    }
}
