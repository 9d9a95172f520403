namespace Tarnwik.Game.Fight.Units;

/// <summary>How damage came about, which decides the look of its number.</summary>
public enum DamageType
{
    Normal,

    /// <summary>Explosions, and damage over time.</summary>
    Debuff,
}
