namespace Tarnwik.Engine.Physics;

/// <summary>A circle that grows with the larger of its node's scales.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override Shape Shape
    {
        get
        {
            var scale = Vector3.Abs(Node.Scale);
            return Shape.Circle(Center, Radius * MathF.Max(scale.X, scale.Y));
        }
    }
}
