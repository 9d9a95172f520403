using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

/// <summary>
/// What the walk of the scenes found under a live sorting group: taken up again as it stands while nothing under the
/// group has changed, so that a new walk, which the world needs whenever a node comes or goes anywhere, visits only the
/// parts that changed. In a fight, bullets and effects come and go every few frames while the figures' rigs stay.
/// </summary>
internal sealed class GatheredGroup(SortingGroup group)
{
    /// <summary>The changes of structure under the group's node when it was walked; none before the first walk.</summary>
    private int structureChanges = -1;

    public SortedDrawables Level { get; } = new();

    /// <summary>The group's own level, then those of the groups inside it, in the order the walk opened them.</summary>
    public List<SortedDrawables> Levels { get; } = [];

    /// <summary>Drawables under the group that keep their own place in the world's level, such as canvases.</summary>
    public List<IDrawable> Outside { get; } = [];

    public bool IsCurrent => structureChanges == group.Node.StructureChanges;

    /// <summary>Notes what a walk of the group's part of the scenes added to the levels and to the world's level.</summary>
    public void Keep(List<SortedDrawables> levels, int firstLevel, SortedDrawables world, int firstOutside)
    {
        structureChanges = group.Node.StructureChanges;
        Levels.Clear();
        Levels.AddRange(CollectionsMarshal.AsSpan(levels)[firstLevel..]);
        Outside.Clear();
        world.CopyDrawables(firstOutside, Outside);
    }
}
