/*
 * Gives building ids names, with which the saves raise and staff villages and the opening trials
 * check them.
 */
namespace Tarnwik.Playtest.Playing;

/// <summary>The ids of the campaign's buildings.</summary>
public static class Places
{
    public const int HearthCabin = 1;
    public const int PineCabin = 2;
    public const int ShoreCabin = 3;
    public const int RidgeCabin = 4;
    public const int Campfire = 5;
    public const int Kitchen = 6;
    public const int Hunter = 7;
    public const int LumberYard = 8;
    public const int Sawmill = 9;
    public const int Salvage = 10;
    public const int Mine = 11;
    public const int Infirmary = 12;
    public const int Foundry = 13;

    /// <summary>
    /// Range takes a start and a count: Foundry, 13, works as the count because ids run from 1
    /// without gaps and it is the highest.
    /// </summary>
    public static IReadOnlyList<int> All { get; } = [.. Enumerable.Range(HearthCabin, Foundry)];
}
