using NetTopologySuite.Algorithm;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Buffer;

namespace Tarnwik.Engine.Navigation;

/// <summary>Cuts obstacles out of walkable ground.</summary>
public static class NavMeshBaker
{
    private static readonly BufferParameters SquareCorners = new() { JoinStyle = JoinStyle.Mitre, MitreLimit = 2 };

    /// <summary>A field with a rock in it: small, but it takes every step that a scene's ground does.</summary>
    private static readonly Vector2[][] Field = [Square(Vector2.Zero, 4)];

    private static readonly Vector2[][] Rock = [Square(Vector2.One, 1)];

    /// <summary>
    /// Bakes a small mesh on another core, so that the first scene's bake finds the geometry code ready to run, as a
    /// first bake is slower than the ones after it.
    /// </summary>
    public static Task<NavMesh> WarmUp() => Task.Run(() => Bake(Field, Rock, clearance: 0.1f));

    public static NavMesh Bake(IEnumerable<Vector2[]> areas, IEnumerable<Vector2[]> obstacles, float clearance)
    {
        var ground = Merge(areas).Difference(Merge(obstacles)).Buffer(-clearance, SquareCorners);
        var pieces = PolygonExtracter.GetPolygons(ground).Cast<Polygon>().Where(piece => !piece.IsEmpty);
        return new NavMesh([.. pieces.SelectMany(RingsOf)]);
    }

    /// <summary>Growing by nothing makes one shape of those that overlap.</summary>
    private static Geometry Merge(IEnumerable<Vector2[]> outlines) =>
        new GeometryCollection([.. outlines.Select(ToPolygon)]).Buffer(0);

    private static Polygon ToPolygon(Vector2[] outline) =>
        new(new LinearRing([.. outline.Append(outline[0]).Select(corner => new Coordinate(corner.X, corner.Y))]));

    private static IEnumerable<Vector2[]> RingsOf(Polygon piece) =>
        piece.Holes.Select(hole => Wind(hole, anticlockwise: false)).Prepend(Wind(piece.Shell, anticlockwise: true));

    private static Vector2[] Square(Vector2 corner, float side) =>
        [corner, corner + new Vector2(side, 0), corner + new Vector2(side, side), corner + new Vector2(0, side)];

    private static Vector2[] Wind(LinearRing ring, bool anticlockwise)
    {
        var corners = ring.Coordinates.SkipLast(1).Select(corner => new Vector2((float)corner.X, (float)corner.Y));
        return [.. Orientation.IsCCW(ring.Coordinates) == anticlockwise ? corners : corners.Reverse()];
    }
}
