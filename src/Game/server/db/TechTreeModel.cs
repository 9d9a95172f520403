using SQLite;

namespace Tarnwik.Game.Server.Db;

/// <summary>A tech that has been opened.</summary>
public class TechTreeModel : DBModel
{
    [PrimaryKey, MaxLength(11)]
    public int Id { get; set; }

    public bool activated { get; set; }
}
