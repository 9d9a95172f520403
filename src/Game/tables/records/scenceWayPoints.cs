/*
 * Holds the stay times, animations and models of one way point and draws among them at random; the
 * draws from lists yield a position, not the entry.
 */
namespace Tarnwik.Game.Tables;

/// <summary>A place where a character lingers, and how it looks there and on the way.</summary>
public sealed class scenceWayPoints : base_data
{
    public int WayPointId;
    public float[] WayPointDuration = [];
    public int[] WayPointAnimationsBlend = [];
    public int WayPointType;
    public string[] WayPointAnimations = [];
    public string[] WayPointModel = [];
    public string[] WayPointShowModel = [];
    public int[] MoveAnimationsBlend = [];
    public string[] MoveAnimations = [];
    public string[] MoveModels = [];

    /// <summary>
    /// Needs both bounds: fewer than two entries throws, whereas the picks below accept an empty
    /// list.
    /// </summary>
    public float randWayPointDuration() => Chance.Range(WayPointDuration[0], WayPointDuration[1]);

    public int RandomPointAnimations() => RandomIndex(WayPointAnimations);

    public int RandomPointModles() => RandomIndex(WayPointModel);

    public int RandomWayPointShowModle() => RandomIndex(WayPointShowModel);

    public int RandomMoveAnimations() => RandomIndex(MoveAnimations);

    public int RandomMoveModel() => RandomIndex(MoveModels);

    /// <summary>
    /// Gives 0 to Length - 1, or -1 for a null or empty list, so check before indexing.
    /// </summary>
    private static int RandomIndex(string[]? choices) =>
        choices is { Length: > 0 } ? Chance.Range(0, choices.Length) : -1;
}
