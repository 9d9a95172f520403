namespace Tarnwik.Game.Villagers;

/// <summary>What a villager is about.</summary>
public enum enumVBehiviorState
{
    None,
    Born,
    Idle,
    Sleep,
    Jobless,
    Work,
    Dinner,
    Sicken,
    Strike,
    Wizened,
    Death,
    Escap,
}
