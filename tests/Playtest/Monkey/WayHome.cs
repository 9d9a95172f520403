using Tarnwik.Game.Core.Startup;
using Tarnwik.Game.Core.Values;
using Tarnwik.Game.Village.Cameras;
using static Tarnwik.Playtest.Playing.ScriptedPlayer;

namespace Tarnwik.Playtest.Monkey;

/// <summary>Gets from anywhere to the main display as a sensible player would, and fails if there is no way.</summary>
internal sealed class WayHome(ScriptedPlayer game, Action<string> note)
{
    public const string GiveUpButton = "ButtonGiveUp";
    public const string FirstCard = "ui_fight_choose/Card1";

    private const double GlanceSeconds = 0.5;
    private const double LongestWaySeconds = 120;
    private const int ShownLogLines = 15;
    private const string GiveUp = $"ui_battle/{GiveUpButton}";

    /// <summary>The first that can be tapped is.</summary>
    private static readonly string[] Exits =
    [
        "ui_conversation/ButtonSkip",
        FirstReply,
        ContinueTalk,
        FirstCard,
        "ui_fight_skill_reward/ButtonBox",
        "ui_fight_skill_reward/ButtonConfirm",
        $"{FightResult}/ButtonConfirm",
        "ui_offline/ButtonConfirm",
        "ButtonClose",
        "Scrim",
        "Backdrop",
        "Outside",
    ];

    public static bool IsPastOpening => GameValue.IsIgnoreZeroStage || IsOpeningOver;

    /// <summary>Whether a fight waits for nothing but the choice of a card.</summary>
    public static bool IsFightGoingOn(ScriptedPlayer game) =>
        OpenPanels().Except([UIPanelType.Main, UIPanelType.FightChoose]).SequenceEqual([UIPanelType.Fight])
        && !game.Sees(GiveUp)
        && !game.Sees(FightResult);

    public void Walk()
    {
        WalkUntil(WhyNotHome);
        TryTheVillage();
        WalkUntil(() => WhyNotHome() ?? Audit.WhyVillageIsAmiss());
        WalkUntil(() => WhyNotHome() ?? WhyMapIsFixed());
        var minute = TarnwikTimer.TotalMinute;
        WalkUntil(() => TarnwikTimer.TotalMinute == minute ? "the village's clock stands still" : null);
    }

    /// <summary>Whatever was done in between, the tutorial must come to its end: the clock waits for that.</summary>
    public void FinishOpening() => WalkUntil(() => IsPastOpening ? null : "the opening is not over", OpeningSeconds);

    private string? WhyNotHome() =>
        GameController.Existing?.gameState != enumGameState.Running ? "the game is not running"
        : GuideStep > 0 ? "the tutorial runs"
        : OpenPanels().Except([UIPanelType.Main]).Any() ? "a panel is open"
        : !game.CanTap("ui_main/ButtonTime") ? "the main display is out of reach"
        : CameraEvent.IsCameraInFocus || CameraEvent.IsCameraFocusing ? "the camera is held by a building"
        : GameValue.Instance.cameraLocked ? "the camera is locked"
        : Clock.Scale != 1 ? $"time runs at {Clock.Scale}"
        : null;

    /// <summary>Drags there and back, since one way may be the island's edge.</summary>
    private string? WhyMapIsFixed()
    {
        var (middle, aside) = (Sight.View.Center, Sight.View.Center + Screen.Size / 8);
        game.Drag(middle, aside);
        var between = Camera.Main!.Node.Position;
        game.Drag(aside, middle);
        return Camera.Main.Node.Position == between ? "the map cannot be dragged" : null;
    }

    private static IEnumerable<UIPanelType> OpenPanels() =>
        Enum.GetValues<UIPanelType>().Where(type => type != UIPanelType.Tip && UIManager.instance.IsOpenPanel(type));

    /// <summary>A main display over a dead village is no way home: the campfire must still open its page.</summary>
    private void TryTheVillage()
    {
        const int mostTries = 3;
        for (var tries = 0; tries < mostTries; tries++)
        {
            note("visit the campfire");
            var place = Building(Places.Campfire).Node.Position;
            game.DragIntoView(place).TapAt(CanvasSpace.WorldToScreen(place, Camera.Main)).Wait(1);
            if (WhyNotHome() is not null)
            {
                WalkUntil(WhyNotHome);
                return;
            }
        }

        throw Stuck("the campfire does not answer");
    }

    private void WalkUntil(Func<string?> complaint, double withinSeconds = LongestWaySeconds)
    {
        var giveUpAt = Clock.RealTime + withinSeconds;
        string? last = null;
        while (complaint() is { } trouble)
        {
            if (Clock.RealTime > giveUpAt)
            {
                throw Stuck(trouble);
            }

            var step = TakeStep();
            if (step is not null && step != last)
            {
                note($"on the way home, tap {last = step}");
            }

            game.Wait(GlanceSeconds);
        }
    }

    /// <summary>Taps what leads on, if anything does, and names it.</summary>
    public string? TakeStep()
    {
        if (Finger is { } tip)
        {
            game.TapAt(tip);
            return $"the finger of step {GuideStep}";
        }

        // The opening's fights must be won; any other is quicker given up.
        string[] fromFight = IsPastOpening
            ? [GiveUp, .. Exits, "ui_battle/ButtonBox"]
            : ["ui_battle/ButtonContinue", .. Exits];
        var exit = Array.Find(fromFight, game.CanTap);
        if (exit is not null)
        {
            game.Tap(exit);
        }

        return exit;
    }

    public PlaytestException Stuck(string trouble) =>
        new(
            $"Stuck: {trouble}. Open: {string.Join(", ", OpenPanels())}. Tutorial step {GuideStep}."
                + $"\nOn the screen: {string.Join(" | ", game.Texts())}"
                + $"\nThe log ends:\n  {string.Join("\n  ", game.Host.LogLines.TakeLast(ShownLogLines))}"
        );
}
