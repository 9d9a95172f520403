namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// Presents the pictures drawn in the retained frame on a thread of its own, through a second OpenGL context that
/// shares the window's textures: it waits for the driver to fill the picture, copies it into the window's back buffer
/// and swaps, while the main thread makes the next frame. A software driver copies the picture as memory and waits for
/// the display to take it in, in every frame drawn in the retained frame. While one picture is being presented, the
/// next may wait its turn, so that a slow copy or swap now and then does not hold up the frames that are drawn
/// meanwhile in the other retained frame. Its copy and swap wait while the main thread calls the driver, and the main
/// thread waits for them in turn (<see cref="DriverLock"/>): the copy and the swap overlap only the main thread's work
/// outside the driver, such as the world's next frame, so under such a driver the thread saves the main thread little
/// of that time.
/// </summary>
/// <remarks>
/// Where the system's OpenGL is not reached through GLX, or its display connection is not safe for two threads, there
/// is no such thread and the window presents its pictures itself.
/// </remarks>
internal sealed unsafe partial class PresentThread : IDisposable
{
    private const int CommandsComplete = 0x9117;

    /// <summary>How long the thread waits for the driver at once, in nanoseconds; it waits again until the picture is filled.</summary>
    private const ulong WaitNanoseconds = 100_000_000;

    private const int WaitTimedOut = 0x911B;

    /// <summary>Pictures begun and not yet in the window at most: one being shown and the next.</summary>
    private const int MostWaiting = 2;

    private readonly nint display;
    private readonly nint drawable;
    private readonly nint context;
    private readonly Thread thread;
    private readonly ManualResetEventSlim started = new(initialState: false);

    /// <summary>Guards the pictures begun and not yet in the window, the one being shown first.</summary>
    private readonly object gate = new();
    private readonly Queue<PendingPresent> waiting = new();

    /// <summary>Set by the thread as it starts: whether it could take up its context with the window.</summary>
    private bool isCurrent;

    private uint framebuffer;
    private bool isClosing;

    private PresentThread(nint display, nint drawable, nint context)
    {
        (this.display, this.drawable, this.context) = (display, drawable, context);
        thread = new Thread(Work) { IsBackground = true, Name = "Present" };
        thread.Start();
        started.Wait();
    }

    /// <summary>
    /// Begins to show what has been drawn so far, once the driver has filled it and the pictures begun before are in
    /// the window: the retained frame is copied into the view of the window, and the window's buffers swapped. It waits
    /// only while two pictures are still to be shown.
    /// </summary>
    public void Begin(uint retainedFrame, Viewport into)
    {
        nint filled;
        using (DriverLock.Take())
        {
            filled = FlushWithFence();
        }
        lock (gate)
        {
            while (waiting.Count >= MostWaiting)
            {
                Monitor.Wait(gate);
            }
            waiting.Enqueue(new PendingPresent(filled, retainedFrame, into));
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until every picture begun is in the window.</summary>
    public void Wait() => WaitUntilPresented(newestLeft: 0);

    /// <summary>
    /// Waits until every picture begun but the last is in the window: a picture other than the last one's may then
    /// be drawn into.
    /// </summary>
    public void WaitForAllButLast() => WaitUntilPresented(newestLeft: 1);

    private void WaitUntilPresented(int newestLeft)
    {
        lock (gate)
        {
            while (waiting.Count > newestLeft)
            {
                Monitor.Wait(gate);
            }
        }
    }

    public void Dispose()
    {
        Wait();
        lock (gate)
        {
            isClosing = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
        started.Dispose();
    }

    private void Work()
    {
        isCurrent = makeCurrent(display, drawable, context) != 0;
        started.Set();
        while (Next() is { } next)
        {
            WaitUntilFilled(next.Filled);
            nint copied;
            using (DriverLock.Take())
            {
                CopyIntoView(next.Picture, next.View);
                copied = FlushWithFence();
            }
            // A driver may fill the copy on its own threads, while the main thread calls it.
            WaitUntilFilled(copied);
            using (DriverLock.Take())
            {
                swapBuffers(display, drawable);
            }
            lock (gate)
            {
                waiting.Dequeue();
                Monitor.PulseAll(gate);
            }
        }
        Close();
    }

    /// <summary>The picture to show next, once there is one; none once the thread is to end.</summary>
    private PendingPresent? Next()
    {
        lock (gate)
        {
            while (waiting.Count == 0 && !isClosing && isCurrent)
            {
                Monitor.Wait(gate);
            }
            return waiting.Count > 0 && isCurrent ? waiting.Peek() : null;
        }
    }

    /// <summary>Hands the calls made so far to the driver, and returns a fence that is signalled once it has done them.</summary>
    private static nint FlushWithFence()
    {
        var filled = fenceSync(CommandsComplete, 0);
        DriverQueue.Flush();
        return filled;
    }

    private static void WaitUntilFilled(nint filled)
    {
        while (clientWaitSync(filled, 0, WaitNanoseconds) == WaitTimedOut) { }
        deleteSync(filled);
    }

    private void Close()
    {
        using var calls = DriverLock.Take();
        if (framebuffer != 0)
        {
            fixed (uint* name = &framebuffer)
            {
                deleteFramebuffers(1, name);
            }
        }
        makeCurrent(display, 0, 0);
        destroyContext(display, context);
    }

    /// <summary>A picture to show: the fence after its drawing, its texture, and where it goes in the window.</summary>
    private readonly record struct PendingPresent(nint Filled, uint Picture, Viewport View);
}
