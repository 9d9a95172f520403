using System.Diagnostics;
using Tarnwik.Desktop;

namespace Tarnwik.Playtest.Window;

/// <summary>The system's mouse on a game in a window whose frames the caller runs, one at a time.</summary>
internal sealed class SystemPointer(GameWindow window, string windowId, Action frame) : IPointer
{
    /// <summary>From the press until the game has been given a moment after the release.</summary>
    public bool IsActing { get; private set; }

    public void Press(Vector2 point)
    {
        IsActing = true;
        Run($"mousemove --window {windowId} {Spot(point)} mousedown 1");
    }

    public void MoveTo(Vector2 point) => Run($"mousemove --window {windowId} {Spot(point)}");

    public void Release()
    {
        Run("mouseup 1");
        IsActing = false;
    }

    private string Spot(Vector2 point)
    {
        var (x, y) = WindowHand.InWindow(window.View, window.RenderHeight, point);
        return $"{x} {y}";
    }

    /// <summary>The game sees what the tool did in the frame after it ends.</summary>
    private void Run(string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardError = true })!;
        while (!tool.HasExited)
        {
            frame();
        }

        frame();
        if (tool.ExitCode != 0)
        {
            throw new PlaytestException($"xdotool {arguments}: {tool.StandardError.ReadToEnd()}");
        }
    }
}
