/*
 * Keeps one typed record per Id, its payload held as JSON text that starts as an empty array.
 */
using SQLite;

namespace Tarnwik.Game.Server.Db;

/// <summary>A miscellaneous record.</summary>
public class SundryModel : DBModel
{
    [PrimaryKey, MaxLength(11)]
    public int Id { get; set; }

    [MaxLength(11)]
    public ESundryType type { get; set; }

    /// <summary>A JSON document.</summary>
    [MaxLength(512)]
    public string Data { get; set; } = "[]";
}
