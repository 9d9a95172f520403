using SQLite;

namespace Tarnwik.Game.Server.Db;

/// <summary>The level of one equipment group.</summary>
public class GroupItemModel : DBModel
{
    [PrimaryKey, MaxLength(11)]
    public int Id { get; set; }

    [MaxLength(11)]
    public int Level { get; set; }
}
