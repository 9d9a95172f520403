/*
 * Looks up the villager on its own node on awaking; it may be null, so derived conditions check it
 * before use.
 */
namespace Tarnwik.Game.Villagers.Tasks.Conditions;

/// <summary>A question about a villager.</summary>
public class ConditionalInteaction : ConditionTask
{
    protected StandardVillager? villager;

    protected static VillagerData villagerData => VillagerData.instance;

    protected override void OnAwake() => villager = Node.GetComponent<StandardVillager>();
}
