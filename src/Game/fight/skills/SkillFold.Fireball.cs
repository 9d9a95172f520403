namespace Tarnwik.Game.Fight.Skills;

internal readonly partial struct SkillFold
{
    public void buildFireball(skillEnum skill)
    {
        switch (skill)
        {
            case skillEnum.Fireball:
                Explode();
                KnockBack(v[2]);
                break;
            case skillEnum.FireballImpact:
                RaiseAttack(v[0]);
                break;
            case skillEnum.FireballExplosion:
                bullet.explosiveAmplification += v.Percent(0);
                break;
            case skillEnum.VolleyFireball:
                AddShots();
                volley.rapidSubSeekType = RapidSubSeekType.RandomInAtkRange;
                break;
            case skillEnum.FireSpark:
                Split(v.Percent(1), scale: v[3]);
                break;
            case skillEnum.FireIgnition:
                Ignite();
                break;
            case skillEnum.IntenseBurn:
                Burn?.maxHpPercentDamage += v.Percent(0);
                break;
            case skillEnum.SpreadFire when Burn is { } burn:
                burn.deathExplosion = true;
                burn.deathsionDamage = OfBaseAttack(v[0]);
                burn.deathsionSize = v[1];
                break;
            case skillEnum.SpreadFireExplosion:
                Burn?.deathsionDamageAmp += v.Percent(0);
                break;
            case skillEnum.Blaze:
                bullet.piercingCount += v.Int(0);
                break;
            case skillEnum.StunImpact:
                MaybeStun(v.Int(0), seconds: v[1]);
                break;
            case skillEnum.FireBurst:
                bullet.explosiveSize *= 1 + v.Percent(0);
                break;
        }
    }
}
