using System.Diagnostics;
using System.Globalization;

namespace Tarnwik.Playtest.Window;

/// <summary>A program that a check has started. It is killed if it still runs when this is disposed.</summary>
public sealed class Launched : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    private Launched(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        process = Process.Start(start)!;
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    /// <summary>The build folder of the game's own program.</summary>
    public static string GameFolder => Path.Combine(Folders.Project, "artifacts/bin/Desktop/debug");

    /// <summary>The real game, as ./play starts it.</summary>
    public static Launched Game(string[] arguments, bool withDisplay = true)
    {
        string program = Path.Combine(GameFolder, "Tarnwik.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [program, .. arguments]);
        if (!withDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        return new Launched(start);
    }

    /// <summary>This program again, running one of its commands, with the settings of its surroundings given.</summary>
    public static Launched Playtest(string command, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Launched).Assembly.Location, command]);
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }
        return new Launched(start);
    }

    /// <summary>Runs a tool that must succeed, and returns what it printed.</summary>
    public static string Tool(string program, string arguments)
    {
        using var tool = new Launched(new ProcessStartInfo(program, arguments));
        var (code, printed, errors) = tool.Finish();
        return code == 0 ? printed.Trim() : throw new InvalidOperationException($"{program} {arguments}: {errors}");
    }

    /// <summary>Waits for the game's window to be on the screen, and returns its id.</summary>
    public static string AwaitWindow() => Tool("xdotool", "search --sync --onlyvisible --name ^Tarnwik$");

    /// <summary>The size of a window on the screen, in pixels.</summary>
    public static (int Width, int Height) SizeOf(string window)
    {
        var size = Tool("xdotool", $"getwindowgeometry --shell {window}")
            .Split('\n')
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (size["WIDTH"], size["HEIGHT"]);
    }

    /// <summary>Waits for this program's window, where another game may show one too.</summary>
    public string AwaitOwnWindow() => Tool("xdotool", $"search --sync --onlyvisible --pid {Id} --name ^Tarnwik$");

    public bool HasEnded => process.HasExited;

    /// <summary>Asks the program to end in good order.</summary>
    public void Terminate() => Tool("bash", $"-c \"kill -TERM {Id}\"");

    public (int ExitCode, string Output, string Errors) Finish() =>
        process.WaitForExit(Patience)
            ? (process.ExitCode, output.Result, errors.Result)
            : throw new TimeoutException($"{process.StartInfo.FileName} did not end.");

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.WaitForExit();
        process.Dispose();
    }
}
