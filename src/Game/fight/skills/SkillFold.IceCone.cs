namespace Tarnwik.Game.Fight.Skills;

internal readonly partial struct SkillFold
{
    public void buildIceCone(skillEnum skill)
    {
        switch (skill)
        {
            case skillEnum.IceCone:
                bullet.piercingCount = v.Int(0);
                bullet.piercingAttenuation = v.Percent(1);
                KnockBack(v[2]);
                Inflict(BulletEffect.Slow, new BuffParam(BuffType.Slow, duration: v[4], value: v.Percent(3)));
                break;
            case skillEnum.IceConeAmplification:
                RaiseAttack(v[0]);
                break;
            case skillEnum.IceConeVolley:
                AddProjectiles();
                break;
            case skillEnum.IceConeRapidFire:
                AddShots();
                break;
            case skillEnum.IceConePenetration:
                AddPiercing();
                break;
            case skillEnum.ExtremeColdIceCone:
                RaiseAttack(v[0]);
                Inflict(BulletEffect.Freeze, new BuffParam(BuffType.Freeze, duration: v[1]));
                break;
            case skillEnum.IceConeImpact:
                bullet.knockbackForce *= v.Percent(0);
                bullet.piercingCount += v.Int(1);
                break;
            case skillEnum.IceConeSplit:
                Split(v.Percent(1), scale: v[3]);
                break;
            case skillEnum.IceShard:
                bullet.secondaryAmplification += v.Percent(0);
                break;
            case skillEnum.TriangularIceCone or skillEnum.IceConeNova:
                bullet.hitTriggerSkillId = v.Int(0);
                bullet.hitEnchance = v[1] == 1;
                break;
            case skillEnum.IceConeRebound:
                bullet.reboundCount = v.Int(0);
                break;
        }
    }
}
