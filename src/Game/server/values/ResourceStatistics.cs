namespace Tarnwik.Game.Server.Values;

/// <summary>The economy of each resource of the scene.</summary>
public class ResourceStatistics
{
    public List<ResouceStatisticsInfo> resouceInfoList = [];
}
