namespace Tarnwik.Engine.Assets.Markup;

/// <summary>
/// Resolves "@Name" and "@Name/Child" to the nearest match: first in the owner's subtree, level by level, then in
/// its parent's, and so on. "@." is the owner. A text without "@" is the address of a template.
/// </summary>
internal static class MarkupReferences
{
    public static object Resolve(string text, Type type, Node? owner)
    {
        var candidates = text.StartsWith('@') ? Matches(text[1..], owner) : [Content.Require<Template>(text).Root];
        return candidates.Select(node => As(node, type)).FirstOrDefault(found => found is not null)
            ?? throw new FormatException($"{text} names no {type.Name}");
    }

    /// <summary>Resolves "@Parent/*" to all its children, and "@Parent/Slot*" to those whose names begin so.</summary>
    public static IEnumerable<object?> ResolveAll(string text, Type type, Node? owner)
    {
        var slash = text.LastIndexOf('/');
        var parent = (Node)Resolve(slash < 0 ? "@." : text[..slash], typeof(Node), owner);
        var prefix = text[(Math.Max(slash, 0) + 1)..^1];
        var found = parent
            .Children.Where(child => child.Name.StartsWith(prefix, StringComparison.Ordinal))
            .Select(child => As(child, type))
            .Where(item => item is not null)
            .ToList();
        return found.Count > 0 ? found : throw new FormatException($"{text} names no {type.Name}");
    }

    /// <summary>All nodes of the owner's tree, the nearest first.</summary>
    public static IEnumerable<Node> NearestFirst(Node owner)
    {
        Node? searched = null;
        for (var scope = owner; scope is not null; (searched, scope) = (scope, scope.Parent))
        {
            var pending = new Queue<Node>([scope]);
            while (pending.TryDequeue(out var node))
            {
                yield return node;
                foreach (var child in node.Children.Where(child => child != searched))
                {
                    pending.Enqueue(child);
                }
            }
        }
    }

    private static IEnumerable<Node> Matches(string path, Node? owner)
    {
        if (owner is null)
        {
            return [];
        }

        var names = path.Split('/', 2);
        var starts = names[0] == "." ? [owner] : NearestFirst(owner).Where(node => node.Name == names[0]);
        return names is [_, var rest] ? starts.Select(node => node.Find(rest)).OfType<Node>() : starts;
    }

    private static object? As(Node node, Type type) =>
        type.IsInstanceOfType(node) ? node : node.Components.FirstOrDefault(type.IsInstanceOfType);
}
