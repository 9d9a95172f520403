using System.Runtime.CompilerServices;

namespace Tarnwik.Game.Server.Db;

/// <summary>A row of the save. Class and property names are table and column names, so they must never change.</summary>
public abstract class DBModel : ICheckedRow
{
    private const int MostShown = 40;

    public virtual string? FindFault() => null;

    /// <summary>Times are universal ticks, and 0 when there is none.</summary>
    protected static string? TimeFault(long ticks, [CallerArgumentExpression(nameof(ticks))] string column = "") =>
        ticks >= 0 && ticks <= TimeUtil.LatestTicks ? null : $"has {column} {ticks}, which is no time";

    protected static string Shown(string text) => text.Length > MostShown ? text[..MostShown] + "…" : text;
}
