namespace Tarnwik.Game.Villagers.Tasks.Walking;

/// <summary>Each time it is asked, makes the next point of a way the destination. It fails until there is none left.</summary>
public class ConditionNavPath : ConditionTask
{
    public NavWay? way;

    /// <summary>The way leads into the village, and the figure is put on its first point.</summary>
    public Shared<bool> IsEnter = new();

    /// <summary>Goes back along the way of <see cref="conditionNavPath"/>.</summary>
    public Shared<bool> IsReverse = new();
    public Shared<bool> IsSpecial = new();
    public ConditionNavPath? conditionNavPath;

    /// <summary>Of the next point to hand out.</summary>
    private int index;
    private NavAgent? npc;

    protected override void OnAwake()
    {
        npc = Node.GetComponent<NavAgent>();
        if (IsReverse.Value)
        {
            return;
        }

        index = 0;
        way = IsEnter.Value ? way ?? NavWayManager.instance.RandEnterWay() : NavWayManager.instance.RandLeaveWay();
    }

    protected override void OnStart()
    {
        if (IsReverse.Value && way is null && conditionNavPath is { } forward)
        {
            (way, index) = (forward.way, forward.index);
        }

        if (way is null)
        {
            return;
        }

        if (IsEnter.Value && index == 0 && way.GetFirst() is { } first)
        {
            npc?.Warp(first.Node.Position);
            Node.Rotation = Quaternion.Identity;
        }

        if (way[index] is { } point)
        {
            Owner.SetVariable(VillagerData.DESTINATION_VARIABLE, point.Node);
        }

        index += IsReverse.Value ? -1 : 1;
        npc?.isOnWayPath = true;
    }

    protected override TaskState OnUpdate()
    {
        if (way is not null && (IsReverse.Value ? index >= 0 : index <= way.Length))
        {
            return TaskState.Failure;
        }

        npc?.isOnWayPath = false;
        return TaskState.Success;
    }
}
