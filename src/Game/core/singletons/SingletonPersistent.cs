namespace Tarnwik.Game.Core.Singletons;

/// <summary>A plain class with one instance, made on the main thread at first use and kept for the run.</summary>
public abstract class SingletonPersistent<T>
    where T : class, new()
{
    private static T? _instance;

    public static T instance => _instance ??= new T();

    public void Release() => _instance = null;
}
