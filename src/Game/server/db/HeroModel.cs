/*
 * Stores a level and a star under one primary key, so no Id has two rows.
 */
using SQLite;

namespace Tarnwik.Game.Server.Db;

/// <summary>One owned hero.</summary>
public class HeroModel : DBModel
{
    [PrimaryKey, MaxLength(11)]
    public int Id { get; set; }

    [MaxLength(11)]
    public int Level { get; set; }

    [MaxLength(11)]
    public int Star { get; set; }
}
