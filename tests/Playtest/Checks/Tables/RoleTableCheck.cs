/*
 * Checks that the groups listed by a building fit what its type needs. The outer Inspect turns
 * each building's group keys into rows and hands them, in their listed order, to the overload that
 * switches on the building type. That order matters, since the first group is judged as the one
 * that works and the second as the one that seats or quickens. PiecesOf leads from a group to its
 * equipment rows, for the kitchen's seats and for the work place rule that ends the check.
 */
using Tarnwik.Game.Server.Values;
using Tarnwik.Game.Tables;
using Tarnwik.Game.Village.Buildings;
using static Tarnwik.Game.Village.Buildings.enumBuildingType;
using static Tarnwik.Playtest.Checks.Tables.Shapes;

namespace Tarnwik.Playtest.Checks.Tables;

/// <summary>
/// Each kind of building has the groups that its rules read: cabins rest, the kitchen cooks and seats, the infirmary
/// cures, and a producer makes something and can be made faster.
/// </summary>
public sealed class RoleTableCheck : TableCheck
{
    private const int WorkPlace = 1;
    private const int Seat = 2;

    /// <summary>The fire's statistics and its fuel while the game is closed count on a work cycle of one second.</summary>
    private const int FireCycle = 1000;

    /// <summary>
    /// Types listed here must have a first group that makes something and a second that shortens
    /// its work; a type in neither this list nor a case of its own gets just the work place rule.
    /// </summary>
    private static readonly enumBuildingType[] Producers =
    [
        HunterHut,
        LumberYard,
        LumberMill,
        CollectionStation,
        CoalMine,
        IronIngotFoundry,
    ];

    protected override void Inspect()
    {
        foreach (var building in All<BuildingsTable>())
        {
            // Keeps one entry per key, null where no row matches, so that positions still agree
            // with groupItems.
            var groups = building
                .groupItems.Select(key =>
                    Data.GetFirstData<GroupItemTable>(nameof(GroupItemTable.groupItemId), key.Text)
                )
                .ToList();
            // The checks below read every group without a null test, so a building with an
            // unresolved key is passed over whole.
            if (groups.Contains(null))
            {
                continue;
            }

            Inspect(building, groups!);
        }
    }

    /// <summary>
    /// Expects no null in the list, though the list may be short or empty: first and second are
    /// then null, and the building row carries the fault in place of the group.
    /// </summary>
    private void Inspect(BuildingsTable building, List<GroupItemTable> groups)
    {
        var first = groups.ElementAtOrDefault(0);
        var second = groups.ElementAtOrDefault(1);
        // True for the first row found of this type. Where a case asks for it, further rows of the
        // same type are not held to that case's rules.
        bool counts = Data.GetFirstData<BuildingsTable>(nameof(BuildingsTable.type), building.type) == building;
        switch ((enumBuildingType)building.type)
        {
            case Dormitory:
                // Cabins do not ask for counts, so every group of every cabin row is checked.
                foreach (var group in groups)
                {
                    Cell(
                        group,
                        nameof(GroupItemTable.BaseValue),
                        Entry(Is("vigour", kind => kind.Int == EResourceType.E_RESOURCE_Vigor), Positive)
                    );
                    Require(
                        group.effectItemGroup == 1,
                        group,
                        nameof(GroupItemTable.effectItemGroup),
                        "must be 1: a cabin's groups raise themselves"
                    );
                    Require(
                        group.allProduceFactorLevel.Count == 0,
                        group,
                        nameof(GroupItemTable.allProduceFactorLevel),
                        "hides the bed prompt"
                    );
                }
                break;
            case Campfire when counts && first is not null:
                Require(
                    first.interTime == FireCycle,
                    first,
                    nameof(GroupItemTable.interTime),
                    $"must be {FireCycle}, or the fuel is miscounted"
                );
                break;
            case Kitchen when counts:
                // A missing first group makes the comparison null == 0, which is false, so it is
                // reported as well.
                Require(
                    first?.BaseValue.Count == 0,
                    first ?? (Table)building,
                    nameof(GroupItemTable.BaseValue),
                    "must be empty in the kitchen"
                );
                Require(
                    first?.baseProduce is [{ Int: EResourceType.E_RESOURCE_Food }, ..],
                    first ?? (Table)building,
                    nameof(GroupItemTable.baseProduce),
                    "must begin with meals"
                );
                // One piece of the seat type anywhere in the second group is enough.
                Require(
                    second is not null && PiecesOf(second).Any(piece => piece.euipmentType == Seat),
                    second ?? (Table)building,
                    nameof(GroupItemTable.itemShow),
                    "gives the kitchen no seats"
                );
                break;
            case Hospital when counts:
                // The list must have exactly two values, and the second is the chance: 0.35
                // passes, 35 does not.
                Require(
                    first?.BaseValue is [_, { Double: >= 0 and <= 1 }],
                    first ?? (Table)building,
                    nameof(GroupItemTable.BaseValue),
                    "must hold a cure chance from 0 to 1"
                );
                break;
            case var type when Producers.Contains(type):
                Require(
                    first?.baseProduce.Count > 0 && first.addProduce.Count > 0,
                    first ?? (Table)building,
                    nameof(GroupItemTable.baseProduce),
                    "a producer makes nothing"
                );
                // Follows each step's second value to a BaseValueTable row, whose raiseBaseValue
                // must be a pair that starts with the interval resource. A step whose row is
                // missing gives null, which does not match the pattern, so the producer is
                // faulted.
                bool quickens =
                    second is { effectItemGroup: 2 }
                    && second.raiseBaseValue.All(step =>
                        Data.GetDataById<BaseValueTable>(step[1].Int)?.raiseBaseValue
                            is [{ Int: EResourceType.E_RESOURCE_Inter }, _]
                    );
                Require(
                    quickens,
                    second ?? (Table)building,
                    nameof(GroupItemTable.raiseBaseValue),
                    "must shorten the first group's work"
                );
                break;
        }

        // Looks at all groups together, whichever case ran above. Cabins are left out.
        if ((enumBuildingType)building.type != Dormitory)
        {
            var places = groups.SelectMany(PiecesOf).Where(piece => piece.euipmentType == WorkPlace).ToList();
            // Several pieces may share one equipId, such as upgrades of one bench, but two
            // different ids fail. A building with no work place passes, because zero distinct ids
            // is within the limit and All holds for an empty list.
            Require(
                places.DistinctBy(piece => piece.equipId).Count() <= 1
                    && places.All(piece => piece.addVillagerPosNum == 1),
                building,
                nameof(BuildingsTable.groupItems),
                "work places must be pieces of one equipment, one place each"
            );
        }
    }

    /// <summary>
    /// Takes the second value of each itemAdd entry as an equipId and finds its first row. A
    /// missing ItemShowTable row yields no pieces, and entries that match no equipment drop out
    /// silently, so callers see just the pieces that resolve.
    /// </summary>
    private static IEnumerable<EuipmentTable> PiecesOf(GroupItemTable group) =>
        (Data.GetDataById<ItemShowTable>(group.itemShow)?.itemAdd ?? JsonTree.Empty)
            .Select(piece =>
                Data.GetFirstData<EuipmentTable>(nameof(EuipmentTable.equipId), piece.ElementAtOrDefault(1)?.Text)
            )
            .OfType<EuipmentTable>();
}
