/*
 * Checks monster traits against the layout of their kind, which names each number in the order it
 * is stored. Inspect tests the kind and sound columns, then pairs each value with the name at the
 * same index, and ShapeOf turns that name into the shape to hold it against.
 */
using Tarnwik.Game.Fight.Units;
using Tarnwik.Game.Tables;
using static Tarnwik.Playtest.Checks.Tables.Shapes;

namespace Tarnwik.Playtest.Checks.Tables;

/// <summary>Monster traits: each row is a kind that the fight knows, with every number of its kind's layout.</summary>
public sealed class TraitTableCheck : TableCheck
{
    protected override void Inspect()
    {
        Cells<traitsTable>(Between(1, 4), nameof(traitsTable.traitsType));
        Cells<traitsTable>(Sound, nameof(traitsTable.traitsSound));
        foreach (var trait in All<traitsTable>())
        {
            var layout = TraitLayout.Of((TraitsType)trait.traitsType);
            // A kind without named numbers has nothing to compare, so its value column is left
            // unchecked.
            if (layout.Count == 0)
            {
                continue;
            }

            Require(
                trait.value.IsList && trait.value.Count == layout.Count,
                trait,
                nameof(traitsTable.value),
                $"needs {layout.Count} numbers: {string.Join(", ", layout)}"
            );
            // A wrong count is already reported above; the smaller of the two counts keeps both
            // indexes in range and still tests the numbers that are there.
            for (var index = 0; index < Math.Min(layout.Count, trait.value.Count); index++)
            {
                string? fault = ShapeOf(trait, layout[index])(trait.value[index]);
                Require(fault is null, trait, nameof(traitsTable.value), $"number {index} ({layout[index]}): {fault}");
            }
        }
    }

    /// <summary>
    /// Names without an arm just need to be above 0. For the split monster, the row must exist and
    /// its traitsId must not hold this trait's id: for trait 7, a child with traits [7] fails.
    /// </summary>
    private static Shape ShapeOf(traitsTable trait, string number) =>
        number switch
        {
            TraitLayout.SplitMonster => Row<monstersTable>("a monster without this trait", child =>
                !child.traitsId.ToInts().Contains(trait.id)
            ),
            TraitLayout.Parts => Count,
            TraitLayout.IgnoredHero => Hero,
            _ => Positive,
        };
}
