using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tarnwik.Desktop.Graphics;

namespace Tarnwik.Desktop;

public sealed partial class GameWindow
{
    private const string NoOpenGL = "OpenGL 3.3 is not available";
    private const int LeastHeight = 400;

    /// <summary>Left free on a small monitor, for the title bar and a task bar.</summary>
    private const int MonitorMargin = 64;
    private const float ShareOfLargeMonitor = 0.8f;

    /// <param name="keepsItsBuffer">
    /// Whether the window preserves its back buffer where it can; otherwise it always draws in part in the retained
    /// frame, as it does where it cannot.
    /// </param>
    public unsafe GameWindow(bool keepsItsBuffer = true)
    {
        NativeHeap.ReturnLargeBlocks();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow | density
        );
        Raylib.InitWindow(Screen.DefaultWidth, Screen.DefaultHeight, Title);
        DriverCode.HandBack(DriverCode.Compiler);
        ForgetBlending();
        Raylib.SetExitKey(KeyboardKey.Null);
        Painter = new GpuPainter();
        RetainedFrame.WarmAreaFill(Painter);
        DirtyRegionTracker.WarmUp();
        lister = new WorkerThread("Draw list", MakeList);
        backBuffer = keepsItsBuffer ? PreservedBackBuffer.ForCurrentWindow() : null;
    }

    /// <summary>
    /// The library skips a blend mode that it takes to be set already, and remembers the last one across windows, while
    /// a new window's context starts with its plain blending; a window made after another then drew premultiplied
    /// pictures with the plain blending, darkening their soft edges. Setting the plain mode makes the two agree again.
    /// </summary>
    private static void ForgetBlending() => Raylib.BeginBlendMode(BlendMode.Alpha);

    /// <summary>Shows the window in the middle of its monitor, at a size that suits it.</summary>
    /// <returns>The size given, which the window takes as the system's events come in.</returns>
    public (int Width, int Height) Show()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        float fitting = Math.Clamp(room.Y - MonitorMargin, LeastHeight, Screen.DefaultHeight);
        int height = (int)Math.Max(fitting, Math.Min(room.Y * ShareOfLargeMonitor, room.X));
        int width = height * Screen.DefaultWidth / Screen.DefaultHeight;
        var corner = Raylib.GetMonitorPosition(monitor) + Vector2.Max(room - new Vector2(width, height), default) / 2;
        Raylib.SetWindowMinSize(LeastHeight / 2, LeastHeight);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        Raylib.SetWindowState(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return (width, height);
    }

    /// <summary>The library goes on after a failed start and then crashes, so the process has to end in its report.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        string? reason = new string(format) switch
        {
            "GLFW: Failed to initialize GLFW" or "GLFW: Failed to get primary monitor" => "there is no display",
            "GLFW: Failed to determine Monitor to center Window" => "there is no monitor",
            "GLFW: Failed to initialize Window" or "GLAD: Cannot load OpenGL extensions" => NoOpenGL,
            "GLFW: Error: %i Description: %s" when MeansNoOpenGL(format, arguments) => NoOpenGL,
            _ => null,
        };
        if (reason is not null)
        {
            Console.Error.WriteLine($"{Title} cannot open its window: {reason}.");
            Environment.Exit(1);
        }
    }

    /// <summary>The window library's codes for a missing graphics interface, version of it, or pixel format.</summary>
    private static unsafe bool MeansNoOpenGL(sbyte* format, sbyte* arguments) =>
        !Raylib.IsWindowReady()
        && Logging.GetLogMessage((nint)format, (nint)arguments).Split(' ') is [_, _, "65542" or "65543" or "65545", ..];
}
