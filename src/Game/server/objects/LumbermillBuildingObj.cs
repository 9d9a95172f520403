namespace Tarnwik.Game.Server.Objects;

/// <summary>The lumber yard.</summary>
public class LumbermillBuildingObj(BuildingsTable b, SceneBuilding s) : BuildingObj(b, s);
