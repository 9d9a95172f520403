namespace Tarnwik.Game.Core.Records;

/// <summary>A building as a client module keeps it.</summary>
public class xbuilding_info : base_info
{
    public int id;
    public int BuildId;

    public override int Id
    {
        get => id;
        set => id = value;
    }
    public string? BuildingOid { get; set; }
    public int Level { get; set; }
    public int EBuildingState { get; set; }
}
