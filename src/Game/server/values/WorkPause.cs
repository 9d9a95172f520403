namespace Tarnwik.Game.Server.Values;

/// <summary>Why work at a building stands still: the kitchen rests with a meal for every bed, or an input is short.</summary>
/// <param name="itemId">The meal that is stocked, or the input that runs short.</param>
public record WorkPause(bool isStocked, int itemId);
