namespace Tarnwik.Game.UI;

/// <summary>The interface's passing waits: whole milliseconds of real time.</summary>
public static class UIDelay
{
    private const int MillisecondsPerSecond = 1000;

    public static Delay After(float seconds, Action? action) =>
        Delay.RealSeconds((int)(seconds * MillisecondsPerSecond) / (double)MillisecondsPerSecond, () =>
            action?.Invoke()
        );

    /// <summary>A wait that notes in the log when the token ends it early.</summary>
    public static void After(float seconds, Action? action, CancellationToken token)
    {
        var wait = After(seconds, action);
        token.Register(() =>
        {
            if (wait.IsPending)
            {
                wait.Cancel();
                Log.Info("task is cancel");
            }
        });
    }
}
