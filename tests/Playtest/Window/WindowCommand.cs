/*
 * Runs the window checks one after another and turns their outcomes into one exit code; the
 * exception thrown by Expect carries a failure out of a check to ExitCodeOf.
 */
namespace Tarnwik.Playtest.Window;

/// <summary>What only a real window can show. It needs an X display of its own, and xdotool.</summary>
internal static class WindowCommand
{
    /// <summary>
    /// Max goes on to the next check after a failed one: codes 0, 1, 0 give 1.
    /// </summary>
    public static int Run() =>
        new[]
        {
            PresentingChecks.Run,
            GlyphInkCheck.Run,
            TextureStorageCheck.Run,
            ProcessChecks.Run,
            InputChecks.Run,
            RetainedFrameCheck.Run,
            FloorPixelsCheck.Run,
            ShownPictureCheck.Run,
            DriverTurnsCheck.Run,
            OpeningInWindow.Run,
        }.Max(ExitCodeOf);

    /// <summary>
    /// The throw ends the calling check at its first unmet expectation.
    /// </summary>
    public static void Expect(bool holds, string what, string detail = "") =>
        Console.WriteLine(holds ? $"ok: {what}" : throw new InvalidOperationException($"{what}\n{detail}"));

    private static int ExitCodeOf(Action checks)
    {
        // An exception of another type passes through and stops the remaining checks.
        try
        {
            checks();
            return 0;
        }
        catch (Exception failure) when (failure is InvalidOperationException or TimeoutException)
        {
            Console.Error.WriteLine($"FAILED: {failure.Message}");
            return 1;
        }
    }
}
