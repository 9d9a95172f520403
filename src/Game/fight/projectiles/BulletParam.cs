namespace Tarnwik.Game.Fight.Projectiles;

/// <summary>All about one projectile. The skills are folded into one of these, and each projectile gets a copy.</summary>
public class BulletParam : FightObjParam
{
    public RapidSubSeekType seekTargetType;

    /// <summary>Applied in this order to every monster that it damages.</summary>
    public List<BulletEffect> bulletEffect = [];

    /// <summary>Of several of one kind, only the first counts.</summary>
    public List<BuffParam> buffParams = [];

    /// <summary>The target that was chosen when the volley was built.</summary>
    public XFightObj? preTarget;
    public List<XFightObj> lstHitedTargets = [];
    public List<XFightObj> lstIgnoreTargets = [];

    /// <summary>The names of the projectile's children that are switched on.</summary>
    public List<string> activeChildOfEffect = [];
    public string? hitEffect;
    public string? activeChildHitEffect;
    public float maxDistance = 10;

    /// <summary>How many more monsters it passes through.</summary>
    public int piercingCount;

    /// <summary>The share of its attack that each hit costs.</summary>
    public float piercingAttenuation;

    /// <summary>Generations of splits left.</summary>
    public int splitCount;
    public int splitType;

    /// <summary>How many shards one split makes.</summary>
    public int splitAmount;

    /// <summary>A shard's attack as a share of the base attack.</summary>
    public float splitAttackPercent = 1;
    public Vector3 splitScale = new(0.7f);

    // Set by skills that are not open; nothing acts on these yet.
    public List<BulletEffect> splitBulletEffect = [];
    public List<BuffParam> splitBuffParam = [];
    public bool hitEnchance;
    public int hitTriggerSkillId;
    public int reboundCount;

    /// <summary>A radius.</summary>
    public float explosiveSize;
    public float explosiveDamage;
    public float explosiveAmplification;

    // "Secondary" is what the shards of a split get.
    public bool secondaryExplosion;
    public float secondaryAmplification;
    public float secondaryAttenuation;
    public float secondaryExplosiveDamage;
    public float secondaryExplosiveSize;
    public List<string> secondaryActiveChildOfEffect = [];
    public string? secondaryHitEffect;
    public string? secondaryActiveChildHitEffect;

    public Vector2 knockbackForce = new(0, -0.1f);
    public Vector2 pullForce = Vector2.One;

    /// <summary>The outer radius of a nova, before scaling.</summary>
    public float areaSize;
    public float areaSizeScale;
    public float areaDamageMultiply;

    /// <summary>The inner radius of a nova, before scaling.</summary>
    public float areaOfCenter;
    public float areaOfCenterDamageMultiply;

    /// <summary>Repeats of the hit in a nova's inner ring.</summary>
    public float extraDamageCount;
    public float criticalRate;
    public float criticalDamage;

    /// <summary>Up the field when there is no target.</summary>
    public static Vector3 GetMoveToTargetDirection(XFightObj? target, Vector3 from) =>
        target.Exists() ? (target.GetPosition() - from).Normalized() : Vector3.UnitY;

    /// <summary>
    /// A plain copy with an id, effects and hit lists of its own; the debuffs and looks are shared. The fields that
    /// no projectile acts on start afresh.
    /// </summary>
    public virtual BulletParam Clone()
    {
        var copy = new BulletParam();
        CloneParam(copy);
        return copy;
    }

    /// <summary>Fills <paramref name="target"/> as <see cref="Clone"/> describes.</summary>
    protected void CloneParam(BulletParam target)
    {
        CopyFired(target);
        target.id = UniqueIntIDGenerator.GenerateUniqueIntID();
        target.seekTargetType = seekTargetType;
        target.bulletEffect = [.. bulletEffect];
        target.buffParams = buffParams;
        target.preTarget = preTarget;
        target.activeChildOfEffect = activeChildOfEffect;
        target.hitEffect = hitEffect;
        target.activeChildHitEffect = activeChildHitEffect;
        target.maxDistance = maxDistance;
        target.piercingCount = piercingCount;
        target.piercingAttenuation = piercingAttenuation;
        target.splitCount = splitCount;
        target.splitAmount = splitAmount;
        target.splitAttackPercent = splitAttackPercent;
        target.splitScale = splitScale;
        target.explosiveSize = explosiveSize;
        target.explosiveDamage = explosiveDamage;
        target.explosiveAmplification = explosiveAmplification;
        CopySecondary(target);
        target.knockbackForce = knockbackForce;
        target.pullForce = pullForce;
        CopyArea(target);
        target.criticalRate = criticalRate;
        target.criticalDamage = criticalDamage;
    }

    private void CopyFired(FightObjParam target)
    {
        target.addressble = addressble;
        target.targetTag = targetTag;
        target.initPos = initPos;
        target.initScale = initScale;
        target.speed = speed;
        target.initAttack = initAttack;
        target.attack = attack;
        target.fireSound = fireSound;
        target.hitSound = hitSound;
        target.shakeScreen = shakeScreen;
        target.owner = owner;
        target.target = this.target;
    }

    /// <summary>The attenuation of the shards is left out: no skill sets it.</summary>
    private void CopySecondary(BulletParam target)
    {
        target.secondaryExplosion = secondaryExplosion;
        target.secondaryAmplification = secondaryAmplification;
        target.secondaryExplosiveDamage = secondaryExplosiveDamage;
        target.secondaryExplosiveSize = secondaryExplosiveSize;
        target.secondaryActiveChildOfEffect = secondaryActiveChildOfEffect;
        target.secondaryHitEffect = secondaryHitEffect;
        target.secondaryActiveChildHitEffect = secondaryActiveChildHitEffect;
    }

    private void CopyArea(BulletParam target)
    {
        target.areaSize = areaSize;
        target.areaSizeScale = areaSizeScale;
        target.areaDamageMultiply = areaDamageMultiply;
        target.areaOfCenter = areaOfCenter;
        target.areaOfCenterDamageMultiply = areaOfCenterDamageMultiply;
        target.extraDamageCount = extraDamageCount;
    }

    /// <summary>The record of one shard, which passes through what this projectile has hit.</summary>
    public BulletParam SplitToSecondary()
    {
        var shard = Clone();
        shard.splitCount--;
        shard.activeChildOfEffect = secondaryActiveChildOfEffect;
        shard.hitEffect = secondaryHitEffect;
        shard.activeChildHitEffect = secondaryActiveChildHitEffect;
        shard.initScale = splitScale;
        shard.lstIgnoreTargets = [.. lstHitedTargets];
        shard.attack = initAttack * splitAttackPercent * (secondaryAmplification + 1 - secondaryAttenuation);
        if (secondaryExplosion)
        {
            shard.AddEffect(BulletEffect.Explosive);
            shard.explosiveSize = secondaryExplosiveSize;
            shard.explosiveDamage = secondaryExplosiveDamage;
        }
        else
        {
            shard.bulletEffect.Remove(BulletEffect.Explosive);
        }

        return shard;
    }

    public void AddEffect(BulletEffect effect)
    {
        if (!bulletEffect.Contains(effect))
        {
            bulletEffect.Add(effect);
        }
    }

    /// <param name="index">Which entry of the skill's <c>debuffEffect</c> shows the debuff.</param>
    public void AddBuff(skillTable? skill, BuffParam buffParam, int index = 0)
    {
        buffParam.buffEffect = skill?.debuffEffect.ElementAtOrDefault(index)?.Text ?? buffParam.buffEffect;
        buffParams.Add(buffParam);
    }

    public BuffParam? GetBuffParam(BuffType type) => buffParams.Find(buff => buff.buffType == type);

    public Buff? CreateBuff(XFightEnemy enemy, BuffType type)
    {
        if (GetBuffParam(type) is not { } source)
        {
            return null;
        }

        var value = source.value + enemy.FullHp * source.maxHpPercentDamage;
        return new Buff(UniqueIntIDGenerator.GenerateUniqueIntID(), type, value, source.duration, source.interval)
        {
            deathExplosion = source.deathExplosion,
            deathsionDamage = source.deathsionDamage,
            deathsionSize = source.deathsionSize,
            deathsionDamageAmp = source.deathsionDamageAmp,
            buffEffect = source.buffEffect,
            isFllowObjBuffEffect = true,
            sender = owner,
        };
    }

    public void AddHitedTarget(XFightObj victim)
    {
        if (!lstHitedTargets.Contains(victim))
        {
            lstHitedTargets.Add(victim);
        }
    }

    public bool IsIgnoreHit(XFightObj victim) => lstIgnoreTargets.Contains(victim);

    public void SetBaseArcane() => (piercingCount, splitCount, splitAmount, explosiveSize) = (0, 0, 0, 0);
}
