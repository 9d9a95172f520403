namespace Tarnwik.Game.Villagers.Points;

public enum WayType
{
    None,
    Enter,
    Leave,
}

/// <summary>A chain of points by which people come into the village or leave it.</summary>
public class NavWay : Component
{
    public WayType wayType = WayType.Enter;

    /// <summary>How an authoring tool draws the way.</summary>
    public Color color = new(0, 0, 1, 1);

    /// <summary>In walking order. Left empty, they are the points below this node.</summary>
    public NavPoint[]? points;

    public int Length => points?.Length ?? 0;

    public NavPoint? this[int index] => points?.ElementAtOrDefault(index);

    public NavPoint? GetFirst() => this[0];

    protected override void OnEnable()
    {
        if (Length == 0)
        {
            points = [.. GetAllInChildren<NavPoint>(includeInactive: true)];
        }
    }
}
