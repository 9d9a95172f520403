namespace Tarnwik.Game.Villagers.Tasks.Interactions;

/// <summary>A hero stands at one of its building's points.</summary>
public class ActionHeroStrolling : TimedInteaction;
