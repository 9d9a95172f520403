/*
 * Fills the pause panel from the running fight and hands the player's choice back through
 * XFightEvent. Init previews the rewards for the wave number that the fight holds, and each button
 * closes the panel.
 */
namespace Tarnwik.Game.Fight.Screens.Results;

/// <summary>The pause: the stage's monsters, the rewards so far, and the choice between fighting on and giving up.</summary>
public class UIFightRewardView : StagePreviewPanel
{
    public Button? ButtonGiveUp;
    public Button? ButtonContinue;

    public override void Init()
    {
        var fight = XFightData.instance;
        ShowStage(
            fight.StageId,
            GameUIInterface.Instance.GetStageItemRewardPreview(fight.StageId, fight.GetHeldWaveNumber())
        );
    }

    protected override void OnCreate()
    {
        UICommon.Bind(ButtonGiveUp, onButtonGiveUp);
        UICommon.Bind(ButtonContinue, onButtonContinue);
        base.OnCreate();
    }

    private void onButtonContinue()
    {
        // Lifts the pause; giving up skips this and ends the level instead.
        XFightEvent.PauseFight?.Invoke(false);
        CloseUI();
        GameEvent.PlayClickButtonSound?.Invoke();
    }

    private void onButtonGiveUp()
    {
        CloseUI();
        // False reports the level as not won. CloseUI comes first, so the handlers run after the
        // panel has been told to close.
        XFightEvent.OnLevelFinished?.Invoke(false);
        GameEvent.PlayClickButtonSound?.Invoke();
    }
}
