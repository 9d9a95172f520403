/*
 * Applies one rolling wood skill to the attack. The RollingWood case assigns knockback, slow and
 * piercing, which later cases extend; burning and explosion come from the shared helpers. The two
 * skills that change the log's size go through RollAbreast, which overwrites size and joints, so
 * the one applied last decides both.
 */
using static Tarnwik.Game.Fight.Skills.SkillLayout;

namespace Tarnwik.Game.Fight.Skills;

internal readonly partial struct SkillFold
{
    /// <summary>More monsters than a log will ever meet.</summary>
    private const int EndlessPiercing = 9999;
    /// <summary>
    /// RollingWoodVolley puts this in place of the default interval, which is far shorter.
    /// </summary>
    private const float SecondsBetweenLogShots = 1.5f;
    /// <summary>
    /// Used with one joint, while TrioSpacing goes with two.
    /// </summary>
    private const float PairSpacing = 0.85f;
    private const float TrioSpacing = 0.6f;

    public void buildRollingWood(skillEnum skill)
    {
        switch (skill)
        {
            case skillEnum.RollingWood:
                KnockBack(v[KnockbackDistance]);
                Inflict(
                    BulletEffect.Slow,
                    new BuffParam(BuffType.Slow, duration: v[SlowSeconds], value: v.Percent(SlowPercent))
                );
                bullet.piercingCount = EndlessPiercing;
                break;
            case skillEnum.RollingWoodAmplification:
                RaiseAttack(v[AttackPercent]);
                break;
            case skillEnum.ContinuousRollingWood:
                AddProjectiles();
                break;
            case skillEnum.RollingWoodVolley:
                AddShots();
                volley.rapidInteval = SecondsBetweenLogShots;
                break;
            case skillEnum.SwiftRollingWood:
                bullet.speed *= 1 + v.Percent(SpeedBonusPercent);
                // The number is a positive cut: 20 gives a factor of 0.8.
                volley.coolDown *= 1 - v.Percent(CooldownCutPercent);
                break;
            case skillEnum.ExpandingRollingWood:
                // The size is averaged with 1.4, so 100 gives (1 + 1.4) / 2 = 1.2.
                RollAbreast(joints: 1, PairSpacing, scale: (v.Percent(LogSizePercent) + 1.4f) / 2);
                break;
            case skillEnum.CripplingWood:
                bullet.GetBuffParam(BuffType.Slow)?.duration += v[SlowSecondsAdded];
                break;
            case skillEnum.HeavyImpact:
                // Goes straight to AddBuff, as this buff comes without a BulletEffect, which
                // Inflict would add.
                AddBuff(
                    new BuffParam(
                        BuffType.DamageIncrease,
                        duration: v[DamageRiseSeconds],
                        value: v.Percent(DamageRisePercent)
                    )
                );
                break;
            case skillEnum.ImpactWood:
                // Here the number is a bonus: 50 makes the force 1.5 times as strong. KnockBack
                // must have set the force before.
                bullet.knockbackForce *= 1 + v.Percent(KnockbackBonusPercent);
                MaybeStun(v.Int(StunChancePercent), seconds: v[StunSeconds]);
                break;
            case skillEnum.BackupRollingWood:
                volley.backupFireRange = v[BackupRange];
                volley.backupCount = v.Int(BackupLogs);
                break;
            case skillEnum.GiantRollingWood:
                RaiseAttack(v[GiantBonusPercent]);
                // The bonus counts twice against a fixed 1.2: 90 gives (1.8 + 1.2) / 3 = 1.
                RollAbreast(joints: 2, TrioSpacing, scale: (2 * v.Percent(GiantBonusPercent) + 1.2f) / 3);
                bullet.knockbackForce *= 1 + v.Percent(GiantBonusPercent);
                break;
            case skillEnum.RollingWoodIgnition:
                Ignite();
                break;
            case skillEnum.IntenseBurnWood:
                Burn?.maxHpPercentDamage += v.Percent(HealthPercentForEachTick);
                break;
            case skillEnum.RollingWoodExplosion:
                Explode();
                break;
        }
    }

    /// <summary>
    /// The scale is set on any bullet, but joints exist only on a WoodBulletParam and are left out
    /// for other types.
    /// </summary>
    private void RollAbreast(int joints, float spacing, float scale)
    {
        bullet.initScale = new Vector3(scale);
        if (bullet is WoodBulletParam wood)
        {
            (wood.jointCount, wood.jointSpacing) = (joints, spacing);
        }
    }
}
