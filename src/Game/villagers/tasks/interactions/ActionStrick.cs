namespace Tarnwik.Game.Villagers.Tasks.Interactions;

/// <summary>Stands at a point and refuses to work.</summary>
public class ActionStrick : ActionInteaction;
