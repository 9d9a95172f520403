namespace Tarnwik.Game.Server.Values;

/// <summary>One input of a producing building.</summary>
public class ResouceProduceStatisticsVO
{
    // The values of status.
    public const int NotFinished = 0;
    public const int Sufficient = 1;
    public const int Short = 2;

    public int costResId;
    public double costResValuePerMinute;
    public int status;
}
