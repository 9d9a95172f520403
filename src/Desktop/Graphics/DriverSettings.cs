using System.Runtime.InteropServices;

namespace Tarnwik.Desktop.Graphics;

/// <summary>
/// Settings that the graphics driver reads from the process's environment as the window's context is made. By default
/// a software driver takes each call of the painter on the thread that makes it; told to, it queues them to a thread
/// of its own, and the main thread is done with a frame's painting in about a third of the time. A variable that the
/// player has set holds: his own choice is never overridden.
/// </summary>
/// <remarks>
/// The runtime reads the environment once as the process starts and changes only its own copy of it afterwards, while
/// the driver asks the C library; so the variables are set through the C library, on Linux, where the driver that
/// reads them is found. Other systems' drivers read no such variables.
/// </remarks>
public static partial class DriverSettings
{
    /// <summary>Has the driver hand the calls made on the context to a thread of its own.</summary>
    public const string Threaded = "mesa_glthread";

    /// <summary>
    /// The driver's messages to the terminal. Unset, the driver tells the terminal that a setting was taken from the
    /// environment; "silent" keeps that quiet, and changes nothing else in a driver built for release, which reports
    /// its errors to the terminal only when the variable asks for them.
    /// </summary>
    public const string Messages = "MESA_DEBUG";

    private const string On = "true";
    private const string Quiet = "silent";
    private const int KeepExisting = 0;

    /// <summary>
    /// Sets the driver's variables that the player has not set. To be called before any window is made, and before
    /// other threads start where that can be: the C library's environment may not be changed while another thread
    /// reads it.
    /// </summary>
    public static void Choose()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        foreach (var (name, value) in ChosenFor(Environment.GetEnvironmentVariable))
        {
            SetNative(name, value);
        }
    }

    /// <summary>
    /// The variables to set, given what the player set. The driver's notice that it took a setting from the
    /// environment is kept quiet only for the setting chosen here, and only if the player has not chosen what the
    /// driver tells him.
    /// </summary>
    public static IReadOnlyList<(string Name, string Value)> ChosenFor(Func<string, string?> playersValue)
    {
        if (playersValue(Threaded) is not null)
        {
            return [];
        }

        return playersValue(Messages) is null ? [(Threaded, On), (Messages, Quiet)] : [(Threaded, On)];
    }

    /// <summary>
    /// Sets a variable of the C library's environment, where native libraries read it, unless it is set there.
    /// </summary>
    /// <returns>False if the C library refused it; the driver then goes on as it would without.</returns>
    public static bool SetNative(string name, string value) => Set(name, value, KeepExisting) == 0;

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Set(string name, string value, int overwrite);
}
