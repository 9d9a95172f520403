/*
 * Goes through all the buildings once per call and tries to unwrap, build or upgrade each, reading
 * the state from the server and acting by taps. Every building's turn ends back in the village, so
 * the next tap on a building starts from there.
 */
using Tarnwik.Game.Village.Buildings;

namespace Tarnwik.Playtest.Campaign.Chores;

/// <summary>Builds, unwraps and upgrades every building as soon as it can be paid for.</summary>
internal sealed class Construction(ScriptedPlayer game) : Chore(game)
{
    public override bool Attend()
    {
        var acted = false;
        foreach (var building in Current.Scene.getAllBuildings())
        {
            // The first step that applies ends this building's turn, so one that has just been
            // unwrapped is upgraded in a later pass at the earliest. What earlier buildings
            // reported is kept in acted.
            acted |= Unwrap(building.Id()) || Build(building) || Upgrade(building);
            Game.ReturnToVillage();
        }

        return acted;
    }

    private static enumXBuildingUnlockStatus StateOf(int id) => ScriptedPlayer.Building(id).unlockState;

    /// <summary>
    /// Asked twice per upgrade, before the visit and again before paying, as stock can shrink in
    /// between.
    /// </summary>
    private static bool CanGrow(BuildingObj building) =>
        building.isFinish()
        && !Server.IsBuildingUpgrading(building.Id())
        && Server.IsBuildingCanUpgrade(building.Id())
        && Strategy.UpgradeSparesTheFire(building);

    private bool Unwrap(int id)
    {
        if (StateOf(id) != enumXBuildingUnlockStatus.Constructed)
        {
            return false;
        }

        // The tap on the building itself finishes it; no page opens, so the wait is for the
        // server's state.
        Game.TapBuilding(id).WaitUntil(() => Server.IsBuildingFinish(id), Game.Patience).Wait(1);
        return true;
    }

    private bool Build(BuildingObj building)
    {
        var id = building.Id();
        // A constructible site counts as empty only while no work is running on it.
        var isEmptySite = StateOf(id) == enumXBuildingUnlockStatus.Constructible && !Server.IsBuildingUpgrading(id);
        if (!isEmptySite || building.canUnlock() != EErrorCode.E_Success)
        {
            return false;
        }

        Visit(id);
        Tap("ui_building_unlock/ButtonBuild");
        return true;
    }

    private bool Upgrade(BuildingObj building)
    {
        if (!CanGrow(building))
        {
            return false;
        }

        Visit(building.Id());
        Tap("Header/Upgrade/ButtonUpgrade");

        // The workshops may have used up the price on the way.
        if (CanGrow(building))
        {
            Tap("Offer/ButtonBuild");
        }

        // True even if the price was gone and nothing was bought, since the visit itself was an
        // action.
        return true;
    }
}
