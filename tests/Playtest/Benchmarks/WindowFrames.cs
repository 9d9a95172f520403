using System.Diagnostics;
using Tarnwik.Desktop;
using Tarnwik.Game.Village.Cameras;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>
/// Every frame of a scripted player's game drawn in the window at the game's pace, as the game's loop draws it: the
/// frames of a drag or a wait too, so that what comes into view then is read then, as it is for a player.
/// </summary>
internal sealed class WindowFrames
{
    /// <summary>The frames of a panel's opening that are watched: its pop-up and the first still frames over it.</summary>
    private const int FramesWatched = 30;

    /// <summary>The last frames watched, summed up apart: by then every panel has popped up and stands still.</summary>
    private const int StandingFrames = 10;

    /// <summary>A player looks at the village for a while before the first tap on a button.</summary>
    private static readonly TimeSpan VillageBeforehand = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);

    private readonly ShownWindow shown;
    private readonly GameWindow window;
    private readonly ScriptedPlayer game;
    private readonly Stopwatch pace = Stopwatch.StartNew();
    private TimeSpan nextFrameDue;

    public WindowFrames(ShownWindow shown, ScriptedPlayer game)
    {
        (this.shown, window, this.game) = (shown, shown.Window, game);
        game.Host.RunFrame = Run;
    }

    /// <summary>What the last frame spent, its sleep left out.</summary>
    public FrameCost Last { get; private set; } = FrameCost.None;

    /// <returns>
    /// The worst frame but the first, which reads the textures of the whole view as any new screen's first frame does.
    /// </returns>
    public double LookAtTheVillage()
    {
        game.Host.Frames();
        var watch = Stopwatch.StartNew();
        double worst = 0;
        while (watch.Elapsed < VillageBeforehand)
        {
            game.Host.Frames();
            worst = Math.Max(worst, Last.Milliseconds);
        }
        shown.CheckViewDrawn();
        return worst;
    }

    /// <summary>Presses, lets go, and keeps the worst of the frames that follow; then closes what opened.</summary>
    public PanelBenchmark.Opening Open(string panel, Action press)
    {
        press();
        bool hasOpened = false;
        void NoteOpening(UIPanelType _) => hasOpened = true;
        UIManager.OnOpenUI += NoteOpening;
        World.Get<InputDevice>().PointerReleased(Touches.Position);
        var worst = FrameCost.None;
        var standing = new List<StandingFrame>();
        for (var frame = 0; frame < FramesWatched; frame++)
        {
            game.Host.Frames();
            worst = Last.Milliseconds > worst.Milliseconds ? Last : worst;
            if (frame >= FramesWatched - StandingFrames)
            {
                standing.Add(StandingFrame.Of(window, Last));
            }
        }

        UIManager.OnOpenUI -= NoteOpening;
        UICommon.CloseToMainBase();
        game.Wait(1).WaitUntil(() => !CameraEvent.IsCameraInFocus);
        return hasOpened
            ? new PanelBenchmark.Opening(panel, worst, StandingFrame.Middle(standing))
            : throw new PlaytestException($"The tap opened no {panel}.");
    }

    private void Run()
    {
        var before = FrameCost.Counters.Now(window);
        long start = Stopwatch.GetTimestamp();
        shown.TakeView();
        game.Host.World.Frame(game.Host.FrameSeconds);
        long worldDone = Stopwatch.GetTimestamp();
        window.Present();
        long drawn = Stopwatch.GetTimestamp();
        window.PresentPainted();
        long inWindow = Stopwatch.GetTimestamp();
        Last = FrameCost.Between(before, FrameCost.Counters.Now(window), (start, worldDone, drawn, inWindow));
        SleepUntilDue();
    }

    private void SleepUntilDue()
    {
        nextFrameDue += FrameTime;
        var early = nextFrameDue - pace.Elapsed;
        if (early > TimeSpan.Zero)
        {
            Thread.Sleep(early);
        }
        else
        {
            nextFrameDue = pace.Elapsed;
        }
    }
}
