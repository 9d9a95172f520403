namespace Tarnwik.Game.Server.Objects;

/// <summary>The sawmill.</summary>
public class WoodenshopBuildingObj(BuildingsTable b, SceneBuilding s) : BuildingObj(b, s);
