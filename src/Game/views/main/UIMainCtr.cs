namespace Tarnwik.Game.Views.Main;

/// <summary>Keeps the main display and the panels over it.</summary>
public class UIMainCtr : UIStackController<UIMainCtr>;
