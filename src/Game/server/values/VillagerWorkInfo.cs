namespace Tarnwik.Game.Server.Values;

/// <summary>The work positions of one building.</summary>
public class VillagerWorkInfo
{
    public int AvailablePosNum;
    public int TotalPosNum;
    public int BuildingId;
}
