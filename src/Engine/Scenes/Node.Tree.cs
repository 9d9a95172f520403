using System.Runtime.InteropServices;

namespace Tarnwik.Engine.Scenes;

public sealed partial class Node
{
    private readonly List<Node> children = [];

    /// <summary>Set on the top nodes of a scene only.</summary>
    private Scene? ownScene;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public Node? FirstChild => children.Count > 0 ? children[0] : null;

    /// <inheritdoc cref="ComponentSpan" />
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    public Node Root => Parent?.Root ?? this;

    /// <summary>Null for a template's own nodes, which are only there to be copied.</summary>
    public Scene? Scene => Root.ownScene;

    /// <summary>The names from the top of the scene down to this node, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among its siblings. A value outside the range means the nearest end.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
            {
                return;
            }

            var index = Math.Clamp(value, 0, siblings.Count - 1);
            if (siblings[index] != this)
            {
                siblings.Remove(this);
                siblings.Insert(index, this);
                NoteStructureChange();
                Parent?.NotifyChildrenChanged();
            }
        }
    }

    private List<Node>? Siblings => Parent?.children ?? ownScene?.TopNodes;

    public void MoveToFirstSibling() => SiblingIndex = 0;

    public void MoveToLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the node under another, as its last child; null moves it to the top of its scene.</summary>
    /// <param name="keepWorldPlacement">Otherwise the local placement is kept, or a rectangle's anchored one.</param>
    public void SetParent(Node? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || isEnding)
        {
            return;
        }

        if (parent is not null && (parent.IsDestroyed || parent.IsInside(this)))
        {
            throw new InvalidOperationException($"{Path} can't be moved under {parent.Path}.");
        }

        var (position, rotation, scale, size) = (Position, Rotation, Scale, rect?.Size);
        var scene = Scene;
        Unlink();
        Link(parent, parent is null ? scene : null);
        if (keepWorldPlacement)
        {
            RestoreWorldPlacement(position, rotation, scale, size);
        }

        NotifyParentChanged();
        UpdateActivity();
        parent?.NotifyChildrenChanged();
    }

    /// <summary>Makes the node a top node that no scene load destroys.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        Unlink();
        Link(null, World.Get<SceneGraph>().Kept);
        UpdateActivity();
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsInside(Node ancestor) => this == ancestor || Parent?.IsInside(ancestor) == true;

    /// <summary>The child, active or not, with a name, or at a path of names joined by slashes.</summary>
    public Node? Find(string path) => Find(children, path);

    /// <summary>The first node of a name below this one, depth first, active or not.</summary>
    public Node? FindDescendant(string name) => SelfAndDescendants().Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>The subtree, depth first, active or not.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                pending.Push(node.children[i]);
            }
        }
    }

    internal static Node? Find(List<Node> candidates, ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var node in candidates)
        {
            if (
                name.SequenceEqual(node.Name)
                && (slash < 0 ? node : Find(node.children, path[(slash + 1)..])) is { } found
            )
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Puts a dormant subtree under a parent, or else at the top of the active scene, and wakes it.</summary>
    internal void EnterScene(Node? parent)
    {
        Link(parent, parent is null ? SceneGraph.ActiveScene : null);
        UpdateActivity();
        parent?.NotifyChildrenChanged();
    }

    /// <summary>Takes a dormant node from its parent to the top of a scene, without waking it.</summary>
    internal void MoveToTopOf(Scene scene)
    {
        Unlink();
        Link(null, scene);
    }

    private void Link(Node? parent, Scene? scene)
    {
        Parent = parent;
        ownScene = scene;
        parent?.CountOrderedAbove(orderedInSubtree);
        Siblings?.Add(this);
        rect?.Refresh();
        InvalidateWorldMatrix();
        NoteStructureChange();
    }

    /// <summary>
    /// Notes no change of structure to the whole scene: a node that is moved is linked again, which does, and the
    /// drawables of a destroyed one are no longer live, so they are not drawn. The nodes above it are told that they
    /// hold one less, so that a part of the drawing order gathered from them is not taken up again with it.
    /// </summary>
    private void Unlink()
    {
        var parent = Parent;
        parent?.NoteChangeBelow();
        parent?.CountOrderedAbove(-orderedInSubtree);
        Siblings?.Remove(this);
        Parent = null;
        ownScene = null;
        parent?.NotifyChildrenChanged();
    }

    private void NotifyParentChanged()
    {
        Notify(static component => component.RunParentChanged());
        for (var i = 0; i < children.Count; i++)
        {
            children[i].NotifyParentChanged();
        }
    }
}
