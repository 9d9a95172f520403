/*
 * Checks the tables for buildings, their types, their places and the scene environments. Inspect
 * first states the rules that hold for whole columns, then passes single rows to InspectPlace,
 * InspectLevels and InspectFire, which compare cells with each other or with another table. The
 * number of entries in a building's upgradeCost counts as its number of levels, and PerLevel turns
 * that into a shape for the other columns. CanMeet covers what a shape for one level cannot: that
 * the demands rise from level to level and stay within the caps.
 */
using Tarnwik.Game.Server.Values;
using Tarnwik.Game.Tables;
using static Tarnwik.Playtest.Checks.Tables.Shapes;

namespace Tarnwik.Playtest.Checks.Tables;

/// <summary>Buildings and their places in the scene: every level can be reached, and has a look.</summary>
public sealed class BuildingTableCheck : TableCheck
{
    /// <summary>
    /// Shared by the subType column and by the pairs in addBuilding and upgradeBuilding, so a new
    /// sub type needs its row in BuildingsTypeTable before any of them may name it.
    /// </summary>
    private static readonly Shape SubType = Key<BuildingsTypeTable>(nameof(BuildingsTypeTable.subType));

    protected override void Inspect()
    {
        Cells<BuildingsTypeTable>(
            Text,
            nameof(BuildingsTypeTable.typeName),
            nameof(BuildingsTypeTable.workerName),
            nameof(BuildingsTypeTable.subTypeName),
            nameof(BuildingsTypeTable.subTypeDesc)
        );
        Cells<BuildingsTypeTable>(Name, nameof(BuildingsTypeTable.produceBarUI));

        Cells<ScenesTable>(Row<ScenesEnvironmentTable>(), nameof(ScenesTable.scenesId));
        // The -1 stands for no gating stage; InspectPlace relies on that when it judges the unlock
        // column.
        Cells<ScenesTable>(Or(-1, Row<levelTable>()), nameof(ScenesTable.levelCondition));
        Cells<ScenesTable>(List(BuildingLevel), nameof(ScenesTable.unlockCondition));
        Cells<ScenesTable>(Between(1, 2), nameof(ScenesTable.type));
        All<ScenesTable>().ForEach(InspectPlace);

        Cells<BuildingsTable>(Building, nameof(BuildingsTable.buildingsId));
        Cells<BuildingsTable>(Row<ScenesTable>(), nameof(BuildingsTable.id));
        Cells<BuildingsTable>(Key<BuildingsTypeTable>(nameof(BuildingsTypeTable.type)), nameof(BuildingsTable.type));
        Cells<BuildingsTable>(SubType, nameof(BuildingsTable.subType));
        Cells<BuildingsTable>(Text, nameof(BuildingsTable.name), nameof(BuildingsTable.desc));
        Cells<BuildingsTable>(List(List(Amount), atLeast: 1), nameof(BuildingsTable.upgradeCost));
        All<BuildingsTable>().ForEach(InspectLevels);

        Cells<ScenesEnvironmentTable>(Entry(Number, Positive, Positive), nameof(ScenesEnvironmentTable.Factor));
        Cells<ScenesEnvironmentTable>(Between(-1, 0), nameof(ScenesEnvironmentTable.rising));
        Cells<ScenesEnvironmentTable>(List(Item, atLeast: 1), nameof(ScenesEnvironmentTable.unlockResource));
        All<ScenesEnvironmentTable>().ForEach(InspectFire);
    }

    /// <summary>
    /// Passes Entry one copy of the shape for each upgrade cost: three costs give three copies, so
    /// a level added to upgradeCost must be added to each column checked this way.
    /// </summary>
    private static Shape PerLevel(BuildingsTable building, Shape each) =>
        Entry([.. building.upgradeCost.Select(_ => each)]);

    private void InspectPlace(ScenesTable place)
    {
        // A place and its building share one id. If no building has it, the comparison sees null
        // and reports a place whose buildingsId is set.
        var building = Data.GetDataById<BuildingsTable>(place.id);
        Require(
            building?.buildingsId == place.buildingsId,
            place,
            nameof(ScenesTable.buildingsId),
            "differs from the building of this id"
        );

        // Any other first state would open the building a stage early, or leave it with no stage to fight.
        bool isGated = place.levelCondition != -1;
        // A levelCondition of 5 needs this waiting state, and a levelCondition of -1 forbids it;
        // the two flags must agree.
        bool waits = place.unlock == EBuildingState.EB_Invaild;
        Require(
            isGated == waits,
            place,
            nameof(ScenesTable.unlock),
            "must be -1 exactly when a stage gates the building"
        );
        // With no building the comparison with 0 is false, so such a place must not be finished
        // either.
        Require(
            (place.unlock == EBuildingState.EB_Finish) == (building?.level > 0),
            place,
            nameof(ScenesTable.unlock),
            "must be 3 exactly when the building starts above level 0"
        );
    }

    private void InspectLevels(BuildingsTable building)
    {
        const int secondsPerDay = 24 * 60 * 60;
        // The underscore closes the id: for a building "Hut", the group "Hut_E1" passes and
        // "Hut2_E1" does not.
        var ownGroup = Is("named after its building", key => key.Text.StartsWith(building.buildingsId + "_E"));
        Cell(building, nameof(BuildingsTable.groupItems), List(Both(Group, ownGroup)));
        // The longest time is 24 * 60 * 60 - 1 = 86399 seconds, one short of a full day.
        Cell(building, nameof(BuildingsTable.time), PerLevel(building, Between(0, secondsPerDay - 1)));
        Cell(building, nameof(BuildingsTable.conditions), PerLevel(building, OrEmpty(BuildingLevel)));
        // CanMeet finds a group's cap here by the group's position in groupItems, so the pair has
        // room for positions 0 and 1.
        Cell(building, nameof(BuildingsTable.restrictionLevel), PerLevel(building, Entry(Whole, Whole)));
        foreach (
            string view in new[]
            {
                nameof(BuildingsTable.inView),
                nameof(BuildingsTable.midView),
                nameof(BuildingsTable.outView),
            }
        )
        {
            Cell(building, view, PerLevel(building, Name));
        }

        var reachable = Is("within reach of the building's groups", arrows => CanMeet(building, arrows));
        Cell(
            building,
            nameof(BuildingsTable.arowConditions),
            Both(PerLevel(building, OrEmpty(Entry(Group, Count))), reachable)
        );
    }

    /// <summary>Each level asks more of a group than the last, and no more than that level allows.</summary>
    private static bool CanMeet(BuildingsTable building, JsonTree arrows)
    {
        int previous = 0;
        // Starts at the second entry, because the first must be empty. A building without groups
        // skips the loop, which leaves just the test of the first entry.
        for (int level = 1; level < arrows.Count && building.groupItems.Count > 0; level++)
        {
            if (arrows[level] is not [var key, var needed])
            {
                return false;
            }

            // A group that is not the building's gives -1, which leads to a null cap and a failed
            // check, as does a missing level or position.
            int slot = Array.IndexOf(building.groupItems.ToTexts(), key.Text);
            var cap = building.restrictionLevel.ElementAtOrDefault(level - 1)?.ElementAtOrDefault(slot);
            // Entry n is held to the cap of the level before it. With caps 5 and 10 for one group,
            // the demands 5 then 10 pass; 5 then 5 fails for not rising, and 6 as the first fails
            // for passing its cap.
            if (cap is null || needed.Int <= previous || needed.Int > cap.Int)
            {
                return false;
            }
            previous = needed.Int;
        }
        return arrows.FirstEntry is [];
    }

    private void InspectFire(ScenesEnvironmentTable scene)
    {
        const int campfireType = 2;
        // Without a campfire row an empty building takes its place, so that PerLevel still has an
        // upgradeCost to read.
        var campfire = Data.GetFirstData<BuildingsTable>(nameof(BuildingsTable.type), campfireType)
            ?? new BuildingsTable();
        // These four columns follow the campfire's levels, not the scene's own data, so a change
        // to its upgradeCost means editing every scene environment as well.
        Cell(scene, nameof(ScenesEnvironmentTable.FirepowerValue), PerLevel(campfire, Count));
        Cell(scene, nameof(ScenesEnvironmentTable.FirepowerCost), PerLevel(campfire, Amount));
        Cell(scene, nameof(ScenesEnvironmentTable.addBuilding), PerLevel(campfire, List(Entry(SubType, Count))));
        Cell(scene, nameof(ScenesEnvironmentTable.upgradeBuilding), PerLevel(campfire, List(Entry(SubType, Count))));
    }
}
