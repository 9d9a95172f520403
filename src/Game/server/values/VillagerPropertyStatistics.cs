namespace Tarnwik.Game.Server.Values;

/// <summary>How the villagers fare as a whole.</summary>
public class VillagerPropertyStatistics
{
    /// <summary>Whether anyone is cold, hungry, tired or sick.</summary>
    public bool tips;

    /// <summary>Warmth, satiety, vigour and sickness, in that order.</summary>
    public List<VillagerProperty> vps = [];
}
