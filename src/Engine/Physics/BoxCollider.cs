namespace Tarnwik.Engine.Physics;

/// <summary>A rectangle that turns and scales with its node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Shape Shape =>
        new(
            Center,
            Vector2.TransformNormal(new Vector2(Size.X / 2, 0), Node.WorldMatrix),
            Vector2.TransformNormal(new Vector2(0, Size.Y / 2), Node.WorldMatrix),
            Radius: 0
        );
}
