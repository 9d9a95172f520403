namespace Tarnwik.Engine.Navigation;

/// <summary>
/// Walks the scene's mesh. It moves only its own <see cref="NextPosition"/>, and leaves it to its owner to put the
/// node there. Agents pass through each other.
/// </summary>
public sealed class PathAgent : Component
{
    /// <summary>The turns still to come and, last, the end.</summary>
    private readonly List<Vector2> path = [];
    private Vector2 position;
    private float currentSpeed;

    /// <summary>Units a second.</summary>
    public float Speed { get; set; } = 1;

    public float Acceleration { get; set; } = 8;

    /// <summary>Slows down before the end of the path.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>How far short of its destination it halts.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Turns the node's x axis to where it is going.</summary>
    public bool UpdateRotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public float AngularSpeed { get; set; } = 120;

    /// <summary>Stands still, but keeps its path.</summary>
    [NotAuthored]
    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }

    /// <summary>Along the path: exactly 0 at its end, and infinite while the destination can't be reached.</summary>
    public float RemainingDistance { get; private set; }

    public Vector2 Velocity { get; private set; }

    public Vector3 NextPosition => position.WithZ(Node.Position.Z);

    public bool IsOnMesh => IsLive && NavSurface.Mesh is not null;

    /// <summary>Jumps to the mesh's point nearest to a place, and forgets the path.</summary>
    public void Warp(Vector3 place)
    {
        position = NavSurface.Mesh?.Sample(place.XY()) ?? place.XY();
        path.Clear();
        (Destination, RemainingDistance, Velocity, currentSpeed) = (NextPosition, 0, Vector2.Zero, 0);
    }

    /// <summary>Plans at once the way to the mesh's point nearest to a place.</summary>
    /// <returns>Whether there is a way.</returns>
    public bool SetDestination(Vector3 place)
    {
        Destination = place;
        path.Clear();
        var isFound = NavSurface.Mesh?.FindPath(position, place.XY(), path) ?? false;
        RemainingDistance = isFound ? MeasurePath() : float.PositiveInfinity;
        return isFound;
    }

    protected override void OnEnable() => Warp(Node.Position);

    protected override void OnUpdate()
    {
        var toGo = RemainingDistance - StoppingDistance;
        if (IsStopped || path.Count == 0 || toGo <= 0)
        {
            (Velocity, currentSpeed) = (Vector2.Zero, 0);
            return;
        }

        var wanted = AutoBraking ? MathF.Min(Speed, MathF.Sqrt(2 * Acceleration * toGo)) : Speed;
        currentSpeed = MathF.Min(wanted, currentSpeed + Acceleration * Clock.DeltaTime);
        Advance(currentSpeed * Clock.DeltaTime);
        RemainingDistance = MeasurePath();
        if (UpdateRotation)
        {
            Turn();
        }
    }

    private void Advance(float step)
    {
        while (path.Count > 0 && Vector2.Distance(position, path[0]) <= step)
        {
            step -= Vector2.Distance(position, path[0]);
            position = path[0];
            path.RemoveAt(0);
        }

        if (path.Count > 0)
        {
            var direction = (path[0] - position).Normalized();
            position += direction * step;
            Velocity = direction * currentSpeed;
        }
    }

    private void Turn()
    {
        var offCourse = Maths.Repeat(Velocity.Angle() - Node.Angle + 180, 360) - 180;
        Node.Angle += Maths.MoveTowards(0, offCourse, AngularSpeed * Clock.DeltaTime);
    }

    private float MeasurePath()
    {
        var (length, from) = (0f, position);
        foreach (var turn in path)
        {
            length += Vector2.Distance(from, turn);
            from = turn;
        }

        return length;
    }
}
