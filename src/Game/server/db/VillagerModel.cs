using SQLite;

namespace Tarnwik.Game.Server.Db;

/// <summary>One living villager. Its needs run from 0 to 100.</summary>
public class VillagerModel : DBModel
{
    [PrimaryKey, MaxLength(11)]
    public int Id { get; set; }

    /// <summary>The <c>VillagerTable</c> row of its look.</summary>
    [MaxLength(11)]
    public int VillagerId { get; set; }

    [MaxLength(18)]
    public double Warm { get; set; }

    [MaxLength(18)]
    public double Satiety { get; set; }

    [MaxLength(18)]
    public double Vigor { get; set; }

    [MaxLength(18)]
    public double Speed { get; set; }

    /// <summary>Where it works; 0 for nowhere.</summary>
    [MaxLength(11)]
    public int BuildingId { get; set; }

    /// <summary>The dormitory that it lives in.</summary>
    [MaxLength(11)]
    public int HotelID { get; set; }

    [MaxLength(11)]
    public EState Status { get; set; }

    /// <summary>World seconds in a row spent sick, hungry or tired.</summary>
    [MaxLength(11)]
    public int SickTick { get; set; }

    [MaxLength(11)]
    public int SickLevel { get; set; }

    [MaxLength(11)]
    public int RecoveryValue { get; set; }

    [MaxLength(3)]
    public bool ExtraHours { get; set; }

    [MaxLength(3)]
    public bool InHospital { get; set; }

    [MaxLength(3)]
    public bool IsGotoHospital { get; set; }
}
