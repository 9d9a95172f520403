namespace Tarnwik.Game.Views.Buildings;

/// <summary>Opens the pages of a building.</summary>
public class UIBuildingCtr : UIStackController<UIBuildingCtr>;
