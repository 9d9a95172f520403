/*
 * Puts the question to the shared VillagerData on each update and keeps no answer itself.
 */
namespace Tarnwik.Game.Villagers.Tasks.Conditions;

/// <summary>Succeeds at mealtimes.</summary>
public class ConditionalDinner : ConditionalInteaction
{
    public ActionTime? actionTime;

    protected override TaskState OnUpdate() => SucceedIf(villagerData.IsInTimeDinner());
}
