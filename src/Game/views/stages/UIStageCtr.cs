namespace Tarnwik.Game.Views.Stages;

/// <summary>Keeps the list of stages and the panels over it.</summary>
public class UIStageCtr : UIStackController<UIStageCtr>;
