/*
 * Applies one arcane missile skill to the attack: the switch picks the rule, which reads its
 * numbers from v and changes volley or bullet in place. Steps that other families use too go
 * through helpers such as Split, Explode and Ignite. Some rules assign a value and others scale or
 * add to it, so the order in which skills are applied can change the result. A skill without a
 * case here changes nothing.
 */
using static Tarnwik.Game.Fight.Skills.SkillLayout;

namespace Tarnwik.Game.Fight.Skills;

internal readonly partial struct SkillFold
{
    public void buildArcaneMissile(skillEnum skill)
    {
        switch (skill)
        {
            case skillEnum.ArcaneAmplification:
                RaiseAttack(v.Int(AttackPercent));
                break;
            case skillEnum.Volley:
                AddProjectiles();
                break;
            case skillEnum.RapidFire:
                AddShots();
                break;
            case skillEnum.Scatter or skillEnum.Splash:
                Split(v.Percent(ShardAttackPercent), scale: v.Percent(ShardScalePercent));
                break;
            case skillEnum.SecondaryExplosion:
                // The percentage counts twice; the table's value allows for that.
                bullet.secondaryExplosion = true;
                bullet.secondaryExplosiveDamage =
                    v.Percent(SecondExplosionDamagePercent) * OfBaseAttack(v[SecondExplosionDamagePercent]);
                bullet.secondaryExplosiveSize = v[SecondExplosionRadius];
                break;
            case skillEnum.SecondaryAmplification:
                bullet.secondaryAmplification += v.Percent(SecondExplosionBonusPercent);
                break;
            case skillEnum.ExplosiveMissile:
                Explode();
                break;
            case skillEnum.ExplosiveAmplification:
                bullet.explosiveAmplification += v.Percent(ExplosionDamageBonusPercent);
                break;
            case skillEnum.PenetratingMissile:
                AddPiercing();
                break;
            case skillEnum.FlameMissile:
                Ignite();
                break;
            case skillEnum.ChargedMissile:
                bullet.explosiveAmplification += v.Percent(AttackAndExplosionBonusPercent);
                RaiseAttack(v[AttackAndExplosionBonusPercent]);
                volley.coolDown *= 1 + v.Percent(CooldownChangePercent);
                // Assigned rather than multiplied: 150 makes the scale 1.5 whatever it was before.
                bullet.initScale = new Vector3(v.Percent(ProjectileSizePercent));
                break;
            case skillEnum.ExplosiveSpread:
                // Scales the radius that Explode assigns, so ExplosiveMissile has to be applied
                // first; the other way round, its assignment would wipe out this bonus.
                bullet.explosiveSize *= 1 + v.Percent(ExplosionRadiusBonusPercent);
                break;
        }
    }
}
