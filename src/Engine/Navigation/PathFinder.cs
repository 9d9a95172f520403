namespace Tarnwik.Engine.Navigation;

/// <summary>
/// A shortest path turns only at corners that jut into the ground, and only grazes them. This joins the corners that see
/// each other in that way, and searches the net from the most promising corner on.
/// </summary>
internal sealed class PathFinder
{
    private readonly NavMesh mesh;
    private readonly Corner[] corners;

    /// <summary>A guess is a corner that may be the first turn; whether the start sees it is asked only when it is due.</summary>
    private readonly PriorityQueue<(Corner Corner, bool IsGuess), float> open = new();

    public PathFinder(NavMesh mesh, IReadOnlyList<Vector2[]> rings)
    {
        this.mesh = mesh;
        corners = [.. rings.SelectMany(JuttingCorners).Where(corner => mesh.Contains(corner.Place))];
        for (var i = 0; i < corners.Length; i++)
        {
            for (var k = 0; k < i; k++)
            {
                Join(corners[i], corners[k]);
            }
        }
    }

    public bool Find(Vector2 start, Vector2 goal, List<Vector2> path)
    {
        Corner? last = null;
        if (!mesh.IsClear(start, goal) && (last = FindLastTurn(start, goal)) is null)
        {
            return false;
        }

        path.Add(goal);
        for (var turn = last; turn is not null; turn = turn.Previous)
        {
            path.Add(turn.Place);
        }

        path.Reverse();
        return true;
    }

    private static IEnumerable<Corner> JuttingCorners(Vector2[] ring)
    {
        for (var i = 0; i < ring.Length; i++)
        {
            var arriving = new NavEdge(ring[(i + ring.Length - 1) % ring.Length], ring[i]);
            var leaving = new NavEdge(ring[i], ring[(i + 1) % ring.Length]);
            if (arriving.SideOf(leaving.To) < 0)
            {
                var place = ring[i] + (arriving.Inward + leaving.Inward).Normalized() * NavMesh.Margin;
                yield return new Corner(place, arriving.From, leaving.To);
            }
        }
    }

    private void Join(Corner a, Corner b)
    {
        if (a.IsGrazedFrom(b.Place) && b.IsGrazedFrom(a.Place) && mesh.IsClear(a.Place, b.Place))
        {
            a.Neighbours.Add(b);
            b.Neighbours.Add(a);
        }
    }

    private Corner? FindLastTurn(Vector2 start, Vector2 goal)
    {
        open.Clear();
        foreach (var corner in corners)
        {
            corner.Travelled = float.PositiveInfinity;
            if (corner.IsGrazedFrom(start))
            {
                open.Enqueue(
                    (corner, true),
                    Vector2.Distance(start, corner.Place) + Vector2.Distance(corner.Place, goal)
                );
            }
        }

        while (open.TryDequeue(out var due, out _))
        {
            var corner = due.Corner;
            if (due.IsGuess)
            {
                ReachFromStart(corner, start, goal);
            }
            else if (corner.IsGrazedFrom(goal) && mesh.IsClear(corner.Place, goal))
            {
                return corner;
            }
            else
            {
                ReachNeighbours(corner, goal);
            }
        }

        return null;
    }

    private void ReachFromStart(Corner corner, Vector2 start, Vector2 goal)
    {
        if (mesh.IsClear(start, corner.Place))
        {
            Reach(corner, null, Vector2.Distance(start, corner.Place), goal);
        }
    }

    private void ReachNeighbours(Corner corner, Vector2 goal)
    {
        foreach (var next in corner.Neighbours)
        {
            Reach(next, corner, corner.Travelled + Vector2.Distance(corner.Place, next.Place), goal);
        }
    }

    private void Reach(Corner corner, Corner? previous, float travelled, Vector2 goal)
    {
        if (travelled < corner.Travelled)
        {
            (corner.Previous, corner.Travelled) = (previous, travelled);
            open.Enqueue((corner, false), travelled + Vector2.Distance(corner.Place, goal));
        }
    }

    /// <param name="before">The border's corner before this one.</param>
    /// <param name="after">The border's corner after this one.</param>
    private sealed class Corner(Vector2 place, Vector2 before, Vector2 after)
    {
        /// <summary>A line that passes one of the neighbouring corners this closely runs along the border.</summary>
        private const float Slack = 4 * NavMesh.Margin;

        public Vector2 Place => place;

        public List<Corner> Neighbours { get; } = [];

        public Corner? Previous { get; set; }

        public float Travelled { get; set; }

        /// <summary>Whether the line from a point to this corner would pass the obstacle, not run into it.</summary>
        public bool IsGrazedFrom(Vector2 point)
        {
            var (line, length) = (new NavEdge(point, place), Vector2.Distance(point, place));
            var nearestMiss = MathF.Min(MathF.Abs(line.SideOf(before)), MathF.Abs(line.SideOf(after)));
            return !line.Separates(before, after) || length <= Slack || nearestMiss <= Slack * length;
        }
    }
}
