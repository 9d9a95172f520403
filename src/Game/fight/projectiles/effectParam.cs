namespace Tarnwik.Game.Fight.Projectiles;

/// <summary>An effect to be shown.</summary>
public readonly record struct effectParam(string addressbleKey, Vector3 position, int sortingOrder)
{
    /// <summary>The one child to show of those with "Hit_" in their names; null leaves them as they are.</summary>
    public string? activeNode { get; init; }
    public Node? effectParent { get; init; }
    public float scale { get; init; } = 1;

    /// <summary>The effect stays with its parent until the caller gives it back.</summary>
    public bool isFllowObj { get; init; }
}
