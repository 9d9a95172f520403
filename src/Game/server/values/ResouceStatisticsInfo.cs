namespace Tarnwik.Game.Server.Values;

/// <summary>The stock, production and consumption of one resource.</summary>
public class ResouceStatisticsInfo
{
    public int resType;

    /// <summary>The amount held.</summary>
    public double value;
    public double produceValuePerMinute;
    public double costValuePerMinute;

    /// <summary>Whether a building that produces it is finished.</summary>
    public bool isUnlock;
    public bool isCostTooLarge;

    /// <summary>Whole minutes until the stock runs out, while consumption exceeds production.</summary>
    public int residueTime;

    /// <summary>The inputs of the buildings that produce it.</summary>
    public List<ResouceProduceStatisticsVO> list = [];
}
