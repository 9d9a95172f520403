namespace Tarnwik.Game.Core.Singletons;

/// <summary>A component with one instance: the one placed in a scene, or else one made at first use.</summary>
public abstract class SingletonSceneUniversal<T> : Component
    where T : Component, new()
{
    private static T? _instance;

    public static T instance => Existing ?? (_instance = new Node(typeof(T).Name).AddComponent<T>());

    /// <summary>The instance if there is one. Unlike <see cref="instance"/> it makes none, so it suits clean-up.</summary>
    public static T? Existing => _instance = _instance.IfExists() ?? SceneGraph.FindComponent<T>();

    /// <summary>Takes over from an earlier instance that still exists, as one waiting in a pool does.</summary>
    protected void BecomeInstance() => _instance = this as T;
}
