namespace Tarnwik.Game.Village.Cameras;

/// <summary>Beside a rig's visible area, makes that area a circle on the ground (x and z).</summary>
public class Circle : Component
{
    public Color Color = Color.White;
    public float m_radius = 1;
    public float m_theta = 0.1f;

    /// <summary>Pulls a position that lies outside onto the rim, at the given height.</summary>
    public Vector3 Confine(Vector3 position, float height)
    {
        var offset = position - Node.Position;
        var distance = offset.Length();
        return distance > m_radius ? (Node.Position + offset / distance * m_radius) with { Y = height } : position;
    }
}
