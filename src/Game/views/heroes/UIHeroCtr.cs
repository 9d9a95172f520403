namespace Tarnwik.Game.Views.Heroes;

/// <summary>The stack of the hero roster and the inspector over it.</summary>
public class UIHeroCtr : UIStackController<UIHeroCtr>;
