namespace Tarnwik.Game.Server.Values;

/// <summary>What a tech improves; the <c>type</c> column of the tech table.</summary>
public enum TechEffectType
{
    VillagerAttack = 1,
    HeroAttack = 2,
    CriticalRate = 3,
    CriticalDamage = 4,
    SkillCooldown = 5,
    AttackRange = 6,
    WallDamageReduction = 7,
    WallHealth = 8,
    HeroUpgradeCost = 9,
    WallHealthRestorePerUpgrade = 10,
}
