namespace Tarnwik.Game.Core.Singletons;

/// <summary>A component with one instance, made on a node of its own at first use.</summary>
public abstract class SingletonSceneNewObject<T> : Component
    where T : Component, new()
{
    private static T? _instance;

    public static T instance => _instance = _instance.IfExists() ?? new Node(typeof(T).Name).AddComponent<T>();
}
