/*
 * Holds the settings that walking tasks share and prepares the path agent in OnStart. A derived
 * class that overrides OnStart must call this one before it uses navMeshAgent, which is null until
 * then and stays null if the node has none.
 */
namespace Tarnwik.Game.Villagers.Tasks.Walking;

/// <summary>A task that sends its node's path agent somewhere.</summary>
public abstract class WalkTask : ActionTask
{
    public Shared<Node> destination = new();
    public Shared<float> speedScale = 1;
    public Shared<float> speed = 1;

    /// <summary>Whether the next three values replace the agent's own.</summary>
    public bool UseSpecialSet;
    public float angularSpeed = 120;
    public float acceleration = 8;
    public float stoppingDistance;

    protected PathAgent? navMeshAgent;

    public override void OnReset() => destination = new();

    protected override void OnStart()
    {
        navMeshAgent = Node.GetComponent<PathAgent>();
        // Applies with or without UseSpecialSet: a speed of 2 scaled by 1.5 gives 3.
        navMeshAgent?.Speed = speed.Value * speedScale.Value;
        if (UseSpecialSet && navMeshAgent is { } agent)
        {
            agent.AngularSpeed = angularSpeed;
            agent.Acceleration = acceleration;
            agent.StoppingDistance = stoppingDistance;
        }
    }
}
