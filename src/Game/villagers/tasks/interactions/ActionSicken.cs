/*
 * Times a hospital stay by the villager's recovery, and adds a request and events for the sick to
 * the base entry and exit.
 */
namespace Tarnwik.Game.Villagers.Tasks.Interactions;

/// <summary>Lies in a hospital bed.</summary>
public class ActionSicken : TimedInteaction
{
    /// <summary>
    /// A total of 50 at 4 a second lasts 12.5 seconds; the cast to float keeps the fraction.
    /// </summary>
    protected override float? PassSeconds =>
        villager is null
            ? null
            : (float)GameUIInterface.Instance.GetSickRecoveryTotalValue(villager.Id)
                / GameUIInterface.Instance.GetRecoveryValuePerSecond();

    protected override void EnterInteaction()
    {
        base.EnterInteaction();
        // A looping pass restarts only the timer, so this is sent on entry and not again for each
        // pass.
        request(GameRequestEvent.Request_VillagerInHospital);
        if (villager is not null && inteactionPoint is { } point)
        {
            VillagerEvent.OnEnterSickVillager?.Invoke(villager, point);
        }
    }

    protected override void ExitInteaction()
    {
        base.ExitInteaction();
        if (villager is not null && inteactionPoint is { } point)
        {
            VillagerEvent.OnExitSickVillager?.Invoke(villager, point);
        }
    }
}
