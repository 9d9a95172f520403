namespace Tarnwik.Game.Server.Objects;

/// <summary>
/// Another building and the level that it needs before a building's next upgrade. A struct of the game's own, where a
/// list of the framework's tuples was compiled as a building's page first opened.
/// </summary>
public readonly record struct BuildingLimit(BuildingObj Building, int Level);
