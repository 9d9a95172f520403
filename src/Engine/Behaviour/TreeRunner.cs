namespace Tarnwik.Engine.Behaviour;

/// <summary>Runs a behaviour tree on its node, a step each frame. Switching it off pauses the tree.</summary>
public sealed class TreeRunner : Component
{
    private readonly Dictionary<string, VariableCell> variables = [];
    private TreeTask? root;
    private bool isPaused;

    /// <summary>Setting it stops the tree that ran, and empties the variables.</summary>
    public BehaviourTree? Tree
    {
        get;
        set
        {
            field = value;
            Stop();
            variables.Clear();
        }
    }

    /// <summary>Starts the tree in the component's first frame.</summary>
    public bool RunOnStart { get; set; }

    public bool IsRunning => root is not null;

    /// <summary>Starts the tree from its top, with new tasks. Their first step is in the next update.</summary>
    public void Run()
    {
        Stop();
        if (Tree is null)
        {
            return;
        }

        root = TreeBuilder.Build(Tree, CellOf);
        Visit(root, task => task.Awake(this));
    }

    /// <summary>Ends every running task, innermost first.</summary>
    public void Stop()
    {
        var stopped = root;
        root = null;
        stopped?.End();
    }

    public object? GetVariable(string name) => variables.GetValueOrDefault(name)?.Content;

    public void SetVariable(string name, object? value) => CellOf(name).Content = value;

    protected override void OnStart()
    {
        if (RunOnStart && !IsRunning)
        {
            Run();
        }
    }

    protected override void OnEnable() => SetPaused(false);

    protected override void OnDisable() => SetPaused(true);

    protected override void OnUpdate()
    {
        var ticked = root;
        if (ticked?.Tick() != TaskState.Running && root == ticked)
        {
            root = null;
        }
    }

    protected override void OnDestroy() => Stop();

    private static void Visit(TreeTask task, Action<TreeTask> visit)
    {
        visit(task);
        foreach (var child in task.Children)
        {
            Visit(child, visit);
        }
    }

    private void SetPaused(bool paused)
    {
        if (paused != isPaused && root is not null)
        {
            Visit(root, task => task.Pause(paused));
        }

        isPaused = paused;
    }

    private VariableCell CellOf(string name) =>
        variables.TryGetValue(name, out var cell) ? cell : variables[name] = new VariableCell();
}
