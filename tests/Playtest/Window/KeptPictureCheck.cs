using Raylib_cs;
using Tarnwik.Desktop;
using Tarnwik.Desktop.Graphics;
using static Tarnwik.Playtest.Window.WindowCommand;

namespace Tarnwik.Playtest.Window;

/// <summary>A frame whose start is drawn from the kept picture must look just as one drawn whole.</summary>
internal static class KeptPictureCheck
{
    public static void Run()
    {
        using var window = new GameWindow();
        using var game = ScriptedPlayer.InVillage(Saves.Full);
        game.Tap("ButtonTask").WaitFor("ui_task").Wait(1);
        var list = World.Get<DrawQueue>().Build();
        var view = new ViewArea(0, 0, Screen.Width, Screen.Height);
        int start = list.Vertices.Length / 2 / 3 * 3;

        var whole = Photograph.Pixels(window.Painter, list, FramePlan.Whole);
        window.Painter.Paint(list, view, new FramePlan(true, start, Keeps: true), Raylib_cs.Color.Black);
        var onlyKept = Photograph.Pixels(window.Painter, list, new FramePlan(true, list.Vertices.Length, false));
        var overKept = Photograph.Pixels(window.Painter, list, new FramePlan(true, start, false));
        Expect(
            !whole.SequenceEqual(onlyKept) && whole.SequenceEqual(overKept),
            "a frame drawn over a kept picture of its start looks just as one drawn whole"
        );
    }
}
