namespace Tarnwik.Game.Villagers;

/// <summary>The addresses of a villager's trees.</summary>
public enum EnumVillagerBehavior
{
    None,
    BaseVillager,
    Born,
    Idle,
    Dinner,
    Sleep,
    Jobless,
    Work,
    Sicken,
    Strike,
    Escap,
}
