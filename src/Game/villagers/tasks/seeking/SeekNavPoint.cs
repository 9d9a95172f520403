namespace Tarnwik.Game.Villagers.Tasks.Seeking;

/// <summary>Makes the place in front of the building of the villager's state the destination.</summary>
public class SeekNavPoint : ConditionTask
{
    // What was searched, and what was found.
    public Shared<int> LogBuildingId = new();
    public Shared<Node> Sdestination = new();

    protected override TaskState OnUpdate() =>
        SucceedIf(Node.GetComponent<StandardVillager>() is { } villager && seekPoint(villager));

    protected virtual int seekBuildingId(StandardVillager villager) => villager.GetBuildingIdByState();

    private bool seekPoint(StandardVillager villager)
    {
        var buildingId = LogBuildingId.Value = villager.seekedBuildingId = seekBuildingId(villager);
        if (VillagerPointMgr.instance.SeekPosByBuildingId(buildingId) is not { } point)
        {
            return false;
        }

        Sdestination.Value = point.Node;
        villager.SetNavDestination(point.Node);
        return true;
    }
}
