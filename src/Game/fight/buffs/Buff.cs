namespace Tarnwik.Game.Fight.Buffs;

/// <summary>A timed state on a role. Its times are game time, moved forward by each pause of the fight.</summary>
public class Buff(int id, BuffType type, float value = 0, float duration = 0, float interval = 0)
{
    /// <summary>The duration of a buff that lasts until it is removed.</summary>
    public const float Endless = -1;

    public readonly int Id = id;
    public readonly BuffType Type = type;

    /// <summary>Its strength: a share for slows and weaknesses, an amount for each tick, or a hero's id.</summary>
    public float Value = value;
    public float Duration = duration;

    /// <summary>Seconds between two ticks; 0 for none.</summary>
    public float triggerPerInterval = interval;

    /// <summary>The address of the effect that shows it.</summary>
    public string? buffEffect;
    public BaseEffect? buffEffectObj;
    public bool isFllowObjBuffEffect;
    public int buffSoundId;

    /// <summary>A monster that dies with this burn explodes.</summary>
    public bool deathExplosion;
    public float deathsionDamage;
    public float deathsionSize;
    public float deathsionDamageAmp;

    // Reserved for paralysis that spreads.
    public bool transmitParalysis;
    public float transmitParalysisDamage;
    public float transmitParalysisRange;
    public string? transmitParalysisEffectAddress;
    public BaseEffect? transmitParalysisEffectObj;

    public int traitsId;

    /// <summary>Who is credited with it.</summary>
    public XFightRole? sender;

    /// <summary>Who carries it.</summary>
    public XFightObj? fightObj;

    private double StartTime = Clock.Time;
    private double lastTriggerTime = Clock.Time;
    private double? pauseTime;

    public bool IsActive() => Duration == Endless || Clock.Time - StartTime <= Duration;

    public void ResetBuffTime() => StartTime = Clock.Time;

    /// <summary>Ticks if a tick is due. Late ones are caught up, one to a call.</summary>
    public void UpdateTrigger()
    {
        if (triggerPerInterval > 0 && Clock.Time - lastTriggerTime >= triggerPerInterval)
        {
            lastTriggerTime += triggerPerInterval;
            fightObj?.UpdateBuff(this);
        }
    }

    /// <summary>A second pause, or a resume without a pause, changes nothing.</summary>
    public void Pause(bool value)
    {
        if (value)
        {
            pauseTime ??= Clock.Time;
            buffEffectObj?.Pause();
        }
        else if (Clock.Time - pauseTime is { } pausedFor)
        {
            StartTime += pausedFor;
            lastTriggerTime += pausedFor;
            pauseTime = null;
            buffEffectObj?.Resume();
        }
    }
}
