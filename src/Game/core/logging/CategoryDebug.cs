namespace Tarnwik.Game.Core.Logging;

/// <summary>A logger with one shared instance.</summary>
public abstract class CategoryDebug<T> : BaseDebug
    where T : BaseDebug, new()
{
    private static T? instance;

    public static T Instance => instance ??= new T();
}
