namespace Tarnwik.Game.Core.Pools;

/// <summary>Emotions: short moving pictures, which in this game are animated templates.</summary>
public class PGM_Vedio(Node parent, string poolName) : PoolGroupManager(parent, poolName);
