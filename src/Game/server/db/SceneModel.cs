using SQLite;

namespace Tarnwik.Game.Server.Db;

/// <summary>A scene that the player has entered.</summary>
public class SceneModel : DBModel
{
    [PrimaryKey, MaxLength(11)]
    public int SceneId { get; set; }

    [MaxLength(18)]
    public long snowTime { get; set; }

    /// <summary>When a strike ends, in universal ticks.</summary>
    [MaxLength(18)]
    public long strikeTime { get; set; }

    public override string? FindFault() => TimeFault(snowTime) ?? TimeFault(strikeTime);
}
