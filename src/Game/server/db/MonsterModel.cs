using SQLite;

namespace Tarnwik.Game.Server.Db;

/// <summary>A monster that was met in a fight.</summary>
public class MonsterModel : DBModel
{
    [PrimaryKey, MaxLength(11)]
    public int MonsterId { get; set; }

    /// <summary>0 until it has been looked at in the monster book.</summary>
    [MaxLength(11)]
    public int status { get; set; }
}
