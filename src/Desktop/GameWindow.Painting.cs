using System.Diagnostics;
using Raylib_cs;
using Tarnwik.Desktop.Graphics;

namespace Tarnwik.Desktop;

public sealed partial class GameWindow
{
    /// <summary>
    /// Paints a frame once the picture before is presented, or at once where the present thread
    /// presents it and the frame draws only in the retained frame; and hands it to the driver, and the thread, where
    /// there is one, begins on it unless the picture is to be presented at once.
    /// </summary>
    private void Paint(ListedFrame frame, bool isPresentedAtOnce)
    {
        long start = Stopwatch.GetTimestamp();
        var (list, change) = (frame.List, frame.Change);
        // A frame drawn only in a retained frame while the picture before is on its way to the window is drawn into the
        // other one, once the present thread has presented those before it.
        bool intoOther = IsIntoOther(change, frame.Place);
        if (intoOther)
        {
            presentThread!.WaitForAllButLast();
        }
        else
        {
            PresentPicture();
        }
        long shown = Stopwatch.GetTimestamp();
        int callsBefore = Painter.Calls;
        (LastPainted, LastPaintedList) = (change, list);
        using (DriverLock.Take())
        {
            Draw(frame, intoOther);
        }
        isLastPresentedAhead = !isPresentedAtOnce && PresentAhead();
        isPaintedUnpresented = true;
        FramesPainted++;
        lastPainting = PresentStages.Painting(start, shown, Stopwatch.GetTimestamp(), Painter.Calls - callsBefore);
    }

    /// <summary>
    /// Draws the frame directly into the window's back buffer, or again in part into that buffer, where the window
    /// preserves it, or into a retained frame; and hands it over.
    /// </summary>
    private void Draw(ListedFrame frame, bool intoOther)
    {
        var (list, change, view) = (frame.List, frame.Change, frame.Place.View);
        if (change.IsDrawnDirect)
        {
            retained.PrepareDirect(Painter, list, view, change, Bars);
            Raylib.ClearBackground(Bars);
            retained.DrawDirect(Painter, list, view, change);
            dirtyAreasToPresent.Clear();
        }
        else if (backBuffer is not null)
        {
            DrawInBuffer(frame);
        }
        else
        {
            retained.Update(Painter, list, view, change, Bars, intoOther);
            if (HasBars(frame.Place))
            {
                Raylib.ClearBackground(Bars);
            }
            retainedToPresent = view;
        }
        backBuffer?.NoteDrawn();
        Painter.Flush();
    }

    /// <summary>
    /// Draws a frame again in the window's back buffer where it changed, over what the frames before left there, and
    /// notes what of it to present. A frame drawn whole there clears the bars beside the view too.
    /// </summary>
    private void DrawInBuffer(ListedFrame frame)
    {
        var (change, view) = (frame.Change, frame.Place.View);
        bool isWindowWhole = change.IsWhole && HasBars(frame.Place);
        if (isWindowWhole)
        {
            Raylib.ClearBackground(Bars);
        }
        retained.UpdateInView(Painter, frame.List, view, change, Bars);
        dirtyAreasToPresent.Clear();
        if (!isWindowWhole)
        {
            dirtyAreasToPresent.AddRange(change.Areas);
            viewToPresent = view;
        }
    }

    /// <summary>Paints a frame while the next frame's list is made, which may paint glyphs on the pages that it draws.</summary>
    private void PaintBesideListing(ListedFrame frame)
    {
        Painter.Textures.IsListingBeside = true;
        try
        {
            Paint(frame, isPresentedAtOnce: false);
        }
        finally
        {
            Painter.Textures.IsListingBeside = false;
        }
    }

    /// <summary>
    /// Whether a frame is drawn into the other retained frame: one drawn only in a retained frame while the thread that
    /// shows the pictures still copies the picture before into the window.
    /// </summary>
    private bool IsIntoOther(DirtyRegion change, Place place) =>
        backBuffer is null && isPresentingAhead && !change.IsDrawnDirect && !HasBars(place);

    /// <summary>
    /// Whether the window shows more than the view: the rest, the bars beside it, is cleared for a frame drawn in the
    /// retained frame, which is copied over the whole view as it is shown.
    /// </summary>
    private static bool HasBars(Place place)
    {
        var view = place.View;
        return view.Left > 0
            || view.Bottom > 0
            || view.Left + view.Width < place.Width
            || view.Bottom + view.Height < place.Height;
    }
}
