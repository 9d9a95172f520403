namespace Tarnwik.Game.Fight.Screens;

/// <summary>Serves the fight screen and the two skill panels.</summary>
public class UIFightCtr : UIStackController<UIFightCtr>;
