namespace Tarnwik.Desktop.Graphics;

internal sealed unsafe partial class PresentThread
{
    private const int FrameBufferConfigurationId = 0x8013;
    private const int ScreenOfContext = 0x800C;
    private const int ColourContext = 0x8014;

    /// <summary>The display connection takes a lock of its own for each thread's requests once this is set.</summary>
    private const string ThreadsLock = "_Xglobal_lock";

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
}
