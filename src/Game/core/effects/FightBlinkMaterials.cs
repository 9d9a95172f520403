namespace Tarnwik.Game.Core.Effects;

/// <summary>The blink of a fight's roles, under a type of its own so that it can be told from a building's.</summary>
public class FightBlinkMaterials : BlinkMaterials;
