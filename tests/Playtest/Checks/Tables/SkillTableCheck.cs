using Tarnwik.Game.Fight.Skills;
using Tarnwik.Game.Tables;
using static Tarnwik.Game.Fight.Skills.skillEnum;
using static Tarnwik.Game.Fight.Skills.SkillLayout;

namespace Tarnwik.Playtest.Checks.Tables;

/// <summary>
/// Skills: each row is a skill the fight knows, has every number that its rule reads, lowers what it should, needs the
/// skill whose effect it changes, and is offered only when it does something.
/// </summary>
public sealed class SkillTableCheck : TableCheck
{
    /// <summary>Numbers that work the wrong way round with the other sign: a lost share of attack, a wait, a tick.</summary>
    private static readonly (skillEnum Skill, string Number, int Sign)[] Signs =
    [
        (Volley, AttackChangePercent, -1),
        (IceConeVolley, AttackChangePercent, -1),
        (ContinuousRollingWood, AttackChangePercent, -1),
        (RapidFire, AttackChangePercent, -1),
        (VolleyFireball, AttackChangePercent, -1),
        (IceConeRapidFire, AttackChangePercent, -1),
        (RollingWoodVolley, AttackChangePercent, -1),
        (ChainTargetBoost, AttackChangePercent, -1),
        (FrostMagicMastery, CooldownChangePercent, -1),
        (SwiftRollingWood, CooldownCutPercent, 1),
        (FlameMissile, SecondsBetweenTicks, 1),
        (FireIgnition, SecondsBetweenTicks, 1),
        (RollingWoodIgnition, SecondsBetweenTicks, 1),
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
            Require(Enum.IsDefined(kind), skill, nameof(skillTable.id), "is no skill that the fight knows");
            if (skill.isOpen != 1)
            {
                continue;
            }

            Require(
                !Idle.Contains(kind),
                skill,
                nameof(skillTable.isOpen),
                "must be 0: this skill does nothing in a fight"
            );
            var layout = SkillLayout.Of(kind);
            Require(
                skill.value.Count >= layout.Count,
                skill,
                nameof(skillTable.value),
                $"needs {layout.Count} numbers: {string.Join(", ", layout)}"
            );
            foreach (var (_, number, sign) in Signs.Where(rule => rule.Skill == kind))
            {
                int index = SkillLayout.IndexOf(kind, number);
                Require(
                    index >= skill.value.Count || Math.Sign(skill.value[index].Double) == sign,
                    skill,
                    nameof(skillTable.value),
                    $"number {index} ({number}) must be {(sign < 0 ? "below" : "above")} 0"
                );
            }

            var needed = Sources.GetValueOrDefault(kind, []).Select(source => (int)source);
            Require(
                needed.All(skill.requirement.ToInts().Contains),
                skill,
                nameof(skillTable.requirement),
                $"must hold {string.Join(" and ", needed)}, which bring what this skill changes"
            );
        }
    }
}
