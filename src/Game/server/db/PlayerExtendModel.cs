using SQLite;

namespace Tarnwik.Game.Server.Db;

/// <summary>When the player was last seen, which the offline reward counts from, and how far the clock is behind.</summary>
public class PlayerExtendModel : DBModel
{
    [PrimaryKey, MaxLength(11)]
    public int Id { get; set; }

    /// <summary>Universal ticks.</summary>
    [MaxLength(18)]
    public long lastTime { get; set; }

    /// <summary>Ticks by which the clock has been set back and not yet forward again.</summary>
    [MaxLength(18)]
    public long clockBehind { get; set; }

    /// <summary>Whether the save's times are universal. Saves written before it was kept hold local times.</summary>
    [MaxLength(3)]
    public bool universalTimes { get; set; }

    public override string? FindFault() => TimeFault(lastTime);
}
