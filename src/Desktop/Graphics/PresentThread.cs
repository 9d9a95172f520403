namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// Puts the pictures drawn in the retained frame in the window on a thread of its own, through a second OpenGL context that
/// shares the window's textures: it waits for the driver to fill the picture, copies it into the window's hidden buffer
/// and swaps, while the main thread makes the next frame. A software driver copies the picture as memory and waits for
/// the display to take it in, about 0.6 ms of every frame of a settled village.
/// While one picture is being shown, the next may wait its turn, so that a slow copy or swap now and then does not hold
/// up the frames that are drawn meanwhile in the other retained frame. Its copy and swap wait while the main thread
/// calls the driver, and the main thread waits for them in turn (<see cref="DriverLock"/>): the copy and the swap
/// overlap only the main thread's work outside the driver, such as the world's next frame, so under such a driver the
/// thread saves the main thread little of that time.
/// </summary>
/// <remarks>
/// Where the system's OpenGL is not reached through GLX, or its display connection is not safe for two threads, there is
/// no such thread and the window shows its pictures itself.
/// </remarks>
internal sealed unsafe class PresentThread : IDisposable
{
    private const int FrameBufferConfigurationId = 0x8013;
    private const int ScreenOfContext = 0x800C;
    private const int ColourContext = 0x8014;
    private const int CommandsComplete = 0x9117;
    private const int Framebuffer = 0x8D40;
    private const int DrawFramebuffer = 0x8CA9;
    private const int FirstColour = 0x8CE0;
    private const int Texture2D = 0x0DE1;
    private const int ColourBuffer = 0x4000;
    private const int Nearest = 0x2600;

    /// <summary>The display connection takes a lock of its own for each thread's requests once this is set.</summary>
    private const string ThreadsLock = "_Xglobal_lock";

    /// <summary>How long the thread waits for the driver at once, in nanoseconds; it waits again until the picture is filled.</summary>
    private const ulong WaitNanoseconds = 100_000_000;

    private const int WaitTimedOut = 0x911B;

    /// <summary>Pictures begun and not yet in the window at most: one being shown and the next.</summary>
    private const int MostWaiting = 2;

    private static readonly delegate* unmanaged[Cdecl]<nint> currentDisplay = (delegate* unmanaged[Cdecl]<nint>)
        NativeGL.Function("glXGetCurrentDisplay");
    private static readonly delegate* unmanaged[Cdecl]<nint> currentContext = (delegate* unmanaged[Cdecl]<nint>)
        NativeGL.Function("glXGetCurrentContext");
    private static readonly delegate* unmanaged[Cdecl]<nint> currentDrawable = (delegate* unmanaged[Cdecl]<nint>)
        NativeGL.Function("glXGetCurrentDrawable");
    private static readonly delegate* unmanaged[Cdecl]<nint, nint, int, int*, int> queryContext =
        (delegate* unmanaged[Cdecl]<nint, nint, int, int*, int>)NativeGL.Function("glXQueryContext");
    private static readonly delegate* unmanaged[Cdecl]<nint, int, int*, int*, nint*> chooseConfiguration =
        (delegate* unmanaged[Cdecl]<nint, int, int*, int*, nint*>)NativeGL.Function("glXChooseFBConfig");
    private static readonly delegate* unmanaged[Cdecl]<nint, nint, int, nint, int, nint> createContext =
        (delegate* unmanaged[Cdecl]<nint, nint, int, nint, int, nint>)NativeGL.Function("glXCreateNewContext");
    private static readonly delegate* unmanaged[Cdecl]<nint, nint, nint, int> makeCurrent = (delegate* unmanaged[Cdecl]<
        nint,
        nint,
        nint,
        int>)
        NativeGL.Function("glXMakeCurrent");
    private static readonly delegate* unmanaged[Cdecl]<nint, nint, void> swapBuffers = (delegate* unmanaged[Cdecl]<
        nint,
        nint,
        void>)
        NativeGL.Function("glXSwapBuffers");
    private static readonly delegate* unmanaged[Cdecl]<nint, nint, void> destroyContext = (delegate* unmanaged[Cdecl]<
        nint,
        nint,
        void>)
        NativeGL.Function("glXDestroyContext");
    private static readonly delegate* unmanaged[Cdecl]<void*, int> free = (delegate* unmanaged[Cdecl]<void*, int>)
        NativeGL.DisplayFunction("XFree");
    private static readonly nint* threadsLock = (nint*)NativeGL.DisplayFunction(ThreadsLock);

    private static readonly delegate* unmanaged[Cdecl]<int, int, nint> fenceSync = (delegate* unmanaged[Cdecl]<
        int,
        int,
        nint>)
        NativeGL.Function("glFenceSync");
    private static readonly delegate* unmanaged[Cdecl]<nint, int, ulong, int> clientWaitSync =
        (delegate* unmanaged[Cdecl]<nint, int, ulong, int>)NativeGL.Function("glClientWaitSync");
    private static readonly delegate* unmanaged[Cdecl]<nint, void> deleteSync = (delegate* unmanaged[Cdecl]<nint, void>)
        NativeGL.Function("glDeleteSync");
    private static readonly delegate* unmanaged[Cdecl]<int, uint*, void> genFramebuffers = (delegate* unmanaged[Cdecl]<
        int,
        uint*,
        void>)
        NativeGL.Function("glGenFramebuffers");
    private static readonly delegate* unmanaged[Cdecl]<int, uint*, void> deleteFramebuffers =
        (delegate* unmanaged[Cdecl]<int, uint*, void>)NativeGL.Function("glDeleteFramebuffers");
    private static readonly delegate* unmanaged[Cdecl]<int, uint, void> bindFramebuffer = (delegate* unmanaged[Cdecl]<
        int,
        uint,
        void>)
        NativeGL.Function("glBindFramebuffer");
    private static readonly delegate* unmanaged[Cdecl]<int, int, int, uint, int, void> attachTexture =
        (delegate* unmanaged[Cdecl]<int, int, int, uint, int, void>)NativeGL.Function("glFramebufferTexture2D");
    private static readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, int, void> blit =
        (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, int, void>)
            NativeGL.Function("glBlitFramebuffer");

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

    /// <summary>A thread for the window whose context is current on this thread; none where the system offers no way.</summary>
    public static PresentThread? ForCurrentWindow()
    {
        if (!IsAvailable())
        {
            return null;
        }

        var (display, shared, drawable) = (currentDisplay(), currentContext(), currentDrawable());
        if (display == 0 || shared == 0 || drawable == 0)
        {
            return null;
        }

        var context = ContextSharing(display, shared);
        if (context == 0)
        {
            return null;
        }

        var made = new PresentThread(display, drawable, context);
        if (made.isCurrent)
        {
            return made;
        }
        made.Dispose();
        return null;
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

    private static bool IsAvailable() =>
        createContext is not null
        && makeCurrent is not null
        && fenceSync is not null
        && clientWaitSync is not null
        && blit is not null
        && threadsLock is not null
        && *threadsLock != 0;

    /// <summary>A new context of the same configuration as the one given, sharing its textures and sync objects.</summary>
    private static nint ContextSharing(nint display, nint shared)
    {
        int configuration = 0;
        int screen = 0;
        if (
            queryContext(display, shared, FrameBufferConfigurationId, &configuration) != 0
            || queryContext(display, shared, ScreenOfContext, &screen) != 0
        )
        {
            return 0;
        }

        int* wanted = stackalloc int[] { FrameBufferConfigurationId, configuration, 0 };
        int count = 0;
        var found = chooseConfiguration(display, screen, wanted, &count);
        if (found is null)
        {
            return 0;
        }
        var context = count > 0 ? createContext(display, found[0], ColourContext, shared, 1) : 0;
        free(found);
        return context;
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

    /// <summary>Copies the picture, of the view's size, into the view of the window's hidden buffer, texel for pixel.</summary>
    private void CopyIntoView(uint picture, Viewport view)
    {
        if (framebuffer == 0)
        {
            fixed (uint* name = &framebuffer)
            {
                genFramebuffers(1, name);
            }
        }
        // Attached afresh each time: the picture is made anew at another size, and a name may come back for another.
        bindFramebuffer(Framebuffer, framebuffer);
        attachTexture(Framebuffer, FirstColour, Texture2D, picture, 0);
        bindFramebuffer(DrawFramebuffer, 0);
        var (right, top) = (view.Left + view.Width, view.Bottom + view.Height);
        blit(0, 0, view.Width, view.Height, view.Left, view.Bottom, right, top, ColourBuffer, Nearest);
        bindFramebuffer(Framebuffer, 0);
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
