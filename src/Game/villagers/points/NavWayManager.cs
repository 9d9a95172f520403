/*
 * Sorts the ways below its node into those for entering and those for leaving when it is created,
 * inactive ones included. A way of type None goes into neither list. Ways can be added or removed
 * afterwards, and each random pick draws from what the list holds at that moment, or gives null
 * when it is empty.
 */
namespace Tarnwik.Game.Villagers.Points;

/// <summary>Knows the ways below its node, and picks one for a newcomer or a runaway.</summary>
public class NavWayManager : SingletonSceneUniversal<NavWayManager>
{
    private readonly List<NavWay> listWayEnter = [];
    private readonly List<NavWay> listWayLeave = [];

    public bool IsHaveEnterWay() => listWayEnter.Count > 0;

    public bool IsHaveLeaveWay() => listWayLeave.Count > 0;

    public NavWay? RandEnterWay() => IsHaveEnterWay() ? Chance.Pick(listWayEnter) : null;

    public NavWay? RandLeaveWay() => IsHaveLeaveWay() ? Chance.Pick(listWayLeave) : null;

    /// <summary>
    /// Null adds nothing. Duplicates are kept, so a way added twice takes two removals to be gone.
    /// </summary>
    public void AddEnterWays(params IEnumerable<NavWay>? ways) => listWayEnter.AddRange(ways ?? []);

    public void AddLeaveWays(params IEnumerable<NavWay>? ways) => listWayLeave.AddRange(ways ?? []);

    public void RemoveEnterWays(params IEnumerable<NavWay>? ways) => remove(listWayEnter, ways);

    public void RemoveLeaveWays(params IEnumerable<NavWay>? ways) => remove(listWayLeave, ways);

    protected override void OnCreate() => SearchWayPoints();

    private static void remove(List<NavWay> list, IEnumerable<NavWay>? ways)
    {
        foreach (var way in ways ?? [])
        {
            list.Remove(way);
        }
    }

    private void SearchWayPoints()
    {
        var ways = GetAllInChildren<NavWay>(includeInactive: true);
        AddEnterWays(ways.Where(way => way.wayType == WayType.Enter));
        AddLeaveWays(ways.Where(way => way.wayType == WayType.Leave));
    }
}
