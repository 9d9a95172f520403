namespace Tarnwik.Engine.Scenes;

/// <summary>The loaded scenes: loading and unloading them, and searches over all their nodes.</summary>
public sealed class SceneGraph
{
    private readonly List<Scene> loaded = [new Scene("")];
    private readonly Queue<SceneObject> doomed = new();
    private readonly Stack<List<Component>> spareLists = new();

    public SceneGraph() => World.AddStep(FramePhase.Destruction, DestroyDoomed);

    public event Action<Scene>? SceneLoaded;

    /// <summary>Not raised for the nameless scene that a world begins with.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>The scene that new nodes enter: the last one loaded singly.</summary>
    public static Scene ActiveScene => Instance.loaded[0];

    public static IReadOnlyList<Scene> LoadedScenes => Instance.loaded;

    /// <summary>The top nodes of all scenes, those kept across scenes first.</summary>
    public static IEnumerable<Node> Roots => AllScenes.SelectMany(scene => scene.Roots);

    /// <summary>Every node, depth first, active or not.</summary>
    public static IEnumerable<Node> AllNodes => Roots.SelectMany(root => root.SelfAndDescendants());

    /// <summary>
    /// Changes whenever a node enters a scene or moves in one, changes its layer or gains a component; not when it is
    /// shown, hidden or destroyed, which leave its drawables in the drawing order, not live.
    /// </summary>
    public int StructureVersion { get; internal set; }

    internal Scene Kept { get; } = new("Kept");

    private static SceneGraph Instance => World.Get<SceneGraph>();

    private static IEnumerable<Scene> AllScenes => Instance.loaded.Prepend(Instance.Kept);

    /// <summary>The first active node with a name, or at a path that may begin anywhere in the tree.</summary>
    public static Node? FindActive(string path) => AllAt(path).FirstOrDefault(node => node.ActiveInHierarchy);

    /// <summary>Like <see cref="FindActive"/>, but settles for an inactive node.</summary>
    public static Node? FindActiveOrNot(string path) => FindActive(path) ?? AllAt(path).FirstOrDefault();

    public static T? FindComponent<T>(bool includeInactive = false)
        where T : class =>
        SearchedRoots(includeInactive).Select(root => root.GetInChildren<T>(includeInactive)).FirstOrDefault(Found);

    public static List<T> FindComponents<T>(bool includeInactive = false)
        where T : class => [.. SearchedRoots(includeInactive).SelectMany(r => r.GetAllInChildren<T>(includeInactive))];

    /// <summary>Loads a scene in a later frame. The callback gets null if that failed.</summary>
    public static void Load(string address, bool additive = false, Action<Scene?>? done = null) =>
        Delay.NextFrame(() =>
        {
            var scene = LoadNow(address, additive);
            done?.Invoke(scene);
        });

    /// <summary>
    /// Loads a scene beside the others or in their place. All its creation hooks have run on return. A failed load is
    /// logged, gives null and leaves the loaded scenes as they were.
    /// </summary>
    public static Scene? LoadNow(string address, bool additive = false)
    {
        if (Content.LoadNow<SceneLayout>(address) is not { } layout)
        {
            return null;
        }

        if (!additive)
        {
            Instance.loaded.ToList().ForEach(DestroyNodesOf);
            Instance.loaded.Clear();
        }

        var scene = new Scene(address);
        Instance.loaded.Add(scene);
        Node[] tops = [.. new NodeCopier(layout.Root).Root.Children];
        Array.ForEach(tops, top => top.MoveToTopOf(scene));
        Node.UpdateActivity(tops);
        Instance.SceneLoaded?.Invoke(scene);
        return scene;
    }

    public static void Unload(Scene scene)
    {
        DestroyNodesOf(scene);
        if (Instance.loaded.Count > 1)
        {
            Instance.loaded.Remove(scene);
        }
    }

    internal void DestroyAtEndOfFrame(SceneObject target) => doomed.Enqueue(target);

    /// <summary>Activation nests, since hooks activate other nodes, so each level borrows a list of its own.</summary>
    internal List<Component> RentComponentList() => spareLists.TryPop(out var list) ? list : [];

    internal void Return(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    private static IEnumerable<Node> AllAt(string path)
    {
        var names = path.Split('/', 2);
        return AllNodes
            .Where(node => node.Name == names[0])
            .Select(node => names is [_, var rest] ? node.Find(rest) : node)
            .OfType<Node>();
    }

    private static bool Found(object? candidate) => candidate is not null;

    private static IEnumerable<Node> SearchedRoots(bool includeInactive) =>
        Roots.Where(root => includeInactive || root.ActiveSelf);

    private static void DestroyNodesOf(Scene scene)
    {
        // Destruction hooks may make new nodes in the scene that is going; a second sweep takes those.
        for (var sweep = 0; sweep < 2; sweep++)
        {
            scene.Roots.ToList().ForEach(root => root.DestroyNow());
        }

        if (scene.Name != "")
        {
            Instance.SceneUnloaded?.Invoke(scene);
        }
    }

    private void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var target))
        {
            target.DestroyNow();
        }
    }
}
