using System.Runtime.InteropServices;

namespace Tarnwik.Playtest.Window;

/// <summary>Sends the message that a window manager sends for its close button. A bare X display has no manager.</summary>
internal static class CloseButton
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int BitsPerItem = 32;

    /// <summary>Every X event fills this many machine words.</summary>
    private const int EventWords = 24;

    public static void Press(string windowId)
    {
        var (display, window) = (XOpenDisplay(null), nint.Parse(windowId));
        var (protocols, delete) = (
            XInternAtom(display, "WM_PROTOCOLS", 0),
            XInternAtom(display, "WM_DELETE_WINDOW", 0)
        );

        // Type, serial number, "was sent", display, window, kind of message, size of its items, first item.
        nint[] message = [ClientMessage, 0, 1, display, window, protocols, BitsPerItem, delete];
        Array.Resize(ref message, EventWords);
        _ = XSendEvent(display, window, 0, 0, message);
        _ = XCloseDisplay(display);
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(string? name);

    [DllImport(Library)]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(Library)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);
}
