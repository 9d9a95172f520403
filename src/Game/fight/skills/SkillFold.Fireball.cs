/*
 * Applies one fireball skill to the attack. The Fireball case sets up the explosion and knockback,
 * FireIgnition adds the burn, and further cases strengthen what these left on bullet. Skills that
 * build on the burn therefore have to come after the one that lights it.
 */
using static Tarnwik.Game.Fight.Skills.SkillLayout;

namespace Tarnwik.Game.Fight.Skills;

internal readonly partial struct SkillFold
{
    public void buildFireball(skillEnum skill)
    {
        switch (skill)
        {
            case skillEnum.Fireball:
                Explode();
                KnockBack(v[KnockbackDistance]);
                break;
            case skillEnum.FireballImpact:
                RaiseAttack(v[AttackPercent]);
                break;
            case skillEnum.FireballExplosion:
                bullet.explosiveAmplification += v.Percent(ExplosionDamageBonusPercent);
                break;
            case skillEnum.VolleyFireball:
                AddShots();
                // Without this the added shots would keep the aim already set, ClosestToWall
                // unless something changed it.
                volley.rapidSubSeekType = RapidSubSeekType.RandomInAtkRange;
                break;
            case skillEnum.FireSpark:
                Split(v.Percent(ShardAttackPercent), scale: v[ShardScale]);
                break;
            case skillEnum.FireIgnition:
                Ignite();
                break;
            case skillEnum.IntenseBurn:
                // With no burn on the bullet, this is skipped and nothing is kept for a burn added
                // later.
                Burn?.maxHpPercentDamage += v.Percent(HealthPercentForEachTick);
                break;
            case skillEnum.SpreadFire when Burn is { } burn:
                burn.deathExplosion = true;
                burn.deathsionDamage = OfBaseAttack(v[DeathExplosionDamagePercent]);
                burn.deathsionSize = v[DeathExplosionRadius];
                break;
            case skillEnum.SpreadFireExplosion:
                Burn?.deathsionDamageAmp += v.Percent(DeathExplosionBonusPercent);
                break;
            case skillEnum.Blaze:
                bullet.piercingCount += v.Int(PiercingAdded);
                break;
            case skillEnum.StunImpact:
                // The chance stays a whole percentage here, as MaybeStun hands it to the roll
                // undivided.
                MaybeStun(v.Int(StunChancePercent), seconds: v[StunSeconds]);
                break;
            case skillEnum.FireBurst:
                bullet.explosiveSize *= 1 + v.Percent(ExplosionRadiusBonusPercent);
                break;
        }
    }
}
