namespace Tarnwik.Game.Fight.Screens.Stages;

/// <summary>A stage's details: its monsters, how strong they are, and its rewards.</summary>
public class UIStageInfo : StagePreviewPanel
{
    public Label? TextAttack;
    public Label? TextHp;

    public void InitView(StageModel stage)
    {
        ShowStage(stage.stageId, GameUIInterface.Instance.GetStageItemRewardPreview(stage.stageId));
        if (DataManager.instance.GetDataById<levelTable>(stage.stageId) is { } level)
        {
            TextAttack?.Text = level.monsterAtkCorrect.ToString("P0");
            TextHp?.Text = level.monsterHPCorrect.ToString("P0");
        }
    }
}
