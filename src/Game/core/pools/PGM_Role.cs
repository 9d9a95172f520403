namespace Tarnwik.Game.Core.Pools;

/// <summary>Characters that are kept for the whole run.</summary>
public class PGM_Role(Node parent, string poolName) : RoleGroupManager(parent, poolName);
