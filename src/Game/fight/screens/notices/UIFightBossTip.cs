namespace Tarnwik.Game.Fight.Screens.Notices;

/// <summary>The warning that a boss has entered the field.</summary>
public class UIFightBossTip : UIBasePanel
{
    private const int NoTimer = -1;

    public Image? ImageIcon;

    /// <summary>Seconds of game time for which the warning stays.</summary>
    public float duration = 3;

    private int timeId = NoTimer;
    private bool isPause;

    /// <summary>The warning's time is running, whether or not a pause hides it.</summary>
    public bool IsUp => timeId != NoTimer;

    /// <summary>Forgets the warning of an earlier fight.</summary>
    public void InitView()
    {
        TimerHelper.DropCallback(timeId);
        timeId = NoTimer;
        isPause = false;
    }

    /// <summary>Playing again starts the wait afresh; only the last callback runs.</summary>
    public void PlayView(int monsterExcelId, Action? callback)
    {
        Show();
        FightWidgets.ShowMonster(ImageIcon, monsterExcelId);
        TimerHelper.DropCallback(timeId);
        timeId = TimerHelper.AddCallback(_ => Finish(callback), duration);
        if (isPause)
        {
            Hide();
        }
    }

    /// <summary>
    /// Whatever pauses the fight opens a panel over the field, through whose dimming the warning would show; it comes
    /// back for the rest of its time.
    /// </summary>
    public void Pause()
    {
        isPause = true;
        if (IsUp)
        {
            Hide();
        }
    }

    public void Resume()
    {
        isPause = false;
        if (IsUp)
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
