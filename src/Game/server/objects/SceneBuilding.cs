namespace Tarnwik.Game.Server.Objects;

/// <summary>The place of one building in a scene.</summary>
public record SceneBuilding(ScenesTable Scene);
