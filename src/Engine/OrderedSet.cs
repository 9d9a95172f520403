namespace Tarnwik.Engine;

/// <summary>
/// The members of a per-frame pass, in the order in which they joined. Joining and leaving cost the same at any
/// size, and both are allowed during a pass.
/// </summary>
public sealed class OrderedSet<T>
    where T : class
{
    private readonly List<T?> slots = [];
    private readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    private int runningPasses;

    public int Count => slotOf.Count;

    public void Add(T member)
    {
        if (slotOf.TryAdd(member, slots.Count))
        {
            slots.Add(member);
        }
    }

    public void Remove(T member)
    {
        if (slotOf.Remove(member, out var slot))
        {
            slots[slot] = null;
        }
    }

    /// <summary>Visits those who were members at the start and have not left. A failure ends only its own visit.</summary>
    public void ForEach(Action<T> visit)
    {
        if (runningPasses == 0 && slots.Count > 2 * Count)
        {
            CloseGaps();
        }

        runningPasses++;
        for (int i = 0, count = slots.Count; i < count; i++)
        {
            if (slots[i] is { } member)
            {
                Guard.Run(visit, member);
            }
        }

        runningPasses--;
    }

    private void CloseGaps()
    {
        slots.RemoveAll(static member => member is null);
        for (var i = 0; i < slots.Count; i++)
        {
            slotOf[slots[i]!] = i;
        }
    }
}
