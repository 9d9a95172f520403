/*
 * Holds what the families' rules share: the attack being changed, the skill's numbers and the
 * helpers for common changes. The struct itself is readonly, but volley and bullet are references,
 * so a rule's changes stay on the attack after the fold is gone. The skill passed to a build
 * method has to be the one in row.id, because v reads the cell by that skill's layout.
 */
using static Tarnwik.Game.Fight.Skills.SkillLayout;

namespace Tarnwik.Game.Fight.Skills;

/// <summary>What one skill does to an attack. The rules of each family are in a file of their own.</summary>
internal readonly partial struct SkillFold(SkillParam volley, skillTable row)
{
    /// <summary>Attenuation leaves at least this share of the base attack.</summary>
    private const float LeastAttackShare = 0.1f;

    private readonly SkillParam volley = volley;
    private readonly BulletParam bullet = volley.bulletParam;

    /// <summary>The skill's numbers, by the names of its layout.</summary>
    private readonly NamedNumbers<skillEnum> v = Numbers((skillEnum)row.id, row.value);

    private BuffParam? Burn => bullet.GetBuffParam(BuffType.Ignite);

    /// <summary>
    /// Taken from initAttack, not from the attack as raised so far, so bonuses add up: 20 and 30
    /// give 50% more, not 56%.
    /// </summary>
    private float OfBaseAttack(float percent) => percent / 100 * bullet.initAttack;

    private void RaiseAttack(float percent) => bullet.attack += OfBaseAttack(percent);

    /// <param name="percent">Negative, to lower the attack.</param>
    private void Attenuate(float percent)
    {
        // The limits apply at once, so order counts. With a base of 100, -95 then +50 gives 10 +
        // 50 = 60, while +50 then -95 gives 55.
        RaiseAttack(percent);
        bullet.attack = Math.Max(bullet.attack, LeastAttackShare * bullet.initAttack);
        if (volley.minAttenuationAttack > 0)
        {
            bullet.attack = Math.Max(bullet.attack, volley.minAttenuationAttack);
        }
    }

    private void AddProjectiles()
    {
        volley.bulletCount += v.Int(ProjectilesAdded);
        Attenuate(v[AttackChangePercent]);
    }

    private void AddShots()
    {
        Attenuate(v[AttackChangePercent]);
        volley.rapidCount += v.Int(ShotsAdded);
    }

    private void AddPiercing()
    {
        RaiseAttack(v[AttackPercent]);
        bullet.piercingCount += v.Int(PiercingAdded);
    }

    /// <summary>
    /// Takes a share, not a percentage, so callers convert first. Everything is assigned: a second
    /// splitting skill replaces the first.
    /// </summary>
    private void Split(float attackShare, float scale)
    {
        bullet.splitCount = 1;
        bullet.splitAmount = v.Int(Shards);
        bullet.splitAttackPercent = attackShare;
        bullet.splitScale = new Vector3(scale);
    }

    private void Explode()
    {
        bullet.AddEffect(BulletEffect.Explosive);
        // Fixed from the base attack, so later attack bonuses do not raise it;
        // explosiveAmplification is kept apart and survives this.
        bullet.explosiveDamage = OfBaseAttack(v[ExplosionDamagePercent]);
        bullet.explosiveSize = v[ExplosionRadius];
    }

    private void Ignite() =>
        Inflict(
            BulletEffect.Ignite,
            new BuffParam(BuffType.Ignite, v[BurnSeconds], v[SecondsBetweenTicks], OfBaseAttack(v[BurnDamagePercent]))
        );

    private void KnockBack(float distance)
    {
        bullet.AddEffect(BulletEffect.Knockback);
        bullet.knockbackForce = new Vector2(0, -distance);
    }

    /// <summary>Rolled once for the whole attack.</summary>
    private void MaybeStun(int percent, float seconds)
    {
        // On a failed roll nothing is added, so the whole attack goes without this stun.
        if (GameUtil.EventOccurs(percent))
        {
            Inflict(BulletEffect.Stun, new BuffParam(BuffType.Stun, seconds));
        }
    }

    private void Inflict(BulletEffect effect, BuffParam buff, int effectSlot = 0)
    {
        bullet.AddEffect(effect);
        AddBuff(buff, effectSlot);
    }

    private void AddBuff(BuffParam buff, int effectSlot = 0) => bullet.AddBuff(row, buff, effectSlot);
}
