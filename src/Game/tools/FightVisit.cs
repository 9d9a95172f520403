using Tarnwik.Game.Core.Startup;
using Tarnwik.Game.Fight.Screens.Offers;
using Tarnwik.Game.Fight.Screens.Stages;

namespace Tarnwik.Game.Tools;

/// <summary>
/// Plays a fight as a player would, so that a measure of the program can hold village and fight. Once the village has
/// been looked at for a while, it taps on through the page over the village, opens the stage list, enters the latest
/// stage already won that the list shows, and takes the skills on offer until the fight ends. Its taps reach the game
/// through the input, as the mouse's do, at the middle of what they aim at, one a second.
/// </summary>
public sealed class FightVisit
{
    public const string TapNotice = "The visit taps";

    private const double SecondsBetweenTaps = 1;
    private static readonly (string Panel, string Button) StageListButton = ("ui_main", "ButtonStage");

    /// <summary>What may stand between the village and the fight, or come in it; the first shown is tapped first.</summary>
    private static readonly (string Panel, string Button)[] OnTheWay =
    [
        ("ui_offline", "ButtonConfirm"),
        ("ui_conversation", "ButtonContinue"),
        ("ui_fight_skill_reward", "ButtonConfirm"),
        ("ui_fight_skill_reward", "ButtonBox"),
    ];

    private readonly double villageSeconds;
    private double? villageSince;
    private double nextLookAt;

    private FightVisit(double villageSeconds) => this.villageSeconds = villageSeconds;

    /// <summary>True once the visit has tapped a stage's entry.</summary>
    public bool HasEntered { get; private set; }

    /// <param name="villageSeconds">How long the village is looked at first, from when it is running.</param>
    public static FightVisit Begin(double villageSeconds)
    {
        var visit = new FightVisit(villageSeconds);
        World.AddStep(FramePhase.Update, visit.Look);
        return visit;
    }

    private void Look()
    {
        if (Clock.RealTime < nextLookAt || GameController.Existing?.gameState != enumGameState.Running)
        {
            return;
        }

        villageSince ??= Clock.RealTime;
        if (Clock.RealTime - villageSince < villageSeconds)
        {
            return;
        }

        nextLookAt = Clock.RealTime + SecondsBetweenTaps;
        if (NextTarget() is { } target)
        {
            Tap(target);
        }
    }

    private Node? NextTarget()
    {
        if (OnTheWay.Select(Reachable).FirstOrDefault(node => node is not null) is { } onTheWay)
        {
            return onTheWay;
        }

        if (OfferedCard() is { } card)
        {
            return card;
        }

        if (HasEntered)
        {
            return null;
        }

        if (LatestWonStageEntry() is { } entry)
        {
            HasEntered = true;
            return entry;
        }

        return Reachable(StageListButton);
    }

    /// <summary>A button of a panel that is shown, if a finger reaches it.</summary>
    private static Node? Reachable((string Panel, string Button) control) =>
        SceneGraph
            .FindActive(control.Panel)
            ?.SelfAndDescendants()
            .FirstOrDefault(node => node.Name == control.Button && node.ActiveInHierarchy && IsReached(node));

    private static Node? OfferedCard() =>
        SceneGraph
            .FindActive("ui_fight_choose")
            ?.GetAllInChildren<SkillCard>()
            .Select(card => card.Node)
            .FirstOrDefault(IsReached);

    /// <summary>
    /// The entry button that a finger reaches of the stage with the highest number in the list of those won, or else of
    /// all. Its heroes hold a stage that they have won while they earn their first offer of skills: on the latest stage,
    /// not won yet, the wall could fall before its third kill.
    /// </summary>
    private static Node? LatestWonStageEntry() =>
        SceneGraph
            .FindComponents<UIStageItem>()
            .Where(cell => cell.ButtonEnter is { Node: var entry } && entry.ActiveInHierarchy && IsReached(entry))
            .MaxBy(cell => (GameUIInterface.Instance.IsStageChallegeSuccess(cell.StageId), cell.StageId))
            ?.ButtonEnter!.Node;

    /// <summary>True if a tap at the middle of the node lands on it, and not on what covers it.</summary>
    private static bool IsReached(Node node) => PointerHits.Foremost(Middle(node)) is { } hit && hit.IsInside(node);

    private static Vector2 Middle(Node node) => CanvasSpace.ScreenRect(node).Center;

    private static void Tap(Node target)
    {
        var point = Middle(target);
        Log.Info($"{TapNotice} {target.Path}.");
        var input = World.Get<InputDevice>();
        input.PointerPressed(point);
        input.PointerReleased(point);
    }
}
