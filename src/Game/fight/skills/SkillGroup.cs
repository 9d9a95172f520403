namespace Tarnwik.Game.Fight.Skills;

/// <summary>The family of a hero and of its skills. A combined family fires as its base family, 100 below it.</summary>
public enum SkillGroup
{
    None,
    ArcaneMissile,
    Fireball,
    IceCone,
    Wood,
    FrostNova,
    ChainLightning,
    Meteor,
    PulseLaser,
    Tornado,
    ArcaneMissileCombine = 101,
    FireballCombine,
    IceConeCombine,
    WoodCombine,
    FrostNovaCombine,
    ChainLightningCombine,
}
