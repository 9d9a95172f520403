namespace Tarnwik.Game.Tables;

/// <summary>One section of a road.</summary>
public sealed class ParkourSubRoadConfig : base_data
{
    public int SubRoadId;
    public string SubRoadRes = "";
    public float[] SubRoadOffest = [];
}
