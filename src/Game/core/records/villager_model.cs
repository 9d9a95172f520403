/*
 * Holds one villager's needs and building id; Id is an alias for id, so setting it leaves
 * VillagerId unchanged.
 */
namespace Tarnwik.Game.Core.Records;

/// <summary>A villager's needs and workplace.</summary>
public class villager_model : base_info
{
    public int id;
    public int VillagerId;

    public override int Id
    {
        get => id;
        set => id = value;
    }
    public int Warm { get; set; }
    public int Satiety { get; set; }
    public int Vigor { get; set; }
    public int BuildingId { get; set; }
}
