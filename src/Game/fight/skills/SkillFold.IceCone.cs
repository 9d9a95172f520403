/*
 * Applies one ice cone skill to the attack. The IceCone case assigns the piercing, knockback and
 * slow that the family starts from, and later cases add to or scale them, so it has to be applied
 * first. Other cases add projectiles, shots, shards, rebounds or a skill cast on a hit.
 */
using static Tarnwik.Game.Fight.Skills.SkillLayout;

namespace Tarnwik.Game.Fight.Skills;

internal readonly partial struct SkillFold
{
    public void buildIceCone(skillEnum skill)
    {
        switch (skill)
        {
            case skillEnum.IceCone:
                // Assigned, so piercing added before this would be lost: 3 here and 2 from
                // AddPiercing afterwards make 5.
                bullet.piercingCount = v.Int(MonstersPierced);
                bullet.piercingAttenuation = v.Percent(AttackLostPerMonsterPercent);
                KnockBack(v[KnockbackDistance]);
                Inflict(
                    BulletEffect.Slow,
                    new BuffParam(BuffType.Slow, duration: v[SlowSeconds], value: v.Percent(SlowPercent))
                );
                break;
            case skillEnum.IceConeAmplification:
                RaiseAttack(v[AttackPercent]);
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
                RaiseAttack(v[AttackPercent]);
                Inflict(BulletEffect.Freeze, new BuffParam(BuffType.Freeze, duration: v[FreezeSeconds]));
                break;
            case skillEnum.IceConeImpact:
                // The number is the whole factor, not a bonus: 150 makes the force 1.5 times as
                // strong and 100 leaves it alone.
                bullet.knockbackForce *= v.Percent(KnockbackPercent);
                bullet.piercingCount += v.Int(PiercingAdded);
                break;
            case skillEnum.IceConeSplit:
                Split(v.Percent(ShardAttackPercent), scale: v[ShardScale]);
                break;
            case skillEnum.IceShard:
                bullet.secondaryAmplification += v.Percent(SecondExplosionBonusPercent);
                break;
            case skillEnum.TriangularIceCone or skillEnum.IceConeNova:
                bullet.hitTriggerSkillId = v.Int(SkillCastOnHit);
                // Compared exactly, so any number other than 1 turns the strengthening off, even
                // if an earlier skill had turned it on.
                bullet.hitEnchance = v[StrengthenedIfOne] == 1;
                break;
            case skillEnum.IceConeRebound:
                bullet.reboundCount = v.Int(Rebounds);
                break;
        }
    }
}
