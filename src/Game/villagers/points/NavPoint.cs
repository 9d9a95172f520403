namespace Tarnwik.Game.Villagers.Points;

/// <summary>A place to walk to, which faces along one of its node's axes.</summary>
public class NavPoint : Component
{
    /// <summary>What a quarter turn leaves on the other axis is far less than this.</summary>
    private const float RoundingError = 1e-5f;

    public enum EnumDerection
    {
        Forward,
        Right,
    }

    // How an authoring tool marks the point. The game draws nothing.
    public bool drawPoint;
    public Color pointColor = new(0, 0, 1, 1);
    public float pointRadiu = 0.02f;
    public bool showRay = true;
    public Color RayColor = new(1, 0, 0, 1);
    public float rayLength = 0.2f;

    public EnumDerection rayDerection = EnumDerection.Right;

    public RotQuadrant GetRotQuadrant()
    {
        var direction = rayDerection switch
        {
            EnumDerection.Right => Node.Right,
            EnumDerection.Forward => Node.Forward,
            _ => Vector3.Zero,
        };
        return (direction.XY() + new Vector2(RoundingError)).ToQuadrant();
    }
}
