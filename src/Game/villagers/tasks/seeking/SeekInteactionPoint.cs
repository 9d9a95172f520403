namespace Tarnwik.Game.Villagers.Tasks.Seeking;

/// <summary>
/// Finds a free point in the building of the villager's state, and makes it the destination. Asked again in the same
/// run, it says whether that point is still free.
/// </summary>
public class SeekInteactionPoint : ConditionTask
{
    public SharedeEnumInteactionType inteactionType = new();

    /// <summary>Any free point, not the first.</summary>
    public Shared<bool> isRandom = new();

    /// <summary>Reserves the point until the villager gets there.</summary>
    public Shared<bool> isOccupy = new();

    // What was searched, and what was found.
    public Shared<int> LogBuildingId = new();
    public Shared<Node> Sdestination = new();

    protected Villager? villager;

    private VillagerInteactionPoint? inteactionPoint;

    protected virtual bool Reserves => isOccupy.Value;

    protected override void OnAwake() => villager = Node.GetComponent<Villager>();

    protected override void OnStart() => inteactionPoint = null;

    protected override TaskState OnUpdate()
    {
        if (inteactionPoint is null)
        {
            return SucceedIf(seekPoint());
        }

        if (inteactionPoint.IsOccupy)
        {
            inteactionPoint = null;
        }

        return SucceedIf(inteactionPoint is not null);
    }

    protected virtual int seekBuildingId() => villager?.GetBuildingIdByState() ?? -1;

    protected virtual VillagerInteactionPoint? seekInteactionPoint(int buildingId) =>
        VillagerPointMgr.instance.SeekInteactionPoint(buildingId, inteactionType.Value, isRandom.Value);

    protected virtual bool seekPoint()
    {
        if (villager is null)
        {
            return false;
        }

        var buildingId = LogBuildingId.Value = villager.seekedBuildingId = seekBuildingId();
        inteactionPoint = seekInteactionPoint(buildingId);
        if (inteactionPoint is not { } point)
        {
            return false;
        }

        if (Reserves)
        {
            villager.Reserve(point);
        }

        Sdestination.Value = point.Node;
        villager.SetNavDestination(point.Node);
        villager.SetInteactionPoint(point.Node);
        return true;
    }
}
