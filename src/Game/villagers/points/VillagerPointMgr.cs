/*
 * Gathers the scene's interaction points, plain points and queues once, at creation, and answers
 * searches by building, kind or name from those lists. Whether a point is free and active is
 * checked anew at each search. A search reserves nothing: until the caller occupies or enters the
 * point, another search can return the same one.
 */
namespace Tarnwik.Game.Villagers.Points;

/// <summary>Finds points and queues. It knows only those that are active when it is created.</summary>
public class VillagerPointMgr : SingletonSceneUniversal<VillagerPointMgr>
{
    private List<VillagerInteactionPoint> villagerInteactionPoints = [];
    private List<VillagerNavPoint> villagerNavPoints = [];
    private List<VillagerQueue> villagerQueue = [];

    /// <summary>The plain place in front of a building.</summary>
    public VillagerNavPoint? SeekPosByBuildingId(int buildingId) =>
        villagerNavPoints.Find(point =>
            point.BuildingId == buildingId && point.navigationType == NavigationType.PositionOnly
        );

    /// <summary>
    /// Null when the building has no free, active point of the kind. Without isRandom, the first
    /// match in list order is taken.
    /// </summary>
    public VillagerInteactionPoint? SeekInteactionPoint(int buildingId, InteactionType type, bool isRandom) =>
        choose(SeekInteactionPoints(buildingId, type), isRandom);

    /// <summary>The free point of a work position, while somebody is meant to work there.</summary>
    public VillagerInteactionPoint? SeekWorkInteactionPoint(
        int buildingId,
        InteactionType type,
        bool isRandom,
        int posIndex
    ) =>
        choose(
            SeekInteactionPoints(buildingId, type)
                .FindAll(point => point.Index == posIndex && point.IsEuipmentInteaction && point.IsCanDispatcher()),
            isRandom
        );

    /// <summary>The building's free, active points of a kind.</summary>
    public List<VillagerInteactionPoint> SeekInteactionPoints(int buildingId, InteactionType type) =>
        villagerInteactionPoints.FindAll(point =>
            point.BuildingId == buildingId
            && point.inteactionType == type
            && point is { IsOccupy: false, IsActive: true, navigationType: NavigationType.Inteaction }
        );

    /// <summary>
    /// Upper and lower case are treated alike, and the first queue that matches wins.
    /// </summary>
    public VillagerQueue? SeekQueue(string? quequeName) =>
        villagerQueue.Find(queue => string.Equals(queue.QuequeName, quequeName, StringComparison.OrdinalIgnoreCase));

    protected override void OnCreate()
    {
        villagerInteactionPoints = SceneGraph.FindComponents<VillagerInteactionPoint>();
        // The search by base class also finds the interaction points, which derive from it. They
        // are taken out so that SeekPosByBuildingId can only return a plain point.
        villagerNavPoints = SceneGraph
            .FindComponents<VillagerNavPoint>()
            .FindAll(point => point is not VillagerInteactionPoint);
        villagerQueue = SceneGraph.FindComponents<VillagerQueue>();
    }

    /// <summary>
    /// The count is checked so that nothing is picked from an empty list; that case falls through
    /// to FirstOrDefault, which gives null.
    /// </summary>
    private static VillagerInteactionPoint? choose(List<VillagerInteactionPoint> points, bool isRandom) =>
        isRandom && points.Count > 0 ? Chance.Pick(points) : points.FirstOrDefault();
}
