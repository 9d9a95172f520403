/*
 * Advances the game in steps of a twentieth of a second, checks after each step that nobody is
 * inside a wall, and once a second looks over points, queues and villagers that stand still.
 * Meanwhile event handlers add a Deed for each thing that a villager gets done, and tests read
 * these through Deeds and DeedsOf. The points, queues and walls are gathered once, when the watch
 * is made, so it must be made after the village is loaded and again after a reload. Checks run
 * only inside Live; time that passes by other means is noted but not checked.
 */
using Tarnwik.Engine.Navigation;
using Tarnwik.Game.Villagers;
using Tarnwik.Game.Villagers.Points;

namespace Tarnwik.Game.Tests.Villagers;

/// <summary>Lets a village live, notes what everybody gets done, and fails when somebody is where they can't be.</summary>
internal sealed class VillageWatch
{
    /// <summary>
    /// At 24 hours to the day, an hour lasts 30 seconds.
    /// </summary>
    public const int SecondsPerDay = 720;

    private const int FramesPerSecond = 20;
    private const int MostSecondsStanding = 12;
    private const float AtPoint = 0.05f;

    private readonly ScriptedPlayer game;
    private readonly List<VillagerInteactionPoint> points = SceneGraph.FindComponents<VillagerInteactionPoint>(true);
    private readonly List<VillagerQueue> queues = SceneGraph.FindComponents<VillagerQueue>(true);
    /// <summary>
    /// Fixed rectangles in the plane, worked out at the start: an obstacle that moved later would
    /// still be checked at its old place.
    /// </summary>
    private readonly Rect[] walls =
    [
        .. SceneGraph
            .FindComponents<NavObstacle>(true)
            .Select(wall => Rect.Around(wall.Node.Position.XY(), wall.Extent)),
    ];
    /// <summary>
    /// Where each figure was at the last check, and for how many checks in a row it had been idle.
    /// </summary>
    private readonly Dictionary<Villager, (Vector3 Place, int Seconds)> standing = [];

    public VillageWatch(ScriptedPlayer game)
    {
        this.game = game;
        // Matches the 20 frames that Live runs per second, so a second in Live is a second of the
        // game. It stays set for the test's own waits too.
        game.Host.FrameSeconds = 1f / FramesPerSecond;
        GameRequestEvent.Request_VillagerProduce += id => Note("produce", id);
        GameRequestEvent.Request_VillagerEat += id => Note("eat", id);
        GameRequestEvent.Request_VillagerSleepFinish += id => Note("sleep", id);
        GameRequestEvent.Request_VillagerWash += id => Note("wash", id);
        GameRequestEvent.Request_VillagerInHospital += id => Note("admitted", id);
        GameRequestEvent.Request_HospitalHeroHeal += id => Note("treated", id);
        GameDataEvent.VillagerRecovery += id => Note("cured", id);
        GameDataEvent.VillagerSick += id => Note("sick", id);
        GameDataEvent.VillagerDie += id => Note("died", id);
    }

    public static IEnumerable<StandardVillager> People => VillagerManager.instance.Villagers.OfType<StandardVillager>();

    public List<Deed> Deeds { get; } = [];

    /// <summary>
    /// Throws unless exactly one figure has the id.
    /// </summary>
    public static StandardVillager Figure(int id) => People.Single(villager => villager.Id == id);

    public List<Deed> DeedsOf(string what) => Deeds.FindAll(deed => deed.What == what);

    /// <summary>
    /// The callback comes first in each second, so what it upsets has 20 frames to take effect
    /// before the slower checks.
    /// </summary>
    public void Live(int seconds, Action? everySecond = null)
    {
        for (var second = 0; second < seconds; second++)
        {
            everySecond?.Invoke();
            for (var frame = 0; frame < FramesPerSecond; frame++)
            {
                game.Host.Frames();
                CheckWalls();
            }

            points.ForEach(CheckHolder);
            queues.ForEach(CheckSlots);
            VillagerManager.instance.Villagers.ToList().ForEach(CheckNotStuck);
        }
    }

    private static string Describe(Villager villager) =>
        $"{villager.Id} ({villager.enumBehaviorType}) at {villager.Node.Position}, minute {TarnwikTimer.TotalMinute},";

    /// <summary>
    /// Compares exactly, so a destination counts only if it equals the slot's position in full.
    /// </summary>
    private static bool IsBoundFor(Villager villager, Vector3 slot) =>
        villager.isNavigationValue && villager.NavTMeshAgent!.Destination == slot;

    /// <summary>
    /// A holder must be in the village and within 0.05 of the point. A point that is occupied
    /// without a holder must be reserved by somebody on the way; otherwise it would stay blocked.
    /// </summary>
    private static void CheckHolder(VillagerInteactionPoint point)
    {
        var everybody = VillagerManager.instance.Villagers;
        if (point.Villager is { } holder)
        {
            var isThere = Vector3.Distance(holder.Node.Position, point.Node.Position) < AtPoint;
            if (!isThere || !everybody.Contains(holder))
            {
                Assert.Fail($"{Describe(holder)} holds {point.Node.Path} at {point.Node.Position}");
            }
        }
        else if (point.IsOccupy && !everybody.Any(villager => villager.ReservedPoint == point))
        {
            Assert.Fail($"{point.Node.Path} is reserved for nobody");
        }
    }

    private static void CheckSlots(VillagerQueue queue)
    {
        // Whoever moves up learns of its new slot in the next frame, so the slots are counted, not matched.
        var slots = Enumerable
            .Range(0, queue.Count)
            .Select(queue.GetPosbyIndex)
            .Append(queue.GenerateNextPos())
            .ToList();
        // Counts those called from the queue and those bound for one of its slots or the next free
        // one. More slots than such people means that somebody left without giving up a place.
        var waiting = People.Count(villager =>
            villager.CalledFrom == queue || slots.Any(slot => IsBoundFor(villager, slot))
        );
        Assert.True(queue.Count <= waiting, $"{queue.QuequeName} has {queue.Count} slots for {waiting} people");
    }

    private void CheckWalls()
    {
        foreach (var villager in VillagerManager.instance.Villagers)
        {
            var place = villager.Node.Position.XY();
            foreach (var wall in walls)
            {
                if (wall.Contains(place))
                {
                    Assert.Fail($"{Describe(villager)} is inside a wall");
                }
            }
        }
    }

    private void CheckNotStuck(Villager villager)
    {
        var (place, seconds) = standing.GetValueOrDefault(villager);
        var isBusy = villager.IsInteactoning() || place != villager.Node.Position || IsWaitingForDuty(villager);
        // A newcomer starts from a tally of zero. Any activity, movement or wait for duty resets
        // it.
        standing[villager] = (villager.Node.Position, isBusy ? 0 : seconds + 1);
        // Reads the tally from before this check: after 13 idle checks in a row it is 13, and the
        // following check fails.
        if (seconds > MostSecondsStanding)
        {
            Assert.Fail($"{Describe(villager)} is stuck");
        }
    }

    /// <summary>One who is recalled at a mealtime keeps its state, and waits by its door, until the work bell.</summary>
    private static bool IsWaitingForDuty(Villager villager) =>
        villager is StandardVillager { behiviorState: enumVBehiviorState.Work }
        && VillagerData.instance.IsInTimeDinner();

    private void Note(string what, int id)
    {
        // The figure may be gone when the event comes; the deed is still noted, with building 0.
        // Minute 390 becomes hour 6.5.
        var figure = People.FirstOrDefault(villager => villager.Id == id);
        Deeds.Add(new Deed(what, id, TarnwikTimer.TotalMinute / 60f, figure?.inteactionPoint?.BuildingId ?? 0));
    }

    /// <param name="Building">That of the point which the villager used last.</param>
    public sealed record Deed(string What, int Who, float Hour, int Building);
}
