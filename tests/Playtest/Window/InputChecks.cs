using Tarnwik.Desktop.Graphics;
using Tarnwik.Game.Fight;
using Tarnwik.Game.UI;

namespace Tarnwik.Playtest.Window;

/// <summary>Runs a village in the game's own window and loop, and works it with the system's mouse and keyboard.</summary>
internal sealed class InputChecks(WindowHand hand, ScriptedPlayer game)
{
    private const int WheelUp = 4;
    private const int WheelDown = 5;

    /// <summary>Won in the village's save, so that leaving it brings no story.</summary>
    private const int WonStage = 1;

    /// <summary>About a second of the village shown again.</summary>
    private const int FramesOfTheReturn = 60;

    /// <summary>The fight's first frames, and then some on a busy machine.</summary>
    private static readonly TimeSpan PatienceToLetGo = TimeSpan.FromSeconds(10);

    private const string ConfirmTheResult = $"{ScriptedPlayer.FightResult}/ButtonConfirm";

    /// <summary>
    /// How soon, in frames, every village panel is made ready once the village is there: the pages beyond those that
    /// may be held undrawn at once wait until the first are drawn or let go, and each page takes a frame or two.
    /// </summary>
    private const int FramesToMakeReady = 2 * TextureEviction.FramesKeptNeverDrawn + 120;

    /// <summary>Those frames on a busy machine, which draws fewer than 30 a second.</summary>
    private static readonly TimeSpan PatienceToMakeReady = TimeSpan.FromMinutes(2);

    public static void Run() =>
        WindowHand.Play(
            () => ScriptedPlayer.InVillage(Saves.FeaturesOpen),
            (hand, game) => new InputChecks(hand, game).Work()
        );

    private static InputField CommandField => Sight.Matching("ui_gm/Command")[0].GetInChildren<InputField>()!;

    private void Work()
    {
        OpenAWarmedPanel();
        LeaveTheVillageForAFight();
        TurnTheWheel();
        Click("ButtonHero", "mousedown 1 sleep 0.1 mouseup 1");
        hand.ExpectSoon(() => game.Sees("ui_hero_panel"), "a click on the heroes' button opens their list");
        Click("ui_hero_panel/ButtonClose");
        hand.ExpectSoon(() => !game.Sees("ui_hero_panel"), "a click shorter than a frame closes it");
        Click("ButtonHero");
        hand.ExpectSoon(() => game.CanTap("ui_hero_panel/ButtonClose"), "the heroes' list opens again");
        Launched.Tool("xdotool", "key Escape");
        hand.ExpectSoon(() => !game.Sees("ui_hero_panel"), "Escape closes it as its close button does");
        WorkAShortWindow();

        Launched.Tool("xdotool", $"windowmove {hand.Id} 0 0 windowsize --sync {hand.Id} 1140 960 key F12");
        hand.ExpectSoon(() => hand.Window.View.Left > 0, "a wide window has bars beside the view");
        hand.ExpectSoon(() => game.Sees("ui_gm"), "F12 opens the console");
        Click("ui_gm/ButtonClear");
        Click("ui_gm/Command");
        hand.ExpectSoon(() => CommandField.HasFocus, "clicks find their place between the bars");
        Launched.Tool("xdotool", "key s n o w y sleep 0.5 key BackSpace");
        hand.ExpectSoon(() => CommandField.Text == "snow", "keys reach a text field");
    }

    /// <summary>The view keeps a readable size and follows the mouse up and down.</summary>
    private void WorkAShortWindow()
    {
        Launched.Tool("xdotool", $"windowsize --sync {hand.Id} 1280 420");
        hand.ExpectSoon(
            () => hand.Window.View.Height == Viewport.LeastReadableHeight,
            "a short window keeps the view at a readable height"
        );
        Click("ButtonHero");
        hand.ExpectSoon(() => game.Sees("ui_hero_panel"), "the mouse reaches the foot of the view");
        Click("ui_hero_panel/ButtonClose");
        hand.ExpectSoon(() => !game.Sees("ui_hero_panel"), "and its head");
    }

    /// <summary>
    /// A fight lets go of the village's pictures once it is drawn, its result reads them back, and the village shown
    /// again reads none as it is drawn.
    /// </summary>
    private void LeaveTheVillageForAFight()
    {
        var textures = hand.Window.Painter.Textures;
        var villagePages = hand.Look(PagesDrawn);
        hand.Look(() => Do(() => GameEvent.EnterBattleScence!(WonStage)));
        hand.ExpectSoon(() => ScriptedPlayer.FightScreen is { IsRunning: true }, "a fight begins");
        var fightShows = hand.Look(() => FightPages.Shown().ToList());
        List<FileTexture> HeldUndrawn()
        {
            var fightPages = PagesDrawn().Concat(fightShows).ToHashSet();
            var fightCopies = fightPages.Select(FirstCopyOf).ToHashSet();
            return
            [
                .. villagePages
                    .Where(page => !fightCopies.Contains(FirstCopyOf(page)) && !fightPages.Contains(page))
                    .Where(textures.Holds),
            ];
        }

        SpinWait.SpinUntil(() => hand.Look(HeldUndrawn).Count == 0, PatienceToLetGo);
        var held = hand.Look(HeldUndrawn);
        WindowCommand.Expect(
            held.Count == 0,
            "the village's pictures that the fight does not show are let go",
            $"held: {string.Join(", ", held)}"
        );

        hand.Look(() => Do(() => XFightEvent.OnLevelFinished!(false)));
        hand.ExpectSoon(() => game.CanTap(ConfirmTheResult), "the fight's result shows");
        hand.ExpectSoon(() => villagePages.All(textures.Holds), "the village's pictures are read back under it");

        int loadsBefore = hand.Look(() => textures.LoadsWhileDrawing);
        Click(ConfirmTheResult);
        hand.ExpectSoon(() => !UIManager.instance.IsOpen(UIPanelType.Fight), "the village shows again");
        long shownAt = hand.Look(() => Clock.FrameCount);
        hand.ExpectSoon(() => Clock.FrameCount > shownAt + FramesOfTheReturn, "its first frames are drawn");
        int loadsAfter = hand.Look(() => textures.LoadsWhileDrawing);
        WindowCommand.Expect(
            loadsAfter == loadsBefore,
            "and it reads no picture as it is drawn",
            $"{loadsAfter - loadsBefore} read"
        );
    }

    /// <summary>The pages that the frame draws from, as the window reads them first.</summary>
    private static HashSet<FileTexture> PagesDrawn() =>
        [.. World.Get<DrawQueue>().Build().Batches.ToArray().Select(batch => batch.Texture).OfType<FileTexture>()];

    private static FileTexture FirstCopyOf(FileTexture page) => page.HalfSize ?? page;

    private static bool Do(Action act)
    {
        act();
        return true;
    }

    private void TurnTheWheel()
    {
        var (size, middle) = hand.Look(() => (Camera.Main!.OrthographicSize, Sight.View.Center));
        hand.At(middle, $"click --repeat 3 {WheelUp}");
        hand.ExpectSoon(() => Camera.Main!.OrthographicSize < size * 0.9f, "the wheel zooms in");
        hand.At(middle, $"click --repeat 8 {WheelDown}");
        hand.ExpectSoon(() => Camera.Main!.OrthographicSize > size * 0.95f, "the wheel zooms out");
    }

    /// <summary>
    /// A player who has looked at the village for a few seconds opens a panel whose pictures are all there, and every
    /// other panel of the village is made ready within a bounded time, some while others wait.
    /// </summary>
    private void OpenAWarmedPanel()
    {
        var textures = hand.Window.Painter.Textures;
        long firstFrame = hand.Look(() => Clock.FrameCount);
        var pages = hand.Look(() => PanelWarming.PagesFor(UIPanelType.HeroList).ToList());
        hand.ExpectSoon(
            () => pages.All(textures.Holds),
            "the heroes' list is made ready while the village is looked at"
        );
        int loadsBefore = hand.Look(() => textures.LoadsWhileDrawing);
        Click("ButtonHero");
        hand.ExpectSoon(() => game.CanTap("ui_hero_panel/ButtonClose"), "the heroes' list opens");
        int loadsAfter = hand.Look(() => textures.LoadsWhileDrawing);
        WindowCommand.Expect(
            loadsAfter == loadsBefore,
            "its first opening reads no picture",
            $"{loadsAfter - loadsBefore} read"
        );
        Click("ui_hero_panel/ButtonClose");
        hand.ExpectSoon(() => !game.Sees("ui_hero_panel"), "it closes");

        hand.ExpectSoon(
            () => !World.Get<TextureWarming>().HasWaiting && !textures.IsWarming,
            "every panel of the village is made ready",
            PatienceToMakeReady
        );
        long frames = hand.Look(() => Clock.FrameCount) - firstFrame;
        WindowCommand.Expect(
            frames <= FramesToMakeReady,
            $"within {FramesToMakeReady} frames of looking at the village ({frames})",
            $"{frames} frames"
        );
    }

    private void Click(string path, string action = "click 1")
    {
        hand.ExpectSoon(() => game.CanTap(path), $"{path} can be clicked");
        hand.At(
            hand.Look(() =>
                Sight.PointOn(Sight.Matching(path).First(node => Sight.WhyUntappable(node) is null))!.Value
            ),
            action
        );
    }
}
