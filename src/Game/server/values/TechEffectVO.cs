namespace Tarnwik.Game.Server.Values;

/// <summary>The summed bonus of one group of techs.</summary>
public class TechEffectVO
{
    public const int NoHero = -1;

    /// <summary>The group, <c>sunType</c> in the tech table.</summary>
    public int Id;
    public TechEffectType techEffectType;
    public int HeroId;

    /// <summary>The sum of the ratios.</summary>
    public double valueF;

    /// <summary>The sum of the fixed amounts.</summary>
    public double valueV;
    public bool isRate;
}
