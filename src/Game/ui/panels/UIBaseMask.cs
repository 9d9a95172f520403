namespace Tarnwik.Game.UI.Panels;

/// <summary>Marks a control that keeps its state while its panel's other controls are switched off and on.</summary>
public class UIBaseMask : Component;
