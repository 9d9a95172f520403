namespace Tarnwik.Game.Server.Objects;

/// <summary>The campfire.</summary>
public class BonfireBuildingObj(BuildingsTable b, SceneBuilding s) : BuildingObj(b, s);
