using System.Diagnostics.CodeAnalysis;

namespace Tarnwik.Game.Core.Utilities;

/// <summary>
/// Searches and changes of the scene tree. Searches go depth first and include inactive nodes. With
/// <c>equal</c> a name must match whole; without it, a part is enough.
/// </summary>
public static class TransformUtil
{
    public static Node? Find(string name, Node t, bool equal) =>
        t.SelfAndDescendants().FirstOrDefault(node => Matches(node, name, equal));

    public static Node? Find(Type type, Node t) =>
        t.SelfAndDescendants().FirstOrDefault(node => node.Components.Any(type.IsInstanceOfType));

    public static Node? FindChildEx(this Node transform, string name) =>
        transform.Children.FirstOrDefault(child => child.Name == name);

    /// <summary>The first descendant whose name, in lower case, contains the text.</summary>
    public static Node? FindChildLowerContainEx(this Node transform, string name) =>
        transform.SelfAndDescendants().Skip(1).FirstOrDefault(node => node.Name.ToLowerInvariant().Contains(name));

    public static List<Node> FindAllChild(this Node transform, string name, bool equal) =>
        [.. transform.Children.Where(child => Matches(child, name, equal))];

    public static List<Node> FindAllExSelf(this Node transform, string name, bool equal) =>
        [.. transform.SelfAndDescendants().Skip(1).Where(node => Matches(node, name, equal))];

    /// <summary>The node if it matches, then the first match, and only that, in each child's subtree.</summary>
    public static List<Node> FindAll(string name, Node t, bool equal)
    {
        var found = t.Children.Select(child => Find(name, child, equal)).OfType<Node>().ToList();
        if (Matches(t, name, equal))
        {
            found.Insert(0, t);
        }

        return found;
    }

    public static Node? FindByName<T>(string name)
        where T : Component => FindByTName<T>(name)?.Node;

    /// <summary>The first such component on an active node of that name, in any scene.</summary>
    public static T? FindByTName<T>(string name)
        where T : Component => SceneGraph.FindComponents<T>().Find(component => component.Node.Name == name);

    public static T? FindComponentUp<T>(Node trans)
        where T : class => trans.Parent?.GetInParents<T>();

    public static T GetOrAddComponent<T>(Node go)
        where T : Component, new() => go.GetOrAddComponent<T>();

    /// <summary>A new component on a node of its own that outlives scene loads.</summary>
    public static T CreatePersistent<T>(string name)
        where T : Component, new()
    {
        var node = new Node(name);
        node.KeepAcrossScenes();
        return node.AddComponent<T>();
    }

    /// <summary>Sets the render layer of the whole subtree.</summary>
    [return: NotNullIfNotNull(nameof(trans))]
    public static Node? SwitchLayer(Node? trans, string layer)
    {
        if (!trans.Exists())
        {
            return trans;
        }

        trans.Layer = layer;
        for (var i = 0; i < trans.Children.Count; i++)
        {
            SwitchLayer(trans.Children[i], layer);
        }

        return trans;
    }

    public static void ClearChildren(Node? rootTransfrom, bool immediate = false)
    {
        foreach (var child in rootTransfrom?.Children.ToList() ?? [])
        {
            if (immediate)
            {
                child.DestroyNow();
            }
            else
            {
                child.Destroy();
            }
        }
    }

    /// <summary>Destroys, at the end of the frame, the children whose names contain the key.</summary>
    public static void ClearChildren(Node? rootTransfrom, string key) =>
        rootTransfrom?.FindAllChild(key, equal: false).ForEach(child => child.Destroy());

    /// <summary>Shows exactly that many children, copying <paramref name="child"/> or the first child as needed.</summary>
    public static void SetGrid(Node? parent, Node? child, int count)
    {
        if (!parent.Exists() || (child.IfExists() ?? parent.FirstChild) is not { } template)
        {
            return;
        }

        while (parent.Children.Count < count)
        {
            var copy = template.Copy(parent);
            copy.LocalScale = Vector3.One;
            copy.LocalPosition = Vector3.Zero;
        }
        for (var i = 0; i < parent.Children.Count; i++)
        {
            parent.Children[i].SetActive(i < count);
        }
    }

    private static bool Matches(Node node, string name, bool equal) =>
        equal ? node.Name == name : node.Name.Contains(name);
}
