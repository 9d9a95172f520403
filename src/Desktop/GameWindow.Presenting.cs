using Raylib_cs;
using Tarnwik.Desktop.Graphics;

namespace Tarnwik.Desktop;

public sealed partial class GameWindow
{
    /// <summary>
    /// Where it can be preserved, the window's back buffer, in which a frame that changed in part is drawn again where
    /// it changed and from which only that is presented; elsewhere such a frame is drawn in the retained frame, which
    /// is copied whole into the window and swapped.
    /// </summary>
    private readonly PreservedBackBuffer? backBuffer;

    /// <summary>
    /// The dirty areas in the view with which the frame painted last is presented, or all of it if none.
    /// </summary>
    private readonly List<Rect> dirtyAreasToPresent = [];
    private Viewport viewToPresent;

    /// <summary>
    /// One picture in this many, about one a second, is presented whole, where the window preserves its back buffer: in
    /// case the system has lost pixels of the window that no frame since has changed.
    /// </summary>
    public const int FramesPerWholePresent = 60;

    /// <summary>Pictures presented in part since one was last presented whole.</summary>
    private int framesPresentedInPart;

    /// <summary>
    /// Where it can be had, the present thread, which presents the pictures drawn in the retained frame while the next
    /// frame is made. It is made with the first of them: its context shares the textures, which costs every frame a
    /// little, so a window that draws every frame directly is better off without it.
    /// </summary>
    private PresentThread? presentThread;

    private bool hasAskedForPresentThread;

    /// <summary>
    /// Where the retained frame goes as the picture waiting is presented, if that is where it was drawn.
    /// </summary>
    private Viewport? retainedToPresent;

    /// <summary>Whether a picture has been painted that is not yet presented.</summary>
    private bool isPaintedUnpresented;

    /// <summary>Whether a picture painted is being presented by the present thread.</summary>
    private bool isPresentingAhead;

    /// <summary>Whether that thread presents the picture painted last; otherwise the main thread presents it.</summary>
    private bool isLastPresentedAhead;

    /// <summary>
    /// Presents the frame made last: its list is painted first if it was left unpainted, and that picture is then
    /// presented by this thread, once those handed to the present thread are presented. A picture painted before is
    /// presented once the driver has filled it, or once that thread has presented it.
    /// </summary>
    public void PresentPainted()
    {
        FinishListing();
        if (left is { } frame)
        {
            left = null;
            framesPaintedAlone++;
            Paint(frame, isPresentedAtOnce: true);
        }
        PresentPicture();
    }

    /// <summary>
    /// Presents the picture that was painted last, once the driver has filled it, or waits until the present thread has
    /// presented it; one drawn in the retained frame is copied into the window's back buffer first.
    /// </summary>
    private void PresentPicture()
    {
        if (!isPaintedUnpresented)
        {
            return;
        }

        isPaintedUnpresented = false;
        if (isPresentingAhead)
        {
            isPresentingAhead = false;
            presentThread!.Wait();
        }
        if (!isLastPresentedAhead)
        {
            using var calls = DriverLock.Take();
            PresentRetained();
            PresentInWindow();
        }
        Painter.NoteFlushed();
    }

    /// <summary>
    /// Lets the present thread begin on one just drawn in the retained frame, where there is such a
    /// thread: it copies the picture into the window as soon as the driver has filled it, and swaps. A frame drawn
    /// directly is presented by the main thread, as its swap mostly waits for the driver to fill its many pixels, and a
    /// hand-over to the thread and back would only add to that wait; so is a picture presented at once, as the main
    /// thread would only wait for the thread to present it.
    /// </summary>
    /// <returns>Whether the thread presents it.</returns>
    private bool PresentAhead()
    {
        if (retainedToPresent is not { } view || PresentThreadIfAny() is not { } thread)
        {
            return false;
        }

        thread.Begin(retained.Texture, view);
        (retainedToPresent, isPresentingAhead) = (null, true);
        return true;
    }

    private PresentThread? PresentThreadIfAny()
    {
        if (!hasAskedForPresentThread)
        {
            hasAskedForPresentThread = true;
            presentThread = PresentThread.ForCurrentWindow();
        }
        return presentThread;
    }

    /// <summary>
    /// Presents the picture painted last: the window's back buffer is swapped, or where it is preserved, only what the
    /// frame changed of it is presented, and now and then all of it.
    /// </summary>
    private void PresentInWindow()
    {
        if (backBuffer is null)
        {
            Raylib.SwapScreenBuffer();
        }
        else if (dirtyAreasToPresent.Count > 0 && ++framesPresentedInPart < FramesPerWholePresent)
        {
            backBuffer.Present(viewToPresent, dirtyAreasToPresent);
        }
        else
        {
            PresentWhole(backBuffer);
        }
    }

    private void PresentWhole(PreservedBackBuffer into)
    {
        into.Present(viewToPresent, areas: null);
        framesPresentedInPart = 0;
    }

    /// <summary>
    /// The window's back buffer, where the window preserves it and draws a frame that changed in part again there: for
    /// a floor that presents what the window presented.
    /// </summary>
    public PreservedBackBuffer? BackBuffer => backBuffer;

    private void PresentRetained()
    {
        if (retainedToPresent is { } view)
        {
            retained.Present(view);
            retainedToPresent = null;
        }
    }

    /// <summary>
    /// The pictures that the window keeps, its cached background's among them as the last frame drawn over it left it:
    /// for a floor that paints again what the window painted.
    /// </summary>
    public RetainedFrame Retained => retained;

    /// <summary>
    /// The picture may be out of date, as after the window was minimised: the next is drawn whole, and one painted
    /// before is never shown, unless the present thread has it already, which then finishes first.
    /// </summary>
    public void ForgetPresented()
    {
        FinishListing();
        presentThread?.Wait();
        reuse.Forget();
        DropLeft();
        (isPaintedUnpresented, isPresentingAhead) = (false, false);
        retainedToPresent = null;
    }
}
