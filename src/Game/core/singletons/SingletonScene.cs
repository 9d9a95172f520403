/*
 * Keeps one component per type T; while the held one exists, any assignment throws, even of null
 * or the same component.
 */
namespace Tarnwik.Game.Core.Singletons;

/// <summary>A component with one instance, which announces itself.</summary>
public abstract class SingletonScene<T> : Component
    where T : Component
{
    private static T? _instance;

    public static T? instance
    {
        get => _instance;
        set =>
            _instance = _instance.Exists()
                ? throw new InvalidOperationException($"{typeof(T).Name} must be singleton!")
                : value;
    }
}
