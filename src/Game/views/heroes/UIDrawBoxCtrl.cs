namespace Tarnwik.Game.Views.Heroes;

/// <summary>The controller of the draw box.</summary>
public class UIDrawBoxCtrl : UIStackController<UIDrawBoxCtrl>;
