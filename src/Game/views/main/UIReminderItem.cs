namespace Tarnwik.Game.Views.Main;

/// <summary>A red point for any button. It hears the reminders, but only <see cref="SetRedpoint"/> changes it.</summary>
public class UIReminderItem : Component
{
    public Node? redPoint;
    public EUsualReminderKey usualReminderKey;

    public void SetRedpoint(bool value) => redPoint?.SetActive(value);

    protected override void OnCreate() => GameDataEvent.UsualReminder += onUsualReminder;

    protected override void OnDestroy() => GameDataEvent.UsualReminder -= onUsualReminder;

    private void onUsualReminder(EUsualReminderKey key, bool show) { }
}
