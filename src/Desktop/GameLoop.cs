using System.Diagnostics;
using Tarnwik.Engine.Scenes;

namespace Tarnwik.Desktop;

/// <summary>Runs a world in a window in real time, sleeping between frames, until either wants to end.</summary>
public sealed class GameLoop(GameWindow window, World world)
{
    private const int DefaultFrameRate = 60;

    private readonly InputPump input = new(window);
    private readonly Stopwatch clock = new();
    private readonly List<Action> afterPresented = [];
    private TimeSpan lastFrame;
    private TimeSpan nextFrameDue;
    private bool failureShown;
    private volatile bool stopRequested;

    /// <summary>Runs the action on the main thread once the current frame's picture is in the window.</summary>
    public void AfterPresented(Action action) => afterPresented.Add(action);

    /// <summary>Ends the loop after the current frame. Any thread may call it.</summary>
    public void Stop() => stopRequested = true;

    public void Run()
    {
        while (!stopRequested && !world.QuitRequested && !window.IsClosing)
        {
            Step();
        }
    }

    /// <summary>Runs and shows one frame, and sleeps until the next is due.</summary>
    public void Step()
    {
        clock.Start();
        var now = clock.Elapsed;
        Frame((float)(now - lastFrame).TotalSeconds);
        lastFrame = now;
        PresentAndSleepUntilNextFrame();
    }

    /// <summary>Runs and shows one frame of the given length at once, for a host that keeps its own time.</summary>
    public void Step(float frameSeconds)
    {
        Frame(frameSeconds);
        window.PresentPainted();
    }

    private void Frame(float seconds)
    {
        input.Poll();
        Screen.Resize(window.View.Width, window.View.Height);
        world.Frame(seconds);
        if (world.Failure is { } failure && !failureShown)
        {
            failureShown = true;
            Console.Error.WriteLine(failure);
            new Node("Failure").AddComponent<FailureNotice>().Message = failure;
        }
        else if (failureShown && IsClicked(FailureNotice.CloseButton))
        {
            Stop();
        }

        if (!Raylib_cs.Raylib.IsWindowMinimized())
        {
            window.Present();
            RunAfterPresented();
        }
        else
        {
            window.ForgetPresented();
        }
    }

    private void RunAfterPresented()
    {
        if (afterPresented.Count == 0)
        {
            return;
        }

        window.PresentPainted();
        var due = afterPresented.ToArray();
        afterPresented.Clear();
        foreach (var action in due)
        {
            action();
        }
    }

    private bool IsClicked(Rect area) =>
        (BriefClick.Happened() || Raylib_cs.Raylib.IsMouseButtonReleased(Raylib_cs.MouseButton.Left))
        && area.Contains(window.PointerPosition);

    /// <summary>
    /// Keeps to a steady beat, but does not hurry to make up for a slow frame. A frame that is on time is painted and
    /// shown before the sleep; a late one is painted by the next, while the next one's list is made on another core,
    /// and shown by the one after, whose world runs while the driver fills its pixels.
    /// </summary>
    private void PresentAndSleepUntilNextFrame()
    {
        nextFrameDue += TimeSpan.FromSeconds(1.0 / (world.FrameRateCap > 0 ? world.FrameRateCap : DefaultFrameRate));
        if (clock.Elapsed < nextFrameDue)
        {
            window.PresentPainted();
        }

        var left = nextFrameDue - clock.Elapsed;
        if (left > TimeSpan.Zero)
        {
            Thread.Sleep(left);
        }
        else
        {
            nextFrameDue = clock.Elapsed;
        }
    }
}
