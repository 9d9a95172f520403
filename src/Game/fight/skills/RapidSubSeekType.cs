namespace Tarnwik.Game.Fight.Skills;

/// <summary>How the second and later shots of a volley are aimed.</summary>
public enum RapidSubSeekType
{
    ClosestToWall,
    RandomInAtkRange,
}
