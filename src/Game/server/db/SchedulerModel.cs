/*
 * Stores one timer row, made of a kind, a text parameter and a due time. FindFault reports a bad
 * time first and parses param only for the two building kinds, so other kinds may hold free text.
 */
using SQLite;

namespace Tarnwik.Game.Server.Db;

/// <summary>A pending timer that outlives a restart.</summary>
public class SchedulerModel : DBModel
{
    [PrimaryKey, MaxLength(11)]
    public int Id { get; set; }

    [MaxLength(11)]
    public ESchedulerType type { get; set; }

    /// <summary>The building id as decimal text.</summary>
    [MaxLength(32)]
    public string param { get; set; } = "";

    /// <summary>Universal ticks.</summary>
    [MaxLength(18)]
    public long expireTime { get; set; }

    /// <summary>
    /// Inclusive, so a timer is already due at the exact tick of expireTime.
    /// </summary>
    public bool isExpire(long now) => now >= expireTime;

    public override string? FindFault() =>
        TimeFault(expireTime)
        ?? (IsOfBuilding && !int.TryParse(param, out _) ? $"has param {Shown(param)}, which is no building id" : null);

    private bool IsOfBuilding => type is ESchedulerType.ES_BuildingUnlock or ESchedulerType.ES_BuildingUpgrade;
}
