namespace Tarnwik.Engine.Navigation;

/// <summary>The walkable ground of a scene, in the x-y plane: its border, and the net of paths between its corners.</summary>
public sealed class NavMesh
{
    /// <summary>Paths keep this far inside the border, so that rounding never puts them across it.</summary>
    internal const float Margin = 0.005f;

    private readonly NavEdge[] border;
    private readonly PathFinder finder;

    /// <param name="rings">Closed outlines, each wound with the ground on its left.</param>
    internal NavMesh(IReadOnlyList<Vector2[]> rings)
    {
        border =
        [
            .. rings.SelectMany(ring => ring.Select((from, i) => new NavEdge(from, ring[(i + 1) % ring.Length]))),
        ];
        finder = new PathFinder(this, rings);
    }

    public bool Contains(Vector2 point)
    {
        var isInside = false;
        foreach (var edge in border)
        {
            isInside ^= edge.IsRightOf(point);
        }

        return isInside;
    }

    /// <summary>The point itself if it is on the mesh, else the nearest that is; null if none is that near.</summary>
    public Vector2? Sample(Vector2 point, float radius = float.PositiveInfinity)
    {
        if (Contains(point))
        {
            return point;
        }

        Vector2? nearest = null;
        foreach (var edge in border)
        {
            var candidate = edge.NearestTo(point, 2 * Margin) + edge.Inward * Margin;
            var distance = Vector2.Distance(candidate, point);
            if (distance <= radius && Contains(candidate))
            {
                (nearest, radius) = (candidate, distance);
            }
        }

        return nearest;
    }

    /// <summary>Whether the straight line between two points of the mesh stays on it.</summary>
    public bool IsClear(Vector2 from, Vector2 to)
    {
        var line = new NavEdge(from, to);
        foreach (var edge in border)
        {
            if (line.Crosses(edge))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Fills the list with the turns and the end of the shortest path between the mesh's points nearest to two.</summary>
    /// <returns>False, and an empty list, when there is no path.</returns>
    public bool FindPath(Vector2 from, Vector2 to, List<Vector2> path)
    {
        path.Clear();
        return Sample(from) is { } start && Sample(to) is { } goal && finder.Find(start, goal, path);
    }
}
