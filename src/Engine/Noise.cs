namespace Tarnwik.Engine;

/// <summary>Smooth noise that is the same at the same place in every run.</summary>
public static class Noise
{
    private const int Directions = 256;

    /// <summary>Two-dimensional gradient noise from about 0 to 1, with about one hill to a unit.</summary>
    public static float At(float x, float y)
    {
        var (left, bottom) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (across, up) = (Smooth(x - left), Smooth(y - bottom));
        var lower = float.Lerp(Slope(left, bottom), Slope(left + 1, bottom), across);
        var upper = float.Lerp(Slope(left, bottom + 1), Slope(left + 1, bottom + 1), across);
        return 0.5f + float.Lerp(lower, upper, up) / MathF.Sqrt(2);

        float Slope(int column, int row) => Vector2.Dot(GradientAt(column, row), new Vector2(x - column, y - row));
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static Vector2 GradientAt(int column, int row)
    {
        // Any large odd multipliers will do to scramble the corner's coordinates.
        var hash = (uint)column * 0x9E3779B1 ^ (uint)row * 0x85EBCA77;
        hash = (hash ^ hash >> 15) * 0xC2B2AE3D >> 24;
        return Vector2.UnitX.Rotated(360f * hash / Directions);
    }
}
