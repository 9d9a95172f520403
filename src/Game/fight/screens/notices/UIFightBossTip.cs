namespace Tarnwik.Game.Fight.Screens.Notices;

/// <summary>The warning that a boss has entered the field.</summary>
public class UIFightBossTip : UIBasePanel
{
    private const int NoTimer = -1;

    public Image? ImageIcon;

    /// <summary>Seconds of game time for which the warning stays.</summary>
    public float duration = 3;

    private int timeId = NoTimer;

    /// <summary>Playing again starts the wait afresh; only the last callback runs.</summary>
    public void PlayView(int monsterExcelId, Action? callback)
    {
        Show();
        FightWidgets.ShowMonster(ImageIcon, monsterExcelId);
        TimerHelper.DropCallback(timeId);
        timeId = TimerHelper.AddCallback(_ => Finish(callback), duration);
    }

    /// <summary>
    /// Whatever pauses the fight opens a panel over the field, through whose dimming the warning would show; it comes
    /// back for the rest of its time.
    /// </summary>
    public void Pause()
    {
        if (timeId != NoTimer)
        {
            Hide();
        }
    }

    public void Resume()
    {
        if (timeId != NoTimer)
        {
            Show();
        }
    }

    private void Finish(Action? callback)
    {
        timeId = NoTimer;
        callback?.Invoke();
        Hide();
    }
}
