using System.Diagnostics.CodeAnalysis;

namespace Tarnwik.Engine.Scenes;

/// <summary>What nodes and components share: a place in the tree, the searches from there, and an end.</summary>
public abstract class SceneObject
{
    /// <summary>The node that this is, or that this sits on.</summary>
    internal abstract Node Place { get; }

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy() => World.Get<SceneGraph>().DestroyAtEndOfFrame(this);

    public abstract void DestroyNow();

    /// <summary>The node's first component of a class or interface.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        var components = Place.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                return match;
            }
        }

        return null;
    }

    public List<T> GetComponents<T>()
        where T : class => [.. Place.Components.OfType<T>()];

    /// <summary>The first such component on the node or, depth first, below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = GetComponent<T>();
        var children = Place.Children;
        for (var i = 0; found is null && i < children.Count; i++)
        {
            if (includeInactive || children[i].ActiveSelf)
            {
                found = children[i].GetInChildren<T>(includeInactive);
            }
        }

        return found;
    }

    /// <summary>Every such component on the node and, depth first, below it.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Adds what <see cref="GetAllInChildren{T}"/> finds to a list of the caller's.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        var (components, children) = (Place.Components, Place.Children);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                found.Add(match);
            }
        }

        for (var i = 0; i < children.Count; i++)
        {
            if (includeInactive || children[i].ActiveSelf)
            {
                children[i].CollectInChildren(found, includeInactive);
            }
        }
    }

    /// <summary>The nearest such component on the node or above it.</summary>
    public T? GetInParents<T>()
        where T : class => GetComponent<T>() ?? Place.Parent?.GetInParents<T>();
}

public static class SceneObjectExtensions
{
    /// <summary>A destroyed node or component counts as missing. This is the one way to ask.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? candidate) => candidate is { IsDestroyed: false };

    /// <summary>The object if it <see cref="Exists"/>, else null, for use before <c>?.</c> and <c>??</c>.</summary>
    public static T? IfExists<T>(this T? candidate)
        where T : SceneObject => candidate.Exists() ? candidate : null;

    /// <summary>Copies the component's whole node, and gives the component's twin on the copy.</summary>
    public static T CopyWithNode<T>(this T component, Node? parent = null)
        where T : Component
    {
        var copier = new NodeCopier(component.Node);
        copier.Root.EnterScene(parent);
        return copier.TwinOf(component);
    }
}
