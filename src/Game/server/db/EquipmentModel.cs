using SQLite;

namespace Tarnwik.Game.Server.Db;

/// <summary>Part of the save format; the game stores no such rows.</summary>
public class EquipmentModel : DBModel
{
    [PrimaryKey, MaxLength(11)]
    public int EquipmentOid { get; set; }

    [MaxLength(11)]
    public int GroupItemId { get; set; }

    [MaxLength(30)]
    public int EquipmentId { get; set; }

    [MaxLength(18)]
    public long Count { get; set; }
}
