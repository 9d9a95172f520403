/*
 * Applies one frost nova skill to the attack. StartNova lays down the area, the freeze and the
 * frostbite; later cases lengthen, strengthen or widen these, or add novas and shards. Since
 * StartNova assigns the area values afresh, it has to run before the skills that scale them.
 */
using static Tarnwik.Game.Fight.Skills.SkillLayout;

namespace Tarnwik.Game.Fight.Skills;

internal readonly partial struct SkillFold
{
    /// <summary>
    /// Replaces the shorter default interval between shots, since ChainFrostburst makes further
    /// novas as extra shots.
    /// </summary>
    private const float SecondsBetweenNovas = 1;

    /// <summary>
    /// Null until a freeze has been added to the bullet; the skills that change the freeze then
    /// skip their change.
    /// </summary>
    private BuffParam? Freeze => bullet.GetBuffParam(BuffType.Freeze);

    public void buildFrostNova(skillEnum skill)
    {
        switch (skill)
        {
            case skillEnum.FrostNova:
                StartNova();
                break;
            case skillEnum.NovaAmplification:
                RaiseAttack(v[AttackPercent]);
                break;
            case skillEnum.ChainFrostburst:
                volley.rapidCount += v.Int(NovasAdded);
                volley.rapidInteval = SecondsBetweenNovas;
                break;
            case skillEnum.ArcticNova:
                RaiseAttack(v[AttackPercent]);
                Freeze?.duration += v[FreezeSecondsAdded];
                break;
            case skillEnum.FrostHeart:
                bullet.extraDamageCount += v.Int(ExtraHits);
                break;
            case skillEnum.FlashFreezeHeart:
                // Multiplies what ArcticNova adds to, so order counts: 2 seconds, 1 added, then
                // 50% more gives 4.5, but the other order gives 4.
                Freeze?.duration *= 1 + v.Percent(FreezeBonusPercent);
                break;
            case skillEnum.NovaExpansion:
                bullet.areaSizeScale *= 1 + v.Percent(AreaBonusPercent);
                break;
            case skillEnum.CrystalShatter:
                Split(v[ShardAttackShare], scale: v[ShardScale]);
                break;
            case skillEnum.Frostbite:
                // Written to the shards' own lists; Inflict would put the freeze on the nova's
                // bullet instead.
                bullet.splitBulletEffect.Add(BulletEffect.Freeze);
                bullet.splitBuffParam.Add(new BuffParam(BuffType.Freeze, duration: v[ShardFreezeSeconds]));
                break;
            case skillEnum.NovaRegeneration:
                Attenuate(v[AttackChangePercent]);
                volley.extraSkillCount += v.Int(ExtraNovas);
                volley.extraSkillAttenuationValue *= 1 - v.Percent(AttackChangePercent);
                break;
            case skillEnum.FrostCrush:
                Freeze?.value *= 1 + v.Percent(FreezeStrengthBonusPercent);
                break;
            case skillEnum.Frostchill:
                Freeze?.maxHpPercentDamage += v.Percent(HealthPercentForEachTick);
                break;
            case skillEnum.FrostMagicMastery:
                volley.coolDown *= 1 + v.Percent(CooldownChangePercent);
                break;
        }
    }

    private void StartNova()
    {
        bullet.areaSize = v[NovaRadius];
        // Starts the factor that NovaExpansion multiplies; two bonuses of 20% then make it 1.44.
        bullet.areaSizeScale = 1;
        bullet.areaDamageMultiply = 1;
        // The centre is half the radius: a nova of radius 4 has a centre of 2.
        bullet.areaOfCenter = v[NovaRadius] / 2;
        bullet.areaOfCenterDamageMultiply = v[CentreDamageFactor];
        Inflict(BulletEffect.Freeze, new BuffParam(BuffType.Freeze, duration: v[FreezeSeconds]));
        Inflict(
            BulletEffect.FrostDamage,
            new BuffParam(
                BuffType.FrostDamage,
                v[FrostbiteSeconds],
                v[SecondsBetweenTicks],
                OfBaseAttack(v[FrostbiteDamagePercent])
            ),
            effectSlot: 1
        );
    }
}
