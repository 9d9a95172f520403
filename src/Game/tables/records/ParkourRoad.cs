namespace Tarnwik.Game.Tables;

/// <summary>A road of the runner mode, laid from a pool of sections.</summary>
public sealed class ParkourRoad : base_data
{
    public int RoadId;
    public string RoadName = "";
    public int RoadSectionCount;
    public ParkourSubRoadConfig[] RoadSecPool = [];

    public ParkourSubRoadConfig? GetParkourSubRoadConfig(int subRoadId) =>
        Array.Find(RoadSecPool, section => section.SubRoadId == subRoadId);
}
