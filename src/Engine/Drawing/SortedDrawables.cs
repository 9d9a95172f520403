using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Drawing;

/// <summary>A live drawable, with what decides the cameras that see it.</summary>
/// <param name="Renderer">The drawable, if it is one of the world's renderers.</param>
internal readonly record struct Sighting(IDrawable Drawable, Renderer? Renderer, DrawTarget Target, string Layer);

/// <summary>
/// The drawables and inner groups of one sorting group, or of the whole world, from back to front. They are read in the
/// order of the tree, which is near to their order in memory; only their small ranks are sorted.
/// </summary>
internal sealed class SortedDrawables
{
    private const int MostShiftsPerMember = 4;

    private readonly List<Member> members = [];
    private readonly List<Rank> backToFront = [];

    /// <summary>Null for the whole world.</summary>
    public SortingGroup? Group { get; private set; }

    public void Reset(SortingGroup? group)
    {
        Group = group;
        members.Clear();
        backToFront.Clear();
    }

    /// <summary>How many drawables and inner groups it holds.</summary>
    public int Count => members.Count;

    public void Add(IDrawable drawable) => Add(new Member { Drawable = drawable, Renderer = drawable as Renderer });

    /// <summary>Copies the drawables from the given member on; inner groups are left out.</summary>
    public void CopyDrawables(int first, List<IDrawable> into)
    {
        foreach (var member in CollectionsMarshal.AsSpan(members)[first..])
        {
            if (member.Drawable is { } drawable)
            {
                into.Add(drawable);
            }
        }
    }

    public void Add(SortedDrawables inner) => Add(new Member { Inner = inner });

    /// <summary>Reads every member's sorting values and restores the order.</summary>
    public void Update()
    {
        var all = CollectionsMarshal.AsSpan(members);
        foreach (ref var member in all)
        {
            member.Refresh(byHeight: Group is null);
        }

        var ranks = CollectionsMarshal.AsSpan(backToFront);
        foreach (ref var rank in ranks)
        {
            rank = all[rank.TreePlace].Rank;
        }

        if (!TryMend(ranks))
        {
            ranks.Sort();
        }
    }

    /// <summary>Appends the live drawables, with those of inner groups in their group's place.</summary>
    public void Flatten(List<Sighting> into)
    {
        var all = CollectionsMarshal.AsSpan(members);
        foreach (var rank in CollectionsMarshal.AsSpan(backToFront))
        {
            ref readonly var member = ref all[rank.TreePlace];
            member.Inner?.Flatten(into);
            if (member.Sighting is { } sighting)
            {
                into.Add(sighting);
            }
        }
    }

    /// <summary>From frame to frame few members change places, so each is shifted to its own. Gives up if many have.</summary>
    private static bool TryMend(Span<Rank> all)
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

    private void Add(Member member)
    {
        member.Rank.TreePlace = members.Count;
        members.Add(member);
        backToFront.Add(member.Rank);
    }

    private record struct Rank(int Layer, int Order, float Height, int TreePlace) : IComparable<Rank>
    {
        public readonly int CompareTo(Rank other) =>
            Layer != other.Layer ? Layer.CompareTo(other.Layer)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : other.Height.CompareTo(Height) is not 0 and var lowerInFront ? lowerInFront
            : TreePlace.CompareTo(other.TreePlace);
    }

    private struct Member
    {
        public IDrawable? Drawable;

        /// <summary>
        /// The drawable, if it is a renderer, as most are: read as one, its values are had without asking the interface,
        /// which over many kinds of drawable would cost much of the sorting's time each frame.
        /// </summary>
        public Renderer? Renderer;

        public SortedDrawables? Inner;
        public Rank Rank;
        public Sighting? Sighting;

        private string? layerName;
        private bool isRanked;

        /// <summary>A drawable that is not live keeps the rank that it last had, as it is not drawn.</summary>
        public void Refresh(bool byHeight)
        {
            bool isLive = Renderer?.IsLive ?? Drawable?.IsLive ?? true;
            if (isRanked && !isLive)
            {
                Sighting = null;
                return;
            }

            isRanked = true;
            var group = Inner?.Group;
            string name = group?.SortingLayer ?? Renderer?.SortingLayer ?? Drawable!.SortingLayer;
            if (name != layerName)
            {
                (layerName, Rank.Layer) = (name, SortingLayers.IndexOf(name));
            }
            Rank.Order = group?.Order ?? Renderer?.Order ?? Drawable!.Order;

            // A canvas has no height, and lies behind the effects and figures that share its order.
            float height = group?.Node.Position.Y ?? Renderer?.NotePlacement() ?? float.MaxValue;
            Rank.Height = byHeight ? height : 0;
            Sighting = Drawable is not null && isLive ? SightingOf(Drawable) : null;
        }

        private readonly Sighting SightingOf(IDrawable drawable) =>
            Renderer is { } renderer
                ? new(renderer, renderer, DrawTarget.World, renderer.Node.Layer)
                : new(drawable, null, drawable.Target, drawable.Node.Layer);
    }
}
