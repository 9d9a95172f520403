namespace Tarnwik.Game.Villagers;

public partial class Villager
{
    /// <summary>The point that it is on its way to, and that nobody else may take meanwhile.</summary>
    public VillagerInteactionPoint? ReservedPoint { get; private set; }

    /// <summary>The queue whose first slot is still its own while it steps up to the head.</summary>
    public VillagerQueue? CalledFrom { get; set; }

    /// <summary>The building that it last looked for a point in.</summary>
    public int seekedBuildingId { get; set; }

    /// <summary>The point of its current or last interaction.</summary>
    public VillagerInteactionPoint? inteactionPoint { get; private set; }

    /// <summary>What was last handed to the tree.</summary>
    public Node? destination { get; private set; }

    public bool isInteaction { get; set; }

    public void SetQueue(Node? queue) => SetVariableValue(VillagerData.QUEQUE, queue);

    public VillagerQueue? GetQueue() => GetMomoVariableValue<VillagerQueue>(VillagerData.QUEQUE);

    public void SetNavDestination(Node? target) => setPlace(VillagerData.DESTINATION_VARIABLE, target);

    public void SetInteactionPoint(Node? point) => setPlace(VillagerData.INTEACTION_VARIABLE, point);

    public VillagerInteactionPoint? GetInteactionPoint() =>
        GetMomoVariableValue<VillagerInteactionPoint>(VillagerData.INTEACTION_VARIABLE);

    /// <summary>Keeps a point for itself, in place of any that it had reserved before.</summary>
    public void Reserve(VillagerInteactionPoint point)
    {
        releaseReservation();
        ReservedPoint = point;
        point.Occupy(true);
    }

    public void EnterInteaction(VillagerInteactionPoint? point)
    {
        isInteaction = true;
        if (!point.Exists())
        {
            VillagerLog.Warning($"play animation on {Node.Name} failed!");
            return;
        }

        PlayAnimation(point.AnimationName);
        setflipByQuadrant(point.GetRotQuadrant());
        inteactionPoint = point;
        if (ReservedPoint == point)
        {
            ReservedPoint = null;
        }
    }

    public void ExitInteaction(VillagerInteactionPoint? point) => isInteaction = false;

    private void setPlace(string variable, Node? place)
    {
        SetVariableValue(variable, place);
        destination = place;
    }

    private void releasePlaces()
    {
        releaseReservation();
        CalledFrom.IfExists()?.RemoveHead();
        CalledFrom = null;
        if (inteactionPoint is { IsOccupy: true } point && point.Villager == this)
        {
            point.ExitInteaction(this);
        }
    }

    /// <summary>Somebody who took the point without asking holds it now, and keeps it.</summary>
    private void releaseReservation()
    {
        if (ReservedPoint is { Villager: null } point)
        {
            point.Occupy(false);
        }

        ReservedPoint = null;
    }
}
