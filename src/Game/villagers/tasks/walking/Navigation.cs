/*
 * Starting forgets the last order, marks the NavAgent as navigating, lets WalkTask fetch the path
 * agent and then sends it off. Updates only compare the remaining distance with the stopping
 * distance, and the end clears the mark. While it runs, RefreshDestination picks up a changed
 * target, and an order for the same place is skipped.
 */
namespace Tarnwik.Game.Villagers.Tasks.Walking;

/// <summary>Walks to a node, and succeeds on arrival.</summary>
public class Navigation : WalkTask
{
    /// <summary>
    /// Compared with a squared distance, so places closer than 0.00001 units count as the same.
    /// </summary>
    private const float SamePlaceSquared = 1e-10f;
    private const float SampleRadius = 1;

    private static readonly Vector3 Nowhere = new(99999, 99999, 9999);

    public SharedeEnumWalkType walkType = new();

    /// <summary>How far from the mesh's edge <see cref="CalculateNewNavPosition"/> keeps.</summary>
    public float edgeThreshold = 0.5f;

    private NavAgent? navAgent;

    /// <summary>Where it was going when the tree was paused.</summary>
    private Vector3 vDestination;

    /// <summary>What the agent was told last.</summary>
    private Vector3 vDestinaton;

    /// <summary>
    /// Without a path agent this stays false, and the task keeps running.
    /// </summary>
    protected bool hasArrived => navMeshAgent is { } agent && agent.RemainingDistance <= agent.StoppingDistance;

    private bool isEnter => IsRunning;

    public void RefreshDestination() => setDestination();

    public void UpdateNavPath(Vector3 position) => navMeshAgent?.SetDestination(position);

    public float CalculateDistanceToEdge() =>
        sampleMesh() is { } hit ? Vector3.Distance(Node.Position, hit) : float.PositiveInfinity;

    public Vector3 NavMeshHitPosition() => sampleMesh() ?? Node.Position;

    /// <summary>
    /// Steps along the line from the sampled mesh point through the node: a distance of 0.2 with a
    /// threshold of 0.5 moves it 0.3 further from that point.
    /// </summary>
    public Vector3 CalculateNewNavPosition(float distanceToEdge) =>
        Node.Position + (Node.Position - NavMeshHitPosition()).Normalized() * (edgeThreshold - distanceToEdge);

    protected override void OnStart()
    {
        // No real target is this far off, so the first order of each run is sent even if it equals
        // the last one of the run before.
        vDestinaton = Nowhere;
        navAgent = Node.GetComponent<NavAgent>();
        navAgent?.SetNavigationValue(true);
        navAgent?.RefreshWalkGroup(walkType.Value);
        // Must come before setDestination, which does nothing until the base class has fetched the
        // path agent.
        base.OnStart();
        setDestination();
    }

    protected override TaskState OnUpdate() => hasArrived ? TaskState.Success : TaskState.Running;

    protected override void OnEnd() => navAgent?.SetNavigationValue(false);

    protected override void OnPause(bool paused)
    {
        if (!isEnter || navMeshAgent is not { IsOnMesh: true } agent)
        {
            return;
        }

        agent.IsStopped = paused;
        if (paused)
        {
            // Taken from the agent, not from vDestinaton, because UpdateNavPath can redirect it
            // without recording the place there.
            vDestination = agent.Destination;
        }
        else
        {
            agent.SetDestination(vDestination);
        }
    }

    protected void setDestination()
    {
        if (destination.Value.IfExists() is { } target)
        {
            setDestination(target.Position);
        }
    }

    protected void setDestination(Vector3 position)
    {
        if (navMeshAgent is null || Vector3.DistanceSquared(position, vDestinaton) < SamePlaceSquared)
        {
            return;
        }

        UpdateNavPath(position);
        vDestinaton = position;
    }

    /// <summary>
    /// Samples in the XY plane and puts the node's own Z back, so distances to the result are flat.
    /// </summary>
    private Vector3? sampleMesh() => NavSurface.Mesh?.Sample(Node.Position.XY(), SampleRadius)?.WithZ(Node.Position.Z);
}
