namespace Tarnwik.Game.Server.Objects;

/// <summary>The kitchen.</summary>
public class RestaurantBuildingObj(BuildingsTable b, SceneBuilding s) : BuildingObj(b, s);
