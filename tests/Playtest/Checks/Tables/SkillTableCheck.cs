using Tarnwik.Game.Fight.Skills;
using Tarnwik.Game.Tables;
using static Tarnwik.Game.Fight.Skills.skillEnum;

namespace Tarnwik.Playtest.Checks.Tables;

/// <summary>
/// Skills: each row is a skill the fight knows, has every number that its rule reads, lowers what it should, needs the
/// skill whose effect it changes, and is offered only when it does something.
/// </summary>
public sealed class SkillTableCheck : TableCheck
{
    /// <summary>How many numbers of its value a skill reads; a missing one reads as 0, which rarely means anything.</summary>
    private static readonly Dictionary<skillEnum, int> NumbersRead = new()
    {
        [ArcaneAmplification] = 1,
        [Volley] = 2,
        [RapidFire] = 2,
        [Scatter] = 4,
        [Splash] = 4,
        [SecondaryExplosion] = 2,
        [SecondaryAmplification] = 1,
        [ExplosiveMissile] = 2,
        [ExplosiveAmplification] = 1,
        [PenetratingMissile] = 2,
        [FlameMissile] = 3,
        [ChargedMissile] = 3,
        [ExplosiveSpread] = 1,
        [Fireball] = 3,
        [FireballImpact] = 1,
        [FireballExplosion] = 1,
        [VolleyFireball] = 2,
        [FireSpark] = 4,
        [FireIgnition] = 3,
        [IntenseBurn] = 1,
        [SpreadFire] = 2,
        [SpreadFireExplosion] = 1,
        [Blaze] = 1,
        [StunImpact] = 2,
        [FireBurst] = 1,
        [IceCone] = 5,
        [IceConeAmplification] = 1,
        [IceConeVolley] = 2,
        [IceConeRapidFire] = 2,
        [IceConePenetration] = 2,
        [ExtremeColdIceCone] = 2,
        [IceConeImpact] = 2,
        [IceConeSplit] = 4,
        [IceShard] = 1,
        [RollingWood] = 3,
        [RollingWoodAmplification] = 1,
        [ContinuousRollingWood] = 2,
        [RollingWoodVolley] = 2,
        [SwiftRollingWood] = 2,
        [ExpandingRollingWood] = 1,
        [CripplingWood] = 1,
        [HeavyImpact] = 2,
        [ImpactWood] = 3,
        [GiantRollingWood] = 1,
        [RollingWoodIgnition] = 3,
        [IntenseBurnWood] = 1,
        [RollingWoodExplosion] = 2,
        [FrostNova] = 6,
        [NovaAmplification] = 1,
        [ChainFrostburst] = 1,
        [ArcticNova] = 2,
        [FrostHeart] = 1,
        [FlashFreezeHeart] = 1,
        [NovaExpansion] = 1,
        [FrostMagicMastery] = 1,
        [ChainLightning] = 2,
        [LightningDamageBoost] = 1,
        [ChainLengthBoost] = 2,
        [ChainTargetBoost] = 2,
        [ChainExplode] = 2,
        [ExplodeParalysis] = 2,
        [ChainExplodeBoost] = 1,
        [ChainParalysis] = 2,
        [LightningBoost] = 1,
    };

    /// <summary>Numbers that work the wrong way round with the other sign: a lost share of attack, a wait, a tick.</summary>
    private static readonly (skillEnum Skill, int Index, int Sign)[] Signs =
    [
        (Volley, 1, -1),
        (IceConeVolley, 1, -1),
        (ContinuousRollingWood, 1, -1),
        (RapidFire, 0, -1),
        (VolleyFireball, 0, -1),
        (IceConeRapidFire, 0, -1),
        (RollingWoodVolley, 0, -1),
        (ChainTargetBoost, 0, -1),
        (FrostMagicMastery, 0, -1),
        (SwiftRollingWood, 1, 1),
        (FlameMissile, 2, 1),
        (FireIgnition, 2, 1),
        (RollingWoodIgnition, 2, 1),
    ];

    /// <summary>Skills whose rule never shows in a fight: their projectiles never split or tick, or nothing reads them.</summary>
    private static readonly skillEnum[] Idle =
    [
        TriangularIceCone,
        IceConeRebound,
        IceConeNova,
        BackupRollingWood,
        CrystalShatter,
        Frostbite,
        NovaRegeneration,
        FrostCrush,
        Frostchill,
        ParalysisTransmit,
        ElectricPath,
        Meteor,
        PulseLaser,
        Tornado,
    ];

    /// <summary>Skills that change a buff which only another skill brings.</summary>
    private static readonly Dictionary<skillEnum, skillEnum[]> Sources = new()
    {
        [IntenseBurn] = [FireIgnition],
        [SpreadFire] = [FireIgnition],
        [SpreadFireExplosion] = [FireIgnition, SpreadFire],
        [IntenseBurnWood] = [RollingWoodIgnition],
        [CripplingWood] = [RollingWood],
        [ArcticNova] = [FrostNova],
        [FlashFreezeHeart] = [FrostNova],
    };

    protected override void Inspect()
    {
        foreach (var skill in All<skillTable>())
        {
            var kind = (skillEnum)skill.id;
            Require(Enum.IsDefined(kind), skill, "id", "is no skill that the fight knows");
            if (skill.isOpen != 1)
            {
                continue;
            }

            Require(!Idle.Contains(kind), skill, "isOpen", "must be 0: this skill does nothing in a fight");
            int read = NumbersRead.GetValueOrDefault(kind);
            Require(skill.value.Count >= read, skill, "value", $"needs {read} numbers");
            foreach (var (_, index, sign) in Signs.Where(rule => rule.Skill == kind && rule.Index < skill.value.Count))
            {
                Require(
                    Math.Sign(skill.value[index].Double) == sign,
                    skill,
                    "value",
                    $"number {index} must be {(sign < 0 ? "below" : "above")} 0"
                );
            }

            var needed = Sources.GetValueOrDefault(kind, []).Select(source => (int)source);
            Require(
                needed.All(skill.requirement.ToInts().Contains),
                skill,
                "requirement",
                $"must hold {string.Join(" and ", needed)}, which bring what this skill changes"
            );
        }
    }
}
