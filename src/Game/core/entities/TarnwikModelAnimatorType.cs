namespace Tarnwik.Game.Core.Entities;

/// <summary>What a model is being animated for.</summary>
public enum TarnwikModelAnimatorType
{
    None = 0,
    Villager = 1,
    Parkour = 2,
    Wrestling = 3,
    Dancing = 4,
    Weapon = 5,
}
