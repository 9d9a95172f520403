namespace Tarnwik.Game.Views.Heroes;

/// <summary>The shop in which heroes are drawn. What a draw brings is shown by the tip controller.</summary>
public class UIDrawBox : UIBase
{
    public List<UIDrawBoxItem> uIDrawBoxItem = [];

    public override void RegisterRedPoint() => GameDataEvent.UsualReminder += onUsualReminder;

    public override void UnRegisterRedPoint() => GameDataEvent.UsualReminder -= onUsualReminder;

    public override void RefreshRedPoint()
    {
        foreach (var box in uIDrawBoxItem.Where(box => box.getBoxType() == DrawBoxType.Normal))
        {
            box.refresh();
        }
    }

    private void onUsualReminder(EUsualReminderKey key, bool isOn)
    {
        if (key == EUsualReminderKey.EURK_CanDrawCard)
        {
            RefreshRedPoint();
        }
    }
}
