namespace Tarnwik.Game.Server.Objects;

/// <summary>
/// What one more level of a piece of equipment adds: an item and its amount. A struct of the game's own, which the code
/// compiled ahead can hold, where the framework's tuple of the two was compiled as a building's page first opened.
/// </summary>
public readonly record struct ItemGain(int ItemId, float Amount);
