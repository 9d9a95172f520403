namespace Tarnwik.Game.UI.Boxes;

/// <summary>The class of the reward box's second template.</summary>
public class UIMessageBoxItemDropingStyle2 : UIMessageBoxItemDroping;
