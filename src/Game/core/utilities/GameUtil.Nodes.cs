namespace Tarnwik.Game.Core.Utilities;

public static partial class GameUtil
{
    public static void SetObjValue(IReadOnlyList<Node?>? Objs, bool value) =>
        SetObjValue(Objs, value ? int.MaxValue : 0);

    /// <summary>Shows the first <paramref name="value"/> nodes and hides the rest.</summary>
    public static void SetObjValue(IReadOnlyList<Node?>? Objs, int value)
    {
        for (var i = 0; i < Objs?.Count; i++)
        {
            Objs[i]?.SetActive(i < value);
        }
    }

    /// <param name="angle">Degrees.</param>
    public static Vector3 RotateVector(Vector3 vector, Vector3 axis, float angle) =>
        Vector3.Transform(vector, Maths.AngleAxis(angle, axis));

    public static Vector3 GetCenter(Vector3 point1, Vector3 point2) => (point1 + point2) / 2;

    /// <summary>Moves a node to the mean position of its children, which stay where they are in the world.</summary>
    public static Vector3 SetPosToCenter(Node target, bool includeSelf, bool includeInactive)
    {
        var children = target.Children.Where(child => includeInactive || child.ActiveSelf).ToList();
        var places = children.ConvertAll(child => child.Position);
        List<Vector3> counted = includeSelf ? [.. places, target.Position] : places;
        if (counted.Count > 0)
        {
            target.Position = counted.Aggregate(Vector3.Add) / counted.Count;
        }

        foreach (var (child, place) in children.Zip(places))
        {
            child.Position = place;
        }

        return target.Position;
    }
}
