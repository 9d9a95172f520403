/*
 * Plays 90 frames of a village under an open panel, updating one kept picture with the change that
 * a single FrameReuse finds between successive lists. The last list is then drawn into a second,
 * fresh picture, and the pixels of the two must be equal byte for byte. The same list also serves
 * the window comparison, so it must stay the one last given to the kept picture.
 */
using Tarnwik.Desktop;
using Tarnwik.Desktop.Graphics;
using static Tarnwik.Playtest.Window.WindowCommand;

namespace Tarnwik.Playtest.Window;

/// <summary>
/// A picture kept over many frames of the living village, each drawn again only where it changed, must look just
/// as the last frame drawn whole; and shown in the window, it must look as that frame drawn straight into it.
/// </summary>
internal static class KeptPictureCheck
{
    private const int Frames = 90;

    public static void Run()
    {
        using var window = new GameWindow();
        using var game = ScriptedPlayer.InVillage(Saves.Full);
        game.Tap("ButtonTask").WaitFor("ui_task").Wait(1);
        window.Painter.Textures.WaitsForFullSize = true;
        var view = new ViewArea(0, 0, Screen.Width, Screen.Height);
        var size = new Vector2(view.Width, view.Height);
        using var kept = new KeptPicture();
        // Shared by the whole loop, as each list is compared with what this has seen before.
        var reuse = new FrameReuse();
        int partialFrames = 0;
        DrawList list = null!;
        for (int frame = 0; frame < Frames; frame++)
        {
            game.Wait(game.Host.FrameSeconds);
            list = World.Get<DrawQueue>().Build();
            var change = reuse.Compare(list, size);
            // Counts a frame only if something changed, but not everything.
            partialFrames += change is { IsNone: false, IsWhole: false } ? 1 : 0;
            kept.Update(window.Painter, list, view, change, GameWindow.Bars);
        }

        using var whole = new KeptPicture();
        // A new FrameReuse has no earlier frame to compare with, so nothing is carried over from
        // the loop.
        whole.Update(window.Painter, list, view, new FrameReuse().Compare(list, size), GameWindow.Bars);
        var wholePixels = whole.Pixels();
        // At least 46 of the 90, or the equality below would prove little about partial drawing.
        Expect(partialFrames > Frames / 2, "most frames of the village under a panel are drawn only in part");
        Expect(
            kept.Pixels().AsSpan().SequenceEqual(wholePixels),
            "a picture drawn again only where it changed looks just as the frame drawn whole",
            Difference(kept.Pixels(), wholePixels)
        );

        var shown = Photograph.Pixels(view, GameWindow.Bars, () => kept.Show(window.Painter, view));
        var straight = Photograph.Pixels(view, GameWindow.Bars, () => window.Painter.Paint(list, view));
        Expect(
            shown.AsSpan().SequenceEqual(straight),
            "the kept picture shown in the window looks just as the frame drawn straight into it",
            Difference(shown, straight)
        );
    }

    private static string Difference(byte[] seen, byte[] expected)
    {
        int differing = 0;
        int most = 0;
        // Bytes beyond the shorter array are not counted, though unequal lengths already fail the
        // comparison.
        for (int index = 0; index < Math.Min(seen.Length, expected.Length); index++)
        {
            // Bytes subtract as ints, so 250 against 253 gives a gap of 3.
            int gap = Math.Abs(seen[index] - expected[index]);
            differing += gap > 0 ? 1 : 0;
            most = Math.Max(most, gap);
        }
        return $"{differing} channels differ, by up to {most} levels";
    }
}
