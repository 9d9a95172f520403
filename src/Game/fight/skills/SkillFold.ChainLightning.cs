/*
 * Applies one chain lightning skill to the attack. Bounce numbers exist only on a
 * ChainLightningParam, while attack, explosion and paralysis go to the general bullet record
 * through the shared helpers. ParalysisTransmit changes a buff that an earlier skill must have put
 * there.
 */
using static Tarnwik.Game.Fight.Skills.SkillLayout;

namespace Tarnwik.Game.Fight.Skills;

internal readonly partial struct SkillFold
{
    public void buildChainLightning(skillEnum skill)
    {
        // Null for a bullet of another type; the bounce assignments are then skipped, but the
        // attack bonus of ChainLengthBoost still applies.
        var bolt = bullet as ChainLightningParam;
        switch (skill)
        {
            case skillEnum.ChainLightning:
                bolt?.chainBounceCount = v.Int(Bounces);
                bolt?.chainBounceRange = v[BounceRange];
                break;
            case skillEnum.LightningDamageBoost or skillEnum.LightningBoost:
                RaiseAttack(v[AttackPercent]);
                break;
            case skillEnum.ChainLengthBoost:
                RaiseAttack(v[AttackPercent]);
                bolt?.chainBounceCount += v.Int(BouncesAdded);
                break;
            case skillEnum.ChainTargetBoost:
                volley.bulletCount += v.Int(ProjectilesAdded);
                Attenuate(v[AttackChangePercent]);
                break;
            case skillEnum.ChainExplode:
                Explode();
                break;
            case skillEnum.ExplodeParalysis:
                bullet.explosiveAmplification += v.Percent(ExplosionDamageBonusPercent);
                Paralyse(seconds: v[ParalysisSeconds]);
                break;
            case skillEnum.ChainExplodeBoost:
                bullet.explosiveSize *= 1 + v.Percent(ExplosionRadiusBonusPercent);
                break;
            case skillEnum.ChainParalysis:
                RaiseAttack(v[AttackPercent]);
                Paralyse(seconds: v[ParalysisSeconds]);
                break;
            // Needs the buff that ExplodeParalysis or ChainParalysis adds through Paralyse.
            // Without one the guard fails, no case matches and the skill has no effect.
            case skillEnum.ParalysisTransmit when bullet.GetBuffParam(BuffType.Paralysis) is { } paralysis:
                paralysis.transmitParalysis = true;
                paralysis.transmitParalysisDamage = OfBaseAttack(v[PassedOnDamagePercent]);
                paralysis.transmitParalysisRange = v.Percent(PassedOnRangePercent);
                break;
        }
    }

    private void Paralyse(float seconds) => Inflict(BulletEffect.Paralysis, new BuffParam(BuffType.Paralysis, seconds));
}
