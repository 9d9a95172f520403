namespace Tarnwik.Game.Village.Weather;

/// <summary>A rectangle round its node in which the night casts no shade: a room, or the ground by a fire.</summary>
public class Lamplight : Component
{
    private static List<Lamplight> burning = [];

    public Vector2 Extent = Vector2.One;

    /// <summary>How far beyond the rectangle the light dies away.</summary>
    public float Falloff = 0.4f;

    private Rect area;

    /// <summary>The strongest light on a place, from 0 to 1.</summary>
    public static float At(Vector2 place)
    {
        var strongest = 0f;
        foreach (var light in burning)
        {
            strongest = Math.Max(
                strongest,
                1 - Vector2.Distance(place, light.area.ClosestPoint(place)) / light.Falloff
            );
        }

        return strongest;
    }

    protected override void OnEnable()
    {
        area = Rect.Around(Node.Position.XY(), Extent);
        burning.Add(this);
    }

    protected override void OnDisable() => burning.Remove(this);
}
