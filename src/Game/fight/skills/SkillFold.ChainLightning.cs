namespace Tarnwik.Game.Fight.Skills;

internal readonly partial struct SkillFold
{
    public void buildChainLightning(skillEnum skill)
    {
        var bolt = bullet as ChainLightningParam;
        switch (skill)
        {
            case skillEnum.ChainLightning:
                bolt?.chainBounceCount = v.Int(0);
                bolt?.chainBounceRange = v[1];
                break;
            case skillEnum.LightningDamageBoost or skillEnum.LightningBoost:
                RaiseAttack(v[0]);
                break;
            case skillEnum.ChainLengthBoost:
                RaiseAttack(v[0]);
                bolt?.chainBounceCount += v.Int(1);
                break;
            case skillEnum.ChainTargetBoost:
                volley.bulletCount += v.Int(1);
                Attenuate(v[0]);
                break;
            case skillEnum.ChainExplode:
                Explode();
                break;
            case skillEnum.ExplodeParalysis:
                bullet.explosiveAmplification += v.Percent(0);
                Paralyse(seconds: v[1]);
                break;
            case skillEnum.ChainExplodeBoost:
                bullet.explosiveSize *= 1 + v.Percent(0);
                break;
            case skillEnum.ChainParalysis:
                RaiseAttack(v[0]);
                Paralyse(seconds: v[1]);
                break;
            case skillEnum.ParalysisTransmit when bullet.GetBuffParam(BuffType.Paralysis) is { } paralysis:
                paralysis.transmitParalysis = true;
                paralysis.transmitParalysisDamage = OfBaseAttack(v[0]);
                paralysis.transmitParalysisRange = v.Percent(1);
                break;
        }
    }

    private void Paralyse(float seconds) => Inflict(BulletEffect.Paralysis, new BuffParam(BuffType.Paralysis, seconds));
}
