namespace Tarnwik.Engine;

/// <summary>Runs a hook or handler so that its failure is logged and ends only itself.</summary>
public static class Guard
{
    public static void Run(Action? action) => Run(static call => call?.Invoke(), action);

    public static void Run<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
