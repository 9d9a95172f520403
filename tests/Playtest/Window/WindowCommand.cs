namespace Tarnwik.Playtest.Window;

/// <summary>What only a real window can show. It needs an X display of its own, and xdotool.</summary>
internal static class WindowCommand
{
    public static int Run()
    {
        try
        {
            ProcessChecks.Run();
            InputChecks.Run();
            return 0;
        }
        catch (Exception failure) when (failure is InvalidOperationException or TimeoutException)
        {
            Console.Error.WriteLine($"FAILED: {failure.Message}");
            return 1;
        }
    }

    public static void Expect(bool holds, string what, string detail = "") =>
        Console.WriteLine(holds ? $"ok: {what}" : throw new InvalidOperationException($"{what}\n{detail}"));
}
