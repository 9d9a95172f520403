namespace Tarnwik.Game.Views.Battle;

/// <summary>Keeps the panels of a fight.</summary>
public class UIFightCtr : UIStackController<UIFightCtr>;
