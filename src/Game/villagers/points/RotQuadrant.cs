namespace Tarnwik.Game.Villagers.Points;

/// <summary>The quarter of the screen that a figure or a point faces.</summary>
public enum RotQuadrant
{
    None,
    UpRight,
    UpLeft,
    DownLeft,
    DownRight,
}

public static class RotQuadrantExtensions
{
    /// <summary>A direction on an axis counts as up and as right.</summary>
    public static RotQuadrant ToQuadrant(this Vector2 direction) =>
        direction switch
        {
            { X: >= 0, Y: >= 0 } => RotQuadrant.UpRight,
            { X: >= 0 } => RotQuadrant.DownRight,
            { Y: >= 0 } => RotQuadrant.UpLeft,
            _ => RotQuadrant.DownLeft,
        };
}
