using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

/// <summary>The drawables and inner groups of one sorting group, or of the whole world, from back to front.</summary>
internal sealed class SortedDrawables
{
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

    /// <summary>Reads every member's sorting values, and sorts only if they are no longer in order.</summary>
    public void Update()
    {
        var all = CollectionsMarshal.AsSpan(entries);
        bool byHeight = Group?.ByHeight ?? true;
        bool inOrder = true;
        for (int i = 0; i < all.Length; i++)
        {
            all[i].Refresh(byHeight);
            inOrder &= i == 0 || all[i - 1].CompareTo(all[i]) < 0;
        }

        if (!inOrder)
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
