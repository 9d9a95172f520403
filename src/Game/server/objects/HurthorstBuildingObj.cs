namespace Tarnwik.Game.Server.Objects;

/// <summary>The hunter's hut.</summary>
public class HurthorstBuildingObj(BuildingsTable b, SceneBuilding s) : BuildingObj(b, s);
