using SQLite;

namespace Tarnwik.Game.Server.Db;

/// <summary>One id counter.</summary>
public class IDModel : DBModel
{
    /// <summary>An <see cref="EIDType"/>.</summary>
    [PrimaryKey, MaxLength(11)]
    public int Id { get; set; }

    /// <summary>The last id handed out.</summary>
    [MaxLength(11)]
    public int MainId { get; set; }

    /// <summary>Hands out the next id; the caller saves the row.</summary>
    public int applyId() => ++MainId;
}
