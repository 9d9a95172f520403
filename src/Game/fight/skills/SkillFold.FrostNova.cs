namespace Tarnwik.Game.Fight.Skills;

internal readonly partial struct SkillFold
{
    private const float SecondsBetweenNovas = 1;

    private BuffParam? Freeze => bullet.GetBuffParam(BuffType.Freeze);

    public void buildFrostNova(skillEnum skill)
    {
        switch (skill)
        {
            case skillEnum.FrostNova:
                StartNova();
                break;
            case skillEnum.NovaAmplification:
                RaiseAttack(v[0]);
                break;
            case skillEnum.ChainFrostburst:
                volley.rapidCount += v.Int(0);
                volley.rapidInteval = SecondsBetweenNovas;
                break;
            case skillEnum.ArcticNova:
                RaiseAttack(v[0]);
                Freeze?.duration += v[1];
                break;
            case skillEnum.FrostHeart:
                bullet.extraDamageCount += v.Int(0);
                break;
            case skillEnum.FlashFreezeHeart:
                Freeze?.duration *= 1 + v.Percent(0);
                break;
            case skillEnum.NovaExpansion:
                bullet.areaSizeScale *= 1 + v.Percent(0);
                break;
            case skillEnum.CrystalShatter:
                Split(v[1], scale: v[3]);
                break;
            case skillEnum.Frostbite:
                bullet.splitBulletEffect.Add(BulletEffect.Freeze);
                bullet.splitBuffParam.Add(new BuffParam(BuffType.Freeze, duration: v[0]));
                break;
            case skillEnum.NovaRegeneration:
                Attenuate(v[0]);
                volley.extraSkillCount += v.Int(1);
                volley.extraSkillAttenuationValue *= 1 - v.Percent(0);
                break;
            case skillEnum.FrostCrush:
                Freeze?.value *= 1 + v.Percent(0);
                break;
            case skillEnum.Frostchill:
                Freeze?.maxHpPercentDamage += v.Percent(0);
                break;
            case skillEnum.FrostMagicMastery:
                volley.coolDown *= 1 + v.Percent(0);
                break;
        }
    }

    /// <summary>[radius, factor in the centre, seconds frozen, frostbite % for each tick, its seconds, its interval]</summary>
    private void StartNova()
    {
        bullet.areaSize = v[0];
        bullet.areaSizeScale = 1;
        bullet.areaDamageMultiply = 1;
        bullet.areaOfCenter = v[0] / 2;
        bullet.areaOfCenterDamageMultiply = v[1];
        Inflict(BulletEffect.Freeze, new BuffParam(BuffType.Freeze, duration: v[2]));
        Inflict(
            BulletEffect.FrostDamage,
            new BuffParam(BuffType.FrostDamage, v[4], v[5], OfBaseAttack(v[3])),
            effectSlot: 1
        );
    }
}
