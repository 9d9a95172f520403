namespace Tarnwik.Game.Fight.Projectiles;

/// <summary>A snowflake that drops on a monster and bursts in two rings.</summary>
public class XFightFrostNova : XFightBullet
{
    /// <summary>How far above its target it starts, and how far it falls.</summary>
    public float dropRelativeDistance = 2.5f;

    /// <summary>The share by which it is faster at the bottom than at the top.</summary>
    public float dropSpeedScale = 0.65f;

    /// <summary>Seconds between the repeated hits of the inner ring.</summary>
    public float extraDamageInteval = 0.2f;

    /// <summary>Without a target it falls where it is parked, out of sight.</summary>
    protected override void InitTrans()
    {
        var target = Fight.enemyMgr.FindClosestEnemyToWallLine(iBulletIndex);
        Place(target?.GetPosition() + dropRelativeDistance * Vector3.UnitY ?? Node.Position);
        SetColiderEnable(false);
    }

    protected override void _OnEnterFlying()
    {
        curMoveDistance = 0;
        MoveDirection = -Vector3.UnitY;
    }

    protected override void MoveBullet()
    {
        Advance(bulletParam.speed * (curMoveDistance / dropRelativeDistance * dropSpeedScale + 1));
        if (curMoveDistance >= dropRelativeDistance)
        {
            ExplozeFrostNova();
            ChangeState(BulletState.End);
        }
    }

    /// <summary>The inner ring goes by the base attack, the outer one by the attack after skills.</summary>
    private void ExplozeFrostNova()
    {
        var nova = bulletParam;
        ApplyHitEffect(Node.Position, nova.areaSizeScale);
        PlayHitSound();
        XFightEvent.DrawCircle?.Invoke(Node.Position, nova.areaSize * nova.areaSizeScale);

        var inner = EnemiesWithin(nova.areaOfCenter);
        var innerDamage = nova.initAttack * nova.areaDamageMultiply * nova.areaOfCenterDamageMultiply;
        foreach (var victim in inner.ConvertAll(Victim.Of))
        {
            Strike(victim, innerDamage);
            RepeatHit(victim, innerDamage, nova);
            ApplyBulletEffects(victim);
        }

        foreach (var victim in EnemiesWithin(nova.areaSize).Except(inner).Select(Victim.Of).ToList())
        {
            Strike(victim, nova.attack * nova.areaDamageMultiply);
            ApplyBulletEffects(victim);
        }
    }

    private List<XFightEnemy> EnemiesWithin(float radius) =>
        Fight.enemyMgr.GetEnemiesInExplosiveRange(Node.Position.XY(), radius * bulletParam.areaSizeScale);

    /// <summary>The repeats outlive the nova, so they keep its record.</summary>
    private void RepeatHit(Victim victim, float damage, BulletParam nova)
    {
        for (var i = 0; i < nova.extraDamageCount; i++)
        {
            TimerHelper.AddCallback(Repeat, extraDamageInteval * (i + 1));
        }

        void Repeat(object? _)
        {
            if (victim.IsAlive)
            {
                victim.Enemy.BeDamaged(nova, damage, DamageType.Normal);
            }
        }
    }
}
