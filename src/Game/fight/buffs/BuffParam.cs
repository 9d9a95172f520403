namespace Tarnwik.Game.Fight.Buffs;

/// <summary>A debuff that a projectile carries; each hit makes a <see cref="Buff"/> of it.</summary>
public class BuffParam(
    BuffType buffType,
    float duration,
    float interval = 0,
    float value = 0,
    float maxHpPercentDamage = 0
)
{
    public BuffType buffType = buffType;
    public string? buffEffect;
    public float duration = duration;
    public float interval = interval;
    public float value = value;

    /// <summary>The share of the victim's full health that is added to the value.</summary>
    public float maxHpPercentDamage = maxHpPercentDamage;
    public bool deathExplosion;
    public float deathsionDamage;
    public float deathsionSize;
    public float deathsionDamageAmp;

    // Reserved for paralysis that spreads.
    public bool transmitParalysis;
    public float transmitParalysisDamage;
    public float transmitParalysisRange;
}
