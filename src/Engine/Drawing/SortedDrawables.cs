using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

/// <summary>The drawables and inner groups of one sorting group, or of the whole world, from back to front.</summary>
internal sealed class SortedDrawables
{
    private const int MostShiftsPerMember = 4;

    private readonly List<Entry> entries = [];

    /// <summary>Null for the whole world.</summary>
    public SortingGroup? Group { get; private set; }

    public void Reset(SortingGroup? group)
    {
        Group = group;
        entries.Clear();
    }

    public void Add(IDrawable drawable) => entries.Add(new Entry { Drawable = drawable, TreePlace = entries.Count });

    public void Add(SortedDrawables inner) => entries.Add(new Entry { Inner = inner, TreePlace = entries.Count });

    /// <summary>Reads every member's sorting values and restores the order.</summary>
    public void Update()
    {
        var all = CollectionsMarshal.AsSpan(entries);
        bool byHeight = Group?.ByHeight ?? true;
        foreach (ref var entry in all)
        {
            entry.Refresh(byHeight);
        }

        if (!TryMend(all))
        {
            all.Sort();
        }
    }

    /// <summary>Appends the live drawables, with those of inner groups in their group's place.</summary>
    public void Flatten(List<IDrawable> into)
    {
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(entries))
        {
            entry.Inner?.Flatten(into);
            if (entry.Drawable is { IsLive: true } drawable)
            {
                into.Add(drawable);
            }
        }
    }

    /// <summary>From frame to frame few members change places, so each is shifted to its own. Gives up if many have.</summary>
    private static bool TryMend(Span<Entry> all)
    {
        int shiftsLeft = all.Length * MostShiftsPerMember;
        for (int next = 1; next < all.Length && shiftsLeft > 0; next++)
        {
            for (int i = next; i > 0 && all[i - 1].CompareTo(all[i]) > 0; i--, shiftsLeft--)
            {
                (all[i - 1], all[i]) = (all[i], all[i - 1]);
            }
        }
        return shiftsLeft > 0;
    }

    private struct Entry : IComparable<Entry>
    {
        public IDrawable? Drawable;
        public SortedDrawables? Inner;
        public int TreePlace;

        private string? layerName;
        private int layer;
        private int order;
        private float height;

        public void Refresh(bool byHeight)
        {
            var group = Inner?.Group;
            string name = group?.SortingLayer ?? Drawable!.SortingLayer;
            if (name != layerName)
            {
                (layerName, layer) = (name, SortingLayers.IndexOf(name));
            }

            order = group?.Order ?? Drawable!.Order;

            // A canvas has no height, and lies behind the effects and figures that share its order.
            var standing = group?.Node ?? (Drawable as Renderer)?.Node;
            height = byHeight ? standing?.Position.Y ?? float.MaxValue : 0;
        }

        public readonly int CompareTo(Entry other) =>
            layer != other.layer ? layer.CompareTo(other.layer)
            : order != other.order ? order.CompareTo(other.order)
            : other.height.CompareTo(height) is not 0 and var lowerInFront ? lowerInFront
            : TreePlace.CompareTo(other.TreePlace);
    }
}
