namespace Tarnwik.Game.Story.Guide;

/// <summary>Walks its node to a place on the navigation mesh, and reports the arrival.</summary>
public class UIGuideNavMeshAgent : Component
{
    /// <summary>One frame more than this is left for the path to be found.</summary>
    public int WAITCOUNT = 2;

    private PathAgent? agent;
    private int waitCount;

    public Vector3 targetPosition { get; private set; }
    public Action? OnArrived { get; set; }

    /// <summary>The speed is that of the first walk.</summary>
    public void SetGuideNavMeshAgent(Vector3 target, float speed, Action? callback)
    {
        targetPosition = target;
        OnArrived = callback;
        if (agent is null)
        {
            agent = Node.AddComponent<PathAgent>();
            agent.Speed = speed;
        }

        waitCount = 0;
        agent.IsStopped = false;
        agent.SetDestination(target);
    }

    protected override void OnUpdate()
    {
        if (agent is { IsStopped: false })
        {
            Node.Position = agent.NextPosition;
        }

        if (waitCount <= WAITCOUNT)
        {
            waitCount++;
        }
        else if (agent is { IsStopped: false } && agent.RemainingDistance <= agent.StoppingDistance)
        {
            agent.IsStopped = true;
            OnArrived?.Invoke();
        }
    }
}
