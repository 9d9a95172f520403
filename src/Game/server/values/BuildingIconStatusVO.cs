namespace Tarnwik.Game.Server.Values;

/// <summary>The icon over a building, with the number of patients or new beds where the icon shows one.</summary>
public record BuildingIconStatusVO(BuildingIconStatus buildingIconStatus, int Param = 0);
