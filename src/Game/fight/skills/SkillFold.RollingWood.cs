namespace Tarnwik.Game.Fight.Skills;

internal readonly partial struct SkillFold
{
    /// <summary>More monsters than a log will ever meet.</summary>
    private const int EndlessPiercing = 9999;
    private const float SecondsBetweenLogShots = 1.5f;
    private const float PairSpacing = 0.85f;
    private const float TrioSpacing = 0.6f;

    public void buildRollingWood(skillEnum skill)
    {
        switch (skill)
        {
            case skillEnum.RollingWood:
                KnockBack(v[0]);
                Inflict(BulletEffect.Slow, new BuffParam(BuffType.Slow, duration: v[2], value: v.Percent(1)));
                bullet.piercingCount = EndlessPiercing;
                break;
            case skillEnum.RollingWoodAmplification:
                RaiseAttack(v[0]);
                break;
            case skillEnum.ContinuousRollingWood:
                AddProjectiles();
                break;
            case skillEnum.RollingWoodVolley:
                AddShots();
                volley.rapidInteval = SecondsBetweenLogShots;
                break;
            case skillEnum.SwiftRollingWood:
                bullet.speed *= 1 + v.Percent(0);
                volley.coolDown *= 1 - v.Percent(1);
                break;
            case skillEnum.ExpandingRollingWood:
                RollAbreast(joints: 1, PairSpacing, scale: (v.Percent(0) + 1.4f) / 2);
                break;
            case skillEnum.CripplingWood:
                bullet.GetBuffParam(BuffType.Slow)?.duration += v[0];
                break;
            case skillEnum.HeavyImpact:
                AddBuff(new BuffParam(BuffType.DamageIncrease, duration: v[0], value: v.Percent(1)));
                break;
            case skillEnum.ImpactWood:
                bullet.knockbackForce *= 1 + v.Percent(0);
                MaybeStun(v.Int(1), seconds: v[2]);
                break;
            case skillEnum.BackupRollingWood:
                volley.backupFireRange = v[0];
                volley.backupCount = v.Int(1);
                break;
            case skillEnum.GiantRollingWood:
                RaiseAttack(v[0]);
                RollAbreast(joints: 2, TrioSpacing, scale: (2 * v.Percent(0) + 1.2f) / 3);
                bullet.knockbackForce *= 1 + v.Percent(0);
                break;
            case skillEnum.RollingWoodIgnition:
                Ignite();
                break;
            case skillEnum.IntenseBurnWood:
                Burn?.maxHpPercentDamage += v.Percent(0);
                break;
            case skillEnum.RollingWoodExplosion:
                Explode();
                break;
        }
    }

    private void RollAbreast(int joints, float spacing, float scale)
    {
        bullet.initScale = new Vector3(scale);
        if (bullet is WoodBulletParam wood)
        {
            (wood.jointCount, wood.jointSpacing) = (joints, spacing);
        }
    }
}
