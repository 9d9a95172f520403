namespace Tarnwik.Game.Core.Pools;

/// <summary>Opponents that are kept for the whole run.</summary>
public class PGM_EnemyRole(Node parent, string poolName) : RoleGroupManager(parent, poolName);
