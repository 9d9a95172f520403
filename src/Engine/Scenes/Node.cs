using System.Runtime.InteropServices;
using Tarnwik.Engine.Drawing;
using Tarnwik.Engine.Timing;

namespace Tarnwik.Engine.Scenes;

/// <summary>An object of a scene: a name, a placement, components and children.</summary>
public sealed partial class Node : SceneObject
{
    public const string DefaultLayer = "Default";

    private readonly List<Component> components = [];

    /// <summary>How many of the components take a place in the drawing order or open a level of it.</summary>
    private int orderedComponents;

    /// <summary>How many such components this node and those below it hold.</summary>
    private int orderedInSubtree;
    private bool isEnding;

    /// <summary>Almost every node: the clock need not be read to know that it is drawn.</summary>
    private const long NeverHeldBack = 0;

    /// <summary>The first frame whose picture may hold the node and what lies under it.</summary>
    private long firstFrameDrawn = NeverHeldBack;

    /// <summary>Makes an active node, under a parent or else at the top of the active scene.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        EnterScene(parent);
    }

    private Node() { }

    public string Name { get; set; } = "";

    public string Tag { get; set; } = "";

    /// <summary>The render layer, which decides the cameras that see the node. It is not a sorting layer.</summary>
    public string Layer
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                NoteStructureChange();
            }
        }
    } = DefaultLayer;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself, below active nodes only, and in a scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Whether the node and what lies under it are left out of this frame's picture.</summary>
    public bool IsHeldBack => firstFrameDrawn != NeverHeldBack && firstFrameDrawn > Clock.FrameCount;

    /// <summary>Whether the node or one above it is left out of this frame's picture.</summary>
    public bool IsHeldBackInHierarchy => IsHeldBack || Parent is { IsHeldBackInHierarchy: true };

    public IReadOnlyList<Component> Components => components;

    /// <summary>Counts the components given to the node and taken from it, so that one found among them can be kept.</summary>
    internal int ComponentChanges { get; private set; }

    /// <summary>For a walk of many nodes, which must not change them meanwhile.</summary>
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    /// <summary>
    /// Whether a component is drawn in its own place in the drawing order, or opens a level of it, which the walk that
    /// gathers the order looks for. Most nodes hold none, and looking through their components, each an object of its
    /// own, took most of that walk.
    /// </summary>
    internal bool HoldsOrdered => orderedComponents > 0;

    /// <summary>Whether this node or one below it holds such a component: most parts of the scenes hold none.</summary>
    internal bool HoldsOrderedBelow => orderedInSubtree > 0;

    internal override Node Place => this;

    /// <summary>Adds a component. On an active node its creation and enable hooks run at once.</summary>
    public T AddComponent<T>()
        where T : Component, new() => Attach(new T());

    /// <inheritdoc cref="AddComponent{T}" />
    public Component AddComponent(Type type) => Attach((Component)Activator.CreateInstance(type)!);

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>
    /// Leaves the node and what lies under it out of this frame's picture; they are drawn from the next frame on. A
    /// frame that has made a large part of the interface, as a panel's opening does, then does not also draw all of
    /// it for the first time, and neither frame runs long: the picture that shows the new part is one frame later, as
    /// it would be if the one frame that did both ran past its time.
    /// </summary>
    public void DrawFromNextFrame()
    {
        firstFrameDrawn = Clock.FrameCount + 1;
        World.Get<HeldBackNodes>().Add(this);
    }

    /// <summary>Activates or deactivates the node. The hooks of its subtree have run when this returns.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf != active && !IsDestroyed)
        {
            ActiveSelf = active;
            UpdateActivity();
            Parent?.NotifyChildrenChanged();
        }
    }

    /// <summary>
    /// Copies the subtree with its components' authored members, under a parent or else into the active scene.
    /// References into the subtree point into the copy, which keeps the name and the local placement.
    /// </summary>
    public Node Copy(Node? parent = null)
    {
        var copy = new NodeCopier(this).Root;
        copy.EnterScene(parent);
        return copy;
    }

    public override void DestroyNow()
    {
        if (isEnding)
        {
            return;
        }

        // The hooks may add to the subtree, as when a pool takes something back into it. That ends too.
        while (MarkSubtreeAsEnding() is { Count: > 0 } unended)
        {
            unended.ForEach(component => component.End());
        }

        Unlink();
        foreach (var node in SelfAndDescendants())
        {
            node.IsDestroyed = true;
            node.ActiveInHierarchy = false;
            node.components.ForEach(component => component.MarkDestroyed());
        }
    }

    public override string ToString() => Path;

    /// <summary>Makes a node outside every scene. No hook runs on it until it enters one.</summary>
    internal static Node Dormant(string name, Node? parent)
    {
        var node = new Node { Name = name };
        if (parent is not null)
        {
            node.Link(parent, null);
        }

        return node;
    }

    /// <summary>Brings several subtrees up to date together, so that all are created before any is enabled.</summary>
    internal static void UpdateActivity(params ReadOnlySpan<Node> tops)
    {
        var graph = World.Get<SceneGraph>();
        var affected = graph.RentComponentList();
        foreach (var top in tops)
        {
            top.PropagateActivity(affected);
        }

        affected.ForEach(static component => component.CreateIfActive());
        affected.ForEach(static component => component.UpdateLiveness());
        graph.Return(affected);
    }

    internal void Remove(Component component)
    {
        if (!components.Remove(component))
        {
            return;
        }

        ComponentChanges++;
        if (IsOrdered(component))
        {
            orderedComponents--;
            CountOrderedAbove(-1);
        }
    }

    /// <summary>Adds to the count of ordered components in the subtree of this node and of every node above.</summary>
    private void CountOrderedAbove(int change)
    {
        if (change == 0)
        {
            return;
        }
        for (var node = this; node is not null; node = node.Parent)
        {
            node.orderedInSubtree += change;
        }
    }

    private static bool IsOrdered(Component component) => component is IDrawable or SortingGroup;

    internal void NotifyRectChanged()
    {
        Notify(static component => component.RunRectChanged());
        Parent?.Notify(static component => component.RunChildResized());
    }

    /// <summary>Gives the components of the subtree that have not begun to end.</summary>
    private List<Component> MarkSubtreeAsEnding()
    {
        var unended = new List<Component>();
        foreach (var node in SelfAndDescendants())
        {
            node.isEnding = true;
            foreach (var component in node.components)
            {
                if (!component.IsEnding)
                {
                    unended.Add(component);
                }
            }
        }

        return unended;
    }

    private void UpdateActivity() => UpdateActivity(this);

    private T Attach<T>(T component)
        where T : Component
    {
        component.Node = this;
        components.Add(component);
        ComponentChanges++;
        if (IsOrdered(component))
        {
            orderedComponents++;
            CountOrderedAbove(1);
        }
        NoteStructureChange();
        component.CreateIfActive();
        component.UpdateLiveness();
        return component;
    }

    private void PropagateActivity(List<Component> affected)
    {
        var active = ActiveSelf && (Parent?.ActiveInHierarchy ?? ownScene is not null);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        affected.AddRange(components);
        if (!active)
        {
            components.ForEach(static component => component.StopAllRoutines());
        }

        foreach (var child in children)
        {
            child.PropagateActivity(affected);
        }
    }

    private void NotifyChildrenChanged() => Notify(static component => component.RunChildrenChanged());

    private void Notify(Action<Component> hook)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsLive)
            {
                Guard.Run(hook, components[i]);
            }
        }
    }

    /// <summary>
    /// Counts the changes of structure in this node and below it: a part of the drawing order that was gathered from
    /// them holds while this stays the same.
    /// </summary>
    internal int StructureChanges { get; private set; }

    /// <summary>Of any node in a scene, shown or not: the drawing order holds the hidden ones too.</summary>
    private void NoteStructureChange()
    {
        NoteChangeBelow();
        if (ActiveInHierarchy || Scene is not null)
        {
            World.Get<SceneGraph>().StructureVersion++;
        }
    }

    /// <summary>Notes a change of structure in this node or below it, for it and every node above.</summary>
    internal void NoteChangeBelow()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node.StructureChanges++;
        }
    }
}
