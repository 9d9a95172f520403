namespace Tarnwik.Engine.Drawing;

/// <summary>Between the scene's three-dimensional transforms and the flat ones of drawing.</summary>
public static class Flattening
{
    /// <summary>What a transform does to x and y in the plane z = 0.</summary>
    public static Matrix3x2 Flat(this in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
