namespace Tarnwik.Game.UI.Panels;

/// <summary>The banner that names a stage before its fight begins.</summary>
public class UILoadingBattleView : UILoadingView
{
    private const int NoTimer = -1;

    public Image? ImageIcon;
    public Label? TextStage;
    public Label? TextStageDes;

    /// <summary>Seconds of game time for which the banner stays.</summary>
    public float duration = 3;

    private int timeId = NoTimer;

    /// <summary>Playing again starts the wait afresh; only the last callback runs.</summary>
    public void PlayView(Action? callback)
    {
        Show();
        InitView();
        TimerHelper.DropCallback(timeId);
        timeId = TimerHelper.AddCallback(_ => Finish(callback), duration);
    }

    public override void InitView()
    {
        if (DataManager.instance.GetDataById<levelTable>(XFightData.instance.StageId) is { } stage)
        {
            TextStage?.Text = DataManager.instance.GetString(stage.levelTitle);
            TextStageDes?.Text = DataManager.instance.GetString(stage.levelDes);
            UICommon.SetBuildingIcon(ImageIcon, stage.levelBuilding);
        }
    }

    private void Finish(Action? callback)
    {
        timeId = NoTimer;
        callback?.Invoke();
        Hide();
    }
}
