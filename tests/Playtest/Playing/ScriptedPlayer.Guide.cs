using Tarnwik.Game.Story.Guide;

namespace Tarnwik.Playtest.Playing;

// Following the tutorial, as a stranger to the game does.
public sealed partial class ScriptedPlayer
{
    /// <summary>The opening must be over within this much of the game's time.</summary>
    public const double OpeningSeconds = 15 * 60;

    /// <summary>Long enough for a page to close, and for the step that waits for that to start.</summary>
    private const double ClosingSeconds = 0.6;

    /// <summary>A step's id is its group times this, plus its place.</summary>
    private const int StepsPerGroup = 10;

    /// <summary>What a player taps to get on when no finger points anywhere.</summary>
    private static readonly (UIPanelType Panel, string Button)[] Onward =
    [
        (UIPanelType.MessageBoxHero, "ui_hero_get/Scrim"),
        (UIPanelType.Conversation, FirstReply),
        (UIPanelType.Conversation, ContinueTalk),
        (UIPanelType.Fight, $"{FightResult}/ButtonConfirm"),
        (UIPanelType.Offline, "ui_offline/ButtonConfirm"),
    ];

    /// <summary>Where the tutorial's finger asks for a tap, while it does.</summary>
    public static Vector2? Finger => TutorialManager.Instance?.tutorialManager?.FingerTip;

    /// <summary>The id of the running step of the tutorial, or -1.</summary>
    public static int GuideStep => TutorialData.instance.CurrentRunningTutorialId;

    public static bool IsGuiding => GuideStep >= 0 || TutorialData.instance.NextTutorialId > 0;

    /// <summary>The opening's last group is saved as its last step begins, so that step must be over too.</summary>
    public static bool IsOpeningOver =>
        TutorialData.instance.TutorialIds.Contains(MathUtils.TutorialIdKitchen)
        && GuideStep / StepsPerGroup != MathUtils.TutorialIdKitchen;

    /// <summary>Plays from wherever the game stands to the end of the opening, when the clock is set free.</summary>
    public ScriptedPlayer PlayOpening() => FollowGuideUntil(() => IsOpeningOver);

    /// <summary>Does what the tutorial asks for now, if anything, until it asks no more. A page may be left open.</summary>
    public ScriptedPlayer FollowGuide()
    {
        do
        {
            FollowGuideUntil(() => !IsGuiding).Wait(ClosingSeconds);
        } while (IsGuiding);

        return this;
    }

    /// <summary>Taps only where the finger points, and otherwise picks skills and taps through talk and results.</summary>
    public ScriptedPlayer FollowGuideUntil(Func<bool> condition, double withinSeconds = OpeningSeconds)
    {
        var giveUpAt = Clock.RealTime + withinSeconds;
        while (!condition())
        {
            if (Clock.RealTime > giveUpAt)
            {
                var guide = TutorialData.instance;
                throw new PlaytestException(
                    $"The tutorial is stuck: running {GuideStep}, last {guide.LastTutorialId}, next {guide.NextTutorialId}."
                        + $"\nOn the screen: {string.Join(" | ", Texts())}"
                );
            }

            TakeGuidedMove();
        }

        return this;
    }

    /// <summary>Closes the pages and boxes that lie over the main display, as far as the tutorial allows.</summary>
    public ScriptedPlayer CloseWhatIsOpen()
    {
        const int mostLayers = 3;
        string[] ways = ["ButtonClose", "Scrim", "Backdrop"];
        for (var closed = 0; closed < mostLayers && Array.Find(ways, CanTap) is { } way; closed++)
        {
            Tap(way).Wait(ClosingSeconds);
        }

        return this;
    }

    /// <summary>One tap of <see cref="FollowGuideUntil"/>, or a moment's wait if there is nothing to tap.</summary>
    public ScriptedPlayer TakeGuidedMove()
    {
        const double glanceSeconds = 0.1;
        return GuidedPoint() is { } point ? TapAt(point) : TakeOfferedSkills().Wait(glanceSeconds);
    }

    /// <summary>Where the finger points, or else the way on through talk and results; null if neither is there.</summary>
    public Vector2? GuidedPoint()
    {
        if (Finger is { } tip)
        {
            return tip;
        }

        var (_, button) = Array.Find(Onward, way => UIManager.instance.IsOpenPanel(way.Panel) && CanTap(way.Button));
        return button is null ? null : PointOn(button);
    }
}
