/*
 * Hands the target's position to the agent and succeeds as soon as the agent accepts it. A missing
 * agent or target, or a refused order, ends the task in failure.
 */
namespace Tarnwik.Game.Villagers.Tasks.Walking;

/// <summary>Gives the path agent a destination, and does not wait for it to get there.</summary>
public class SetDestination : WalkTask
{
    protected override TaskState OnUpdate()
    {
        if (navMeshAgent is not { } agent)
        {
            NPCDebug.Instance.Log($"{Node.Name} has no {nameof(PathAgent)}");
            return TaskState.Failure;
        }

        if (destination.Value.IfExists() is not { } target)
        {
            return TaskState.Failure;
        }

        // A disabled agent is waited for: the whole check repeats on the next update.
        if (!agent.Enabled)
        {
            return TaskState.Running;
        }

        if (agent.IsOnMesh && agent.SetDestination(target.Position))
        {
            return TaskState.Success;
        }

        NPCDebug.Instance.LogWarning($"{Node.Name}地面导航网格没烘焙好或者点位没摆放正确:{target.Name} {Node.Name}");
        return TaskState.Failure;
    }
}
