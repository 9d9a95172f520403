using System.Collections;

namespace Tarnwik.Game.Villagers;

public partial class Villager
{
    /// <summary>Counts the trees asked for, so that a load can see that a later one has overtaken it.</summary>
    private int treeRequests;

    public TreeRunner? behaviorTree { get; private set; }

    /// <summary>The address of the tree that was loaded last.</summary>
    public string? enumBehaviorType { get; private set; }

    public void SetVariableValue(string name, object? value)
    {
        if (value is not null)
        {
            behaviorTree?.SetVariable(name, value);
        }
    }

    public object? GetVariableValue(string name) => behaviorTree?.GetVariable(name);

    /// <summary>A component of the node that a variable holds.</summary>
    public T? GetMomoVariableValue<T>(string name)
        where T : class => (GetVariableValue(name) as Node).IfExists()?.GetComponent<T>();

    public void RefeshWalkSpeed()
    {
        if (Setting is { } setting)
        {
            SetVariableValue(VillagerData.WALK_SPEED_VARIABLE, setting.walkSpeed * speedScale);
        }
    }

    /// <summary>Stops the running tree at once, and starts the one that is named after the value a few frames later.</summary>
    protected void loadBehivior(Enum tree, Action? callback = null) =>
        StartRoutine(LoadActiveBehivior(tree.ToString(), callback));

    /// <summary>Ends the running tasks, abandons a load under way, and gives up every place that was being held.</summary>
    protected void stopBehivior()
    {
        treeRequests++;
        if (behaviorTree is { Tree: { } tree } runner)
        {
            runner.Tree = null;
            GamePool.Existing?.RecycleBehavior(tree);
        }

        releasePlaces();
    }

    protected void destroyBehivior()
    {
        stopBehivior();
        behaviorTree.IfExists()?.DestroyNow();
        behaviorTree = null;
    }

    private IEnumerator LoadActiveBehivior(string name, Action? callback)
    {
        var runner = behaviorTree ??= Node.GetOrAddComponent<TreeRunner>();
        var request = treeRequests + 1;
        stopBehivior();
        yield return null;

        GamePool.instance.AllocateBehavior<BehaviourTree>(name, tree => takeTree(tree, name, request));
        while (request == treeRequests && runner.Tree is null)
        {
            yield return null;
        }

        if (request == treeRequests)
        {
            callback?.Invoke();
        }

        yield return null;

        if (request == treeRequests)
        {
            Enabled = true;
            runner.Run();
        }
    }

    private void takeTree(BehaviourTree? tree, string name, int request)
    {
        if (request != treeRequests)
        {
            GamePool.Existing?.RecycleBehavior(tree);
            return;
        }

        behaviorTree?.Tree = tree;
        enumBehaviorType = name;
        RefeshWalkSpeed();
    }
}
