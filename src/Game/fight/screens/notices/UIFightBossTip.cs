namespace Tarnwik.Game.Fight.Screens.Notices;

/// <summary>
/// The warning that a boss has entered the field. It keeps to its own time: a panel that pauses the fight opens over
/// it, and it goes when its seconds are over, paused or not.
/// </summary>
public class UIFightBossTip : UIBasePanel
{
    private const int NoTimer = -1;

    public Image? ImageIcon;

    /// <summary>Seconds of game time for which the warning stays.</summary>
    public float duration = 3;

    private int timeId = NoTimer;

    /// <summary>The warning's time is running.</summary>
    public bool IsUp => timeId != NoTimer;

    /// <summary>Forgets the warning of an earlier fight.</summary>
    public void InitView()
    {
        TimerHelper.DropCallback(timeId);
        timeId = NoTimer;
    }

    /// <summary>Playing again starts the wait afresh; only the last callback runs.</summary>
    public void PlayView(int monsterExcelId, Action? callback)
    {
        Show();
        FightWidgets.ShowMonster(ImageIcon, monsterExcelId);
        TimerHelper.DropCallback(timeId);
        timeId = TimerHelper.AddCallback(_ => Finish(callback), duration);
    }

    private void Finish(Action? callback)
    {
        timeId = NoTimer;
        callback?.Invoke();
        Hide();
    }
}
