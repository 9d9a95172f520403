namespace Tarnwik.Game.Core.Pools;

/// <summary>A small cache of node copies, filed under a tag for the node they were copied from.</summary>
public class SceneObjectPool : Component
{
    private readonly Dictionary<string, Queue<Node>> m_Pool = [];

    /// <summary>The tags of the copies that are out.</summary>
    private readonly Dictionary<Node, string> m_GoTag = [];

    /// <summary>Idle copies for callers that keep one kind of node and need no tag.</summary>
    private readonly Queue<Node> _pooledInstanceQueue = [];

    private readonly Dictionary<Node, string> tagsOfTemplates = [];

    /// <summary>An idle copy of the template, or a new one named after the index (after the time, if negative).</summary>
    public Node RequestCacheSceneObject(Node template, int index)
    {
        tagsOfTemplates.TryAdd(template, $"template {tagsOfTemplates.Count}");
        var tag = tagsOfTemplates[template];
        var copy = GetFromPool(tag);
        if (copy == null)
        {
            copy = template.Copy();
            copy.Name = template.Name + (index < 0 ? Clock.Time : index);
        }
        MarkAsOut(copy, tag);
        return copy;
    }

    public Node? GetFromPool(string tag)
    {
        var idle = TakeIdle(tag);
        idle?.SetActive(true);
        return idle;
    }

    public void MarkAsOut(Node copy, string tag) => m_GoTag[copy] = tag;

    public void RemoveOutMark(Node copy)
    {
        if (!m_GoTag.Remove(copy))
        {
            Log.Error($"{copy.Name} has not been marked as out.");
        }
    }

    /// <summary>Puts the node away. It is handed out again only if it came from this cache.</summary>
    public void ReturnCacheSceneObject(Node? copy)
    {
        if (!copy.Exists())
        {
            return;
        }

        copy.SetParent(Node);
        copy.SetActive(false);
        if (m_GoTag.Remove(copy, out var tag))
        {
            m_Pool.TryAdd(tag, []);
            m_Pool[tag].Enqueue(copy);
        }
    }

    /// <summary>Puts away every child of the node.</summary>
    public void Retrieve(Node root) => root.Children.ToList().ForEach(ReturnCacheSceneObject);

    /// <summary>An idle copy, still inactive, or else a new and active one.</summary>
    public Node GetInstance(Node template)
    {
        if (_pooledInstanceQueue.TryDequeue(out var idle))
        {
            return idle;
        }

        var copy = template.Copy();
        copy.SetActive(true);
        return copy;
    }

    public void ReturnInstance(Node copy, Node? parent)
    {
        _pooledInstanceQueue.Enqueue(copy);
        copy.SetActive(false);
        copy.SetParent(parent);
    }

    public Node CreatorPool(string key, Node template) => TakeIdle(key) ?? template.Copy();

    /// <summary>Forgets the tagged copies; they stay in the scene.</summary>
    public void ClearCachePool()
    {
        m_Pool.Clear();
        m_GoTag.Clear();
    }

    protected override void OnDestroy() => ClearCachePool();

    private Node? TakeIdle(string tag) =>
        m_Pool.TryGetValue(tag, out var queue) && queue.TryDequeue(out var idle) ? idle : null;
}
