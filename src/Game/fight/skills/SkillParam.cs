namespace Tarnwik.Game.Fight.Skills;

/// <summary>All about one attack: how many shots of how many projectiles, and the record that these are copied from.</summary>
public class SkillParam(BulletParam bulletParam)
{
    public readonly BulletParam bulletParam = bulletParam;
    public SkillGroup skillGroup;

    /// <summary>The address of the effect shown at the owner for every shot.</summary>
    public string? attackEffect;

    /// <summary>Seconds between two attacks.</summary>
    public float coolDown = 1;

    /// <summary>Shots in one attack.</summary>
    public int rapidCount = 1;
    public float rapidInteval = 0.2f;
    public RapidSubSeekType rapidSubSeekType;

    /// <summary>Projectiles in one shot.</summary>
    public int bulletCount = 1;

    /// <summary>Degrees between neighbouring projectiles, rounded down to an even number before use.</summary>
    public int funAngle = 5;

    /// <summary>If above 0, the least attack that a skill's attenuation may leave.</summary>
    public float minAttenuationAttack;

    // Set by skills that are not open; nothing acts on these yet.
    public float backupFireRange;
    public int backupCount;
    public int extraSkillCount;
    public float extraSkillAttenuationValue;

    public XFightRole? Owner => bulletParam.owner.IfExists();

    /// <summary>One shot of one plain projectile.</summary>
    public void SetBaseArcane()
    {
        rapidCount = 1;
        minAttenuationAttack = -1;
        rapidSubSeekType = RapidSubSeekType.ClosestToWall;
        bulletCount = 1;
        rapidInteval = XFightSetting.DefaultSetting.bulletRapidInteval;
        bulletParam.SetBaseArcane();
    }
}
