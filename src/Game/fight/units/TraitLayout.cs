using static Tarnwik.Game.Fight.Units.TraitsType;

namespace Tarnwik.Game.Fight.Units;

/// <summary>
/// What each number of a trait's <c>value</c> cell means, in the cell's order. The monster reads a number by its name,
/// the content check holds each row to its kind's list, and the fight's docs show them to whoever tunes a trait.
/// </summary>
public static class TraitLayout
{
    public const string SplitMonster = "monster id of the parts";
    public const string Parts = "parts";
    public const string SpawnRadius = "spawn radius";
    public const string ScatterSeconds = "seconds the parts take to scatter";
    public const string LeastAge = "seconds alive before it may start";
    public const string ChancePercent = "chance % at each check";
    public const string SpeedUpPercent = "speed-up %";
    public const string SpeedUpSeconds = "speed-up seconds";
    public const string StartHealthPercent = "health % at which it starts";
    public const string HealingSeconds = "healing seconds";
    public const string SecondsBetweenTicks = "seconds between ticks";
    public const string HealthPercentForEachTick = "% of its full health healed at each tick";
    public const string IgnoredHero = "hero id whose damage it ignores";

    private static readonly Dictionary<TraitsType, string[]> Layouts = new()
    {
        [DeathSplit] = [SplitMonster, Parts, SpawnRadius, ScatterSeconds],
        [ProbabilityAcceleration] = [LeastAge, ChancePercent, SpeedUpPercent, SpeedUpSeconds],
        [HealthRegeneration] = [StartHealthPercent, HealingSeconds, SecondsBetweenTicks, HealthPercentForEachTick],
        [ImmunitytoHeroDamage] = [IgnoredHero],
    };

    /// <summary>The names of the trait's numbers in cell order; empty for a kind that the fight does not know.</summary>
    public static IReadOnlyList<string> Of(TraitsType kind) => Layouts.GetValueOrDefault(kind, []);

    /// <summary>The trait's cell, read by the names of its layout.</summary>
    internal static NamedNumbers<TraitsType> Numbers(TraitsType kind, JsonTree cell) =>
        new(kind, Layouts.GetValueOrDefault(kind, []), cell);
}
