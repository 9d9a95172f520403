namespace Tarnwik.Game.Core.Effects;

/// <summary>Lets its children fall as snowflakes through its rectangle, for screens that hide the world's weather.</summary>
public class FallingSnow : Component
{
    /// <summary>Units a second for a flake of full size. Smaller flakes are farther away, and slower.</summary>
    public float speed = 170;

    /// <summary>How far a flake of full size swings to either side.</summary>
    public float sway = 36;
    public float smallestScale = 0.3f;

    private Flake[] flakes = [];

    protected override void OnCreate() => flakes = [.. Node.Children.Select(Scatter)];

    protected override void OnUpdate()
    {
        var area = Node.Rect.Local;
        var time = (float)Clock.Time;
        foreach (var flake in flakes)
        {
            var fallen = Maths.Repeat(flake.Start.Y * area.Height + speed * flake.Scale * time, area.Height);
            var swing = sway * flake.Scale * MathF.Sin(time + flake.Phase);
            flake.Node.LocalPosition = new Vector3(
                area.Left + flake.Start.X * area.Width + swing,
                area.Top - fallen,
                0
            );
        }
    }

    private Flake Scatter(Node node)
    {
        var scale = Chance.Range(smallestScale, 1);
        node.LocalScale = new Vector3(scale);
        return new Flake(node, new Vector2(Chance.Value, Chance.Value), scale, Chance.Range(0, MathF.Tau));
    }

    /// <param name="Start">Where it begins, as shares of the rectangle.</param>
    private readonly record struct Flake(Node Node, Vector2 Start, float Scale, float Phase);
}
