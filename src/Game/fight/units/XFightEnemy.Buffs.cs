namespace Tarnwik.Game.Fight.Units;

public partial class XFightEnemy
{
    /// <summary>The size of body, in world units, for which the status effects are drawn.</summary>
    private static readonly Vector2 StatusBody = new(0.55f, 0.7f);

    /// <summary>The table ids of the heroes whose damage it ignores.</summary>
    private readonly List<int> immunityHeros = [];

    /// <summary>The factors on its speed from being slowed and from dashing.</summary>
    private float speedScale = 1;
    private float speedScale2 = 1;

    /// <summary>It stands still while it heals.</summary>
    private bool isCureSelf;

    /// <summary>The share by which status effects are shortened; from 1 on they are refused.</summary>
    private float omniResistFactor;

    public bool isStun { get; private set; }
    public bool isFreeze { get; private set; }
    public bool isParalysis { get; private set; }

    /// <summary>It can neither walk nor attack.</summary>
    private bool IsHeld => isStun || isFreeze || isParalysis;

    private float StatusScale => xCollider2D is BoxCollider body ? body.Size.Length() / StatusBody.Length() : 1;

    /// <summary>Takes a buff in place of any that it holds of the same kind.</summary>
    public override void AddBuff(Buff buff)
    {
        if (isClearOmniResist() || lst_buff_value.Contains(buff))
        {
            return;
        }

        if (getBuff(buff.Type) is { } replaced)
        {
            Fight.buffMgr.RemoveBuff(replaced.Id);
        }

        lst_buff_value.Add(buff);
        if (buff.Type is BuffType.Slow or BuffType.Stun or BuffType.Freeze or BuffType.Paralysis)
        {
            buff.Duration = checkOmniResistValue(buff.Duration);
        }

        Apply(buff, isOn: true);
        PlayMainBuffEffect(buff);
        lst_triggerd_buff_type.Add(buff.Type);
    }

    public override void UpdateBuff(Buff buff)
    {
        if (!lst_buff_value.Contains(buff))
        {
            return;
        }

        if (buff.Type is BuffType.Ignite or BuffType.FrostDamage or BuffType.Freeze or BuffType.ContinueDamage)
        {
            Damaged(null, buff.Value, DamageType.Debuff);
        }
        else if (buff.Type == BuffType.HealthRegeneration)
        {
            BeCured(buff.Value);
        }
    }

    /// <summary>The end of a buff that it does not hold changes nothing.</summary>
    public override void RemoveBuff(Buff buff)
    {
        RecycleBuffEffect(buff);
        if (lst_buff_value.Remove(buff))
        {
            Apply(buff, isOn: false);
        }
    }

    public bool IsHaveTriggeredBuff(BuffType type) => lst_triggerd_buff_type.Contains(type);

    /// <summary>Whether it is immune to all status effects, its own traits included.</summary>
    public bool isClearOmniResist() => omniResistFactor >= 1;

    public bool IsParalysisTransmit() => getBuff(BuffType.Paralysis) is { transmitParalysis: true };

    public void SetStun(bool value) => Hold(() => isStun = value);

    public void SetFreeze(bool value) => Hold(() => isFreeze = value);

    public void SetParalysis(bool value) => Hold(() => isParalysis = value);

    public override void Resume()
    {
        base.Resume();
        SetStopMoveEffect(IsHeld && !isDead);
    }

    private static float percentValue(float value) => value / 100;

    private float checkOmniResistValue(float value) => value * (1 - omniResistFactor);

    private void initOmniResist() =>
        omniResistFactor = monsterTab is { omniResist: 1 } ? monsterTab.omniResistFactor : 0;

    private void InitStatus()
    {
        (isStun, isFreeze, isParalysis, isCureSelf) = (false, false, false, false);
        (speedScale, speedScale2) = (1, 1);
        UpdataAnimationSpeed();
        immunityHeros.Clear();
        initOmniResist();
        checkTraits(TraitsType.ImmunitytoHeroDamage);
    }

    private void Apply(Buff buff, bool isOn)
    {
        switch (buff.Type)
        {
            case BuffType.Slow:
                speedScale = isOn ? 1 - buff.Value : 1;
                UpdataAnimationSpeed();
                break;
            case BuffType.ProbabilityAcceleration:
                speedScale2 = isOn ? 1 + buff.Value : 1;
                UpdataAnimationSpeed();
                break;
            case BuffType.Stun:
                SetStun(isOn);
                break;
            case BuffType.Freeze:
                SetFreeze(isOn);
                break;
            case BuffType.Paralysis:
                SetParalysis(isOn);
                break;
            case BuffType.HealthRegeneration:
                isCureSelf = isOn;
                break;
            case BuffType.DeathSplit when isOn:
                deathToSplit(buff.traitsId);
                break;
            case BuffType.ImmunitytoHeroDamage when isOn:
                immunityHeros.Add((int)buff.Value);
                break;
            case BuffType.ImmunitytoHeroDamage:
                immunityHeros.Remove((int)buff.Value);
                break;
        }
    }

    private void Hold(Action setFlag)
    {
        if (!isClearOmniResist())
        {
            setFlag();
            UpdataAnimationSpeed();
        }
    }

    /// <summary>A death plays at its own pace, whatever the monster suffered from.</summary>
    private void UpdataAnimationSpeed()
    {
        curAnmationSpeed = (isDead ? 1 : speedScale * speedScale2) * anmationInitSpeed;
        SetStopMoveEffect(IsHeld && !isDead);
    }

    private void SetStopMoveEffect(bool value) => ChangeAnimalSpeedOnly(value || isPause ? 0 : curAnmationSpeed);

    private void PlayMainBuffEffect(Buff buff)
    {
        if (isDead || string.IsNullOrEmpty(buff.buffEffect) || buff.buffEffectObj != null)
        {
            return;
        }

        var param = new effectParam(buff.buffEffect, Node.Position, sortingOrder)
        {
            effectParent = Node,
            isFllowObj = buff.isFllowObjBuffEffect,
        };
        Fight.bulletMgr.SpawnBuffEffect(param, effect => KeepBuffEffect(buff, effect));
    }

    /// <summary>An effect that had to be loaded may arrive after its buff, or the monster, is gone.</summary>
    private void KeepBuffEffect(Buff buff, BaseEffect? effect)
    {
        if (isDead || !lst_buff_value.Contains(buff))
        {
            XFightBulletMgr.RecycleEffect(effect);
        }
        else
        {
            buff.buffEffectObj = effect;
            effect?.SetScale(new Vector3(StatusScale));
        }
    }
}
