namespace Tarnwik.Game.Fight.Skills;

internal readonly partial struct SkillFold
{
    public void buildArcaneMissile(skillEnum skill)
    {
        switch (skill)
        {
            case skillEnum.ArcaneAmplification:
                RaiseAttack(v.Int(0));
                break;
            case skillEnum.Volley:
                AddProjectiles();
                break;
            case skillEnum.RapidFire:
                AddShots();
                break;
            case skillEnum.Scatter or skillEnum.Splash:
                Split(v.Percent(1), scale: v.Percent(3));
                break;
            case skillEnum.SecondaryExplosion:
                // The percentage counts twice; the table's value allows for that.
                bullet.secondaryExplosion = true;
                bullet.secondaryExplosiveDamage = v.Percent(0) * OfBaseAttack(v[0]);
                bullet.secondaryExplosiveSize = v[1];
                break;
            case skillEnum.SecondaryAmplification:
                bullet.secondaryAmplification += v.Percent(0);
                break;
            case skillEnum.ExplosiveMissile:
                Explode();
                break;
            case skillEnum.ExplosiveAmplification:
                bullet.explosiveAmplification += v.Percent(0);
                break;
            case skillEnum.PenetratingMissile:
                AddPiercing();
                break;
            case skillEnum.FlameMissile:
                Ignite();
                break;
            case skillEnum.ChargedMissile:
                bullet.explosiveAmplification += v.Percent(0);
                RaiseAttack(v[0]);
                volley.coolDown *= 1 + v.Percent(1);
                bullet.initScale = new Vector3(v.Percent(2));
                break;
            case skillEnum.ExplosiveSpread:
                bullet.explosiveSize *= 1 + v.Percent(0);
                break;
        }
    }
}
