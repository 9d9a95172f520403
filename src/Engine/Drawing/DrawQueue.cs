namespace Tarnwik.Engine.Drawing;

/// <summary>Turns the scenes into a draw list when the host asks for one. A run without a window never does.</summary>
public sealed class DrawQueue
{
    private readonly DrawList list = new();
    private readonly List<Sighting> backToFront = [];

    /// <summary>What is not under a sorting group, and the canvases.</summary>
    private readonly SortedDrawables world = new();

    /// <summary>The world's level first, then each live sorting group's, as the last walk found them.</summary>
    private readonly List<SortedDrawables> levels = [];
    private int gatheredVersion = -1;

    /// <summary>Whether some part of the scenes is left out of the picture being built.</summary>
    private bool holdsBack;

    internal List<Camera> Cameras { get; } = [];

    /// <summary>The nodes that the last walk of the scenes visited: a part under a sorting group that stayed is not.</summary>
    public int NodesWalked { get; private set; }

    /// <summary>The list as the last call to <see cref="Build"/> left it.</summary>
    public DrawList Built => list;

    /// <summary>The world as it stands. The list is good until the next call.</summary>
    public DrawList Build()
    {
        Sort();
        holdsBack = World.Get<HeldBackNodes>().AnyThisFrame();
        list.Clear();
        SortCamerasByDepth();
        foreach (var camera in Cameras)
        {
            if (!camera.IsOverlay)
            {
                DrawStack(camera);
            }
        }

        list.BeginView(Matrix3x2.Identity, new Rect(Vector2.Zero, Screen.Size));
        DrawSeenBy(null);
        list.CullOccluded();
        list.PaintAhead(World.Get<GlyphWarming>());
        return list;
    }

    private void Sort()
    {
        var graph = World.Get<SceneGraph>();
        if (gatheredVersion != graph.StructureVersion)
        {
            gatheredVersion = graph.StructureVersion;
            GatherScenes(graph);
        }

        foreach (var level in levels)
        {
            level.Update();
        }
        backToFront.Clear();
        world.Flatten(backToFront);
    }

    private void GatherScenes(SceneGraph graph)
    {
        NodesWalked = 0;
        world.Reset(null);
        levels.Clear();
        levels.Add(world);
        Gather(graph.Kept.Roots, world);
        for (int scene = 0; scene < SceneGraph.LoadedScenes.Count; scene++)
        {
            Gather(SceneGraph.LoadedScenes[scene].Roots, world);
        }
    }

    private void Gather(IReadOnlyList<Node> roots, SortedDrawables level)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].HoldsOrderedBelow)
            {
                Gather(roots[i], level);
            }
        }
    }

    /// <summary>
    /// Hidden nodes are gathered too, so that showing or hiding one needs no new walk of the scenes: their drawables
    /// are left out as the order is read, while they are not live.
    /// </summary>
    private void Gather(Node node, SortedDrawables level)
    {
        if (node.HoldsOrdered && LiveGroupOf(node) is { } group)
        {
            GatherGroup(group, within: level);
        }
        else
        {
            GatherNode(node, level);
        }
    }

    /// <summary>The drawables under a group that is not live take their places in the level around it.</summary>
    private static SortingGroup? LiveGroupOf(Node node)
    {
        foreach (var component in node.ComponentSpan)
        {
            if (component is SortingGroup group)
            {
                return group.IsLive ? group : null;
            }
        }
        return null;
    }

    private void GatherNode(Node node, SortedDrawables level)
    {
        NodesWalked++;
        if (node.HoldsOrdered)
        {
            GatherComponents(node, level);
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.HoldsOrderedBelow)
            {
                Gather(child, level);
            }
        }
    }

    private void GatherComponents(Node node, SortedDrawables level)
    {
        foreach (var component in node.ComponentSpan)
        {
            if (component is IDrawable drawable)
            {
                // Canvases keep their own place, so that a bar over a figure is not hidden by the next figure.
                (drawable is Renderer ? level : world).Add(drawable);
            }
        }
    }

    /// <summary>Takes up what the group's part of the scenes held at the last walk if nothing in it has changed since.</summary>
    private void GatherGroup(SortingGroup group, SortedDrawables within)
    {
        var gathered = group.Gathered ??= new GatheredGroup(group);
        within.Add(gathered.Level);
        if (gathered.IsCurrent)
        {
            levels.AddRange(gathered.Levels);
            foreach (var drawable in gathered.Outside)
            {
                world.Add(drawable);
            }
            return;
        }

        var (firstLevel, firstOutside) = (levels.Count, world.Count);
        gathered.Level.Reset(group);
        levels.Add(gathered.Level);
        GatherNode(group.Node, gathered.Level);
        gathered.Keep(levels, firstLevel, world, firstOutside);
    }

    /// <summary>
    /// Whether a camera sees a layer, asked once for each run of drawables on the same layer, as most of a level's are:
    /// the camera's layers are looked through by name.
    /// </summary>
    private struct LayerSight(Camera? camera)
    {
        private string? layer;
        private bool isSeen;

        public bool Sees(string asked)
        {
            if (!ReferenceEquals(asked, layer))
            {
                (layer, isSeen) = (asked, camera!.Sees(asked));
            }
            return isSeen;
        }
    }

    /// <summary>An insertion sort, since cameras of equal depth must keep their order from frame to frame.</summary>
    private void SortCamerasByDepth()
    {
        for (int next = 1; next < Cameras.Count; next++)
        {
            for (int i = next; i > 0 && Cameras[i - 1].Depth > Cameras[i].Depth; i--)
            {
                (Cameras[i - 1], Cameras[i]) = (Cameras[i], Cameras[i - 1]);
            }
        }
    }

    private void DrawStack(Camera bottom)
    {
        list.BeginView(Matrix3x2.Identity, bottom.PixelRect);
        list.Sprite(Sprite.White, bottom.PixelRect, bottom.Background);
        DrawThrough(bottom);
        foreach (var camera in bottom.Stack)
        {
            if (camera is { IsLive: true, IsOverlay: true })
            {
                DrawThrough(camera);
            }
        }
    }

    private void DrawThrough(Camera camera)
    {
        list.BeginView(camera.PlaneToScreen, camera.PixelRect);
        DrawSeenBy(camera);
    }

    /// <param name="camera">Null for the overlay that lies over all cameras.</param>
    private void DrawSeenBy(Camera? camera)
    {
        var sight = new LayerSight(camera);
        foreach (var (drawable, renderer, target, layer) in backToFront)
        {
            bool isSeen =
                camera is null ? target.IsOverlay
                : target.Camera is null ? !target.IsOverlay && sight.Sees(layer)
                : target.Camera == camera;
            if (isSeen && !IsHeldBack(renderer) && !(renderer is not null && renderer.TryAddCached(list)))
            {
                list.ResetState();
                Guard.Run(static job => job.drawable.Draw(job.list), (drawable, list));
            }
        }
    }

    /// <summary>
    /// Whether a figure lies in a part left out of this frame, such as a panel's hero in the frame that makes the panel:
    /// a canvas leaves out its own held-back parts as it paints them.
    /// </summary>
    private bool IsHeldBack(Renderer? renderer) =>
        holdsBack && renderer is not null && renderer.Node.IsHeldBackInHierarchy;
}
