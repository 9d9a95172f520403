/*
 * Turns a contact into damage, effects, shards and either further flight or the end. OnHitObj
 * filters the contact and snapshots the monster as a Victim, from which AttackObj deals the hit.
 * Steps that act on the victim check again that it lives, because an earlier step may have killed
 * it. Hits use up bulletParam as they go, so the order of steps decides which values each one
 * sees.
 */
namespace Tarnwik.Game.Fight.Projectiles;

public partial class XFightBullet
{
    /// <summary>Degrees off the parent's course at which the shards of a split leave, in turn.</summary>
    private static readonly float[] ShardAngles = [45, -45, 90, -90];

    protected override void OnHitObj(Node other)
    {
        var enemy = other.GetComponent<XFightEnemy>();
        // An object with the target tag but no XFightEnemy passes this test; it takes no damage,
        // yet still causes a split and uses up a pierce.
        if (other.Tag != bulletParam.targetTag || (enemy != null && bulletParam.IsIgnoreHit(enemy)))
        {
            return;
        }

        if (enemy != null)
        {
            AttackObj(Victim.Of(enemy));
        }

        CheckToSplit();
        // Weakens only the hits to come, as this strike is already done: an attack of 100 with an
        // attenuation of 0.2 becomes 80, then 64.
        bulletParam.attack *= 1 - bulletParam.piercingAttenuation;
        // A count of 2 allows three hits, two that pass through and a third that ends the flight.
        // Clearing splitCount leaves the split to the first hit.
        if (bulletParam.piercingCount > 0)
        {
            bulletParam.piercingCount--;
            bulletParam.splitCount = 0;
        }
        else
        {
            ChangeState(BulletState.Hit);
        }
    }

    protected void AttackObj(Victim victim)
    {
        bulletParam.AddHitedTarget(victim.Enemy);
        Strike(victim, bulletParam.attack);
        ApplyHitEffect(GetHitPos(victim));
        PlayHitSound();
        ApplyBulletEffects(victim);
    }

    /// <summary>Where a hit on this victim is shown.</summary>
    protected virtual Vector3 GetHitPos(Victim victim) => Node.Position;

    protected void PlayHitSound() => PlaySound(bulletParam.hitSound);

    protected void ApplyHitEffect(Vector3 position, float scale = 1)
    {
        if (bulletParam.hitEffect is { Length: > 0 } address)
        {
            Fight.bulletMgr.SpawnEffect(
                new effectParam(address, position, sortingOrder)
                {
                    activeNode = bulletParam.activeChildHitEffect,
                    scale = scale,
                }
            );
        }
    }

    protected void Strike(Victim victim, float damage)
    {
        // Also false once the pooled monster has a new Id, so a late strike can't hurt its next
        // life.
        if (victim.IsAlive)
        {
            victim.Enemy.BeDamaged(bulletParam, damage, DamageType.Normal);
        }
    }

    /// <summary>A weakness comes with every other effect, and never by itself.</summary>
    protected void ApplyBulletEffects(Victim victim)
    {
        if (victim.Enemy.IsImmuneByHero(bulletParam.owner))
        {
            return;
        }

        foreach (var effect in bulletParam.bulletEffect)
        {
            ApplyBulletEffect(victim, effect);
            ApplyBuff(victim, BuffType.DamageIncrease);
        }
    }

    private static BuffType DebuffOf(BulletEffect effect) =>
        effect switch
        {
            BulletEffect.Slow => BuffType.Slow,
            BulletEffect.Freeze => BuffType.Freeze,
            BulletEffect.Stun => BuffType.Stun,
            BulletEffect.Ignite => BuffType.Ignite,
            BulletEffect.ContinueDamage => BuffType.ContinueDamage,
            BulletEffect.FrostDamage => BuffType.FrostDamage,
            BulletEffect.Paralysis => BuffType.Paralysis,
            _ => BuffType.None,
        };

    private void ApplyBulletEffect(Victim victim, BulletEffect effect)
    {
        // Freeze strikes a second time, so an attack of 50 lands twice on contact. Explosive needs
        // no living victim, since it goes off at the stored position. The buff comes last, so a
        // victim killed here gets none.
        switch (effect)
        {
            case BulletEffect.Knockback when victim.IsAlive:
                victim.Enemy.Knockback(bulletParam, MoveDirection.Normalized());
                break;
            case BulletEffect.Pull when victim.IsAlive:
                victim.Enemy.Pull(bulletParam);
                break;
            case BulletEffect.Freeze:
                Strike(victim, bulletParam.attack);
                break;
            case BulletEffect.Explosive:
                Explode(victim.Position);
                break;
        }

        ApplyBuff(victim, DebuffOf(effect));
    }

    private void ApplyBuff(Victim victim, BuffType type)
    {
        if (victim.IsAlive)
        {
            Fight.buffMgr.AddBuff(victim.Enemy, bulletParam.CreateBuff(victim.Enemy, type));
        }
    }

    private void Explode(Vector3 center)
    {
        XFightEvent.DrawCircle?.Invoke(center, bulletParam.explosiveSize);
        var damage = bulletParam.explosiveDamage * (1 + bulletParam.explosiveAmplification);
        foreach (var enemy in Fight.enemyMgr.GetEnemiesInExplosiveRange(center.XY(), bulletParam.explosiveSize))
        {
            enemy.BeDamaged(bulletParam, damage, DamageType.Debuff);
        }
    }

    private void CheckToSplit()
    {
        // Angles repeat after four shards, so a fifth leaves on the course of the first. Start and
        // course are worked out before the spawn calls back, and so belong to the moment of the
        // hit.
        for (var i = 0; bulletParam.splitCount > 0 && i < bulletParam.splitAmount; i++)
        {
            var param = bulletParam.SplitToSecondary();
            param.initPos = Node.Position;
            var direction = GameUtil.RotateVector(
                MoveDirection.Normalized(),
                Vector3.UnitZ,
                ShardAngles[i % ShardAngles.Length]
            );
            Fight.bulletMgr.SpawnBullet<XFightBullet>(param.addressble!, shard => shard?.Launch(param, direction));
        }
    }

    /// <summary>
    /// Init must come first to build the state machine, and the direction before Fire, because
    /// entering Flying turns the node to it.
    /// </summary>
    private void Launch(BulletParam param, Vector3 direction)
    {
        Init(param);
        MoveDirection = direction;
        Fire();
    }
}
