/*
 * Keeps the set of reminders that are on, in memory, and announces each call of set, even one that
 * changes nothing. LoginInit repeats the announcements for listeners that start with no state.
 */
namespace Tarnwik.Game.Server.Services;

/// <summary>The reminders behind the red points. They are not saved.</summary>
public class UsualReminderService : SafeSingleton<UsualReminderService>
{
    private readonly HashSet<EUsualReminderKey> setUsualReminder = [];

    /// <summary>Announces again the reminders that are on.</summary>
    public void LoginInit()
    {
        // The copy lets a listener call set during the loop; changing the set while it is
        // enumerated would throw.
        foreach (var key in setUsualReminder.ToList())
        {
            GameDataEvent.UsualReminder?.Invoke(key, true);
        }
    }

    public void set(EUsualReminderKey key, bool status)
    {
        if (status)
        {
            setUsualReminder.Add(key);
        }
        else
        {
            setUsualReminder.Remove(key);
        }

        GameDataEvent.UsualReminder?.Invoke(key, status);
    }

    public int isRemindingState(EUsualReminderKey key) => isShowRedPoint(key) ? 1 : 0;

    public bool isShowRedPoint(EUsualReminderKey key) => setUsualReminder.Contains(key);
}
