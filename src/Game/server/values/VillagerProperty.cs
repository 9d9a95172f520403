namespace Tarnwik.Game.Server.Values;

/// <summary>One need, over all villagers.</summary>
public class VillagerProperty
{
    // The values of status.
    public const int Good = 1;
    public const int Bad = 2;

    /// <summary>From 0 to 1.</summary>
    public double averageValue;

    /// <summary>How many villagers suffer from it.</summary>
    public int count;
    public int status = Good;
}
