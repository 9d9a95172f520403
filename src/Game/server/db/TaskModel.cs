/*
 * Holds the progress row of one task. The three predicates read Status alone; Value and ReachValue
 * play no part in them.
 */
using SQLite;

namespace Tarnwik.Game.Server.Db;

/// <summary>A task that has been taken on.</summary>
public class TaskModel : DBModel
{
    // The values of Status.
    public const int Open = 0;
    public const int Reached = 1;
    public const int Gained = 2;

    [PrimaryKey, MaxLength(11)]
    public int Id { get; set; }

    [MaxLength(11)]
    public int Status { get; set; }

    [MaxLength(11)]
    public double Value { get; set; }

    [MaxLength(11)]
    public double ReachValue { get; set; }

    /// <summary>
    /// Stays true after gaining, since Gained (2) also exceeds Open (0).
    /// </summary>
    public bool isReach() => Status > Open;

    public bool canGain() => Status == Reached;

    public bool isGained() => Status == Gained;
}
