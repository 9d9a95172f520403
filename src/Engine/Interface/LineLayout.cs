/*
 * Lines children up along one direction and aligns or stretches them across it. Along the line,
 * MeasureItems gives the length that is needed, and ArrangeAlong shares what is left of the room
 * among growing children or, when none grows, shifts the whole line by the alignment.
 */
namespace Tarnwik.Engine.Interface;

/// <summary>Children one after another, each at its own size unless it grows or the group stretches it.</summary>
public abstract class LineLayout(Axis direction, Alignment defaultAlign) : LayoutGroup(defaultAlign)
{
    public float Spacing
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>Makes every child as broad as the group, across its direction.</summary>
    public bool Stretch
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    private protected override float MeasureItems(Axis axis)
    {
        var (sum, largest) = (0f, 0f);
        foreach (var item in Items)
        {
            // A growing child adds no length, only its spacing: sizes 50 and 30 beside a growing
            // child, with Spacing 10, need 100.
            sum += GrowthOf(item) > 0 ? 0 : item.Size[(int)axis];
            largest = MathF.Max(largest, item.Size[(int)axis]);
        }

        return axis == direction ? sum + Spacing * Math.Max(0, Items.Count - 1) : largest;
    }

    private protected override void ArrangeItems(Axis axis, float room)
    {
        if (axis == direction)
        {
            ArrangeAlong(room - MeasureItems(axis));
            return;
        }

        foreach (var item in Items)
        {
            var size = Stretch ? room : item.Size[(int)axis];
            Put(item, axis, AlignedStart(axis, room - size), size);
        }
    }

    private static float GrowthOf(NodeRect item) => item.Node.GetComponent<LayoutItem>()?.Grow ?? 0;

    private void ArrangeAlong(float spare)
    {
        var growth = 0f;
        foreach (var item in Items)
        {
            growth += GrowthOf(item);
        }

        var start = growth > 0 ? 0 : AlignedStart(direction, spare);
        foreach (var item in Items)
        {
            // A spare 60 split between Grow 1 and Grow 2 gives 20 and 40. When spare is negative,
            // growing children get 0 and the others keep their size, so the line runs past the
            // room.
            var size = GrowthOf(item) > 0 ? MathF.Max(0, spare) * GrowthOf(item) / growth : item.Size[(int)direction];
            Put(item, direction, start, size);
            start += size + Spacing;
        }
    }
}
