/*
 * Sets the contract for making game objects and assets by address, which GameMainFactory fulfils
 * with pools and the loader. A callback may run before the call returns, as for a cached asset, or
 * in a later frame, so callers must not rely on either order.
 */
namespace Tarnwik.Game.Core.Assets;

/// <summary>Makes things from asset addresses. Every result, or null for a failure, arrives through the callback.</summary>
public abstract class GameFactory
{
    /// <summary>
    /// The constraint lets an implementation add a new T to a node that has none.
    /// </summary>
    public abstract void CreateEffect<T>(string address, Action<T?>? callback)
        where T : Component, new();
    public abstract void CreateRole<T>(string address, Action<T?>? callback)
        where T : Component, new();
    public abstract void CreateNPC<T>(string address, Action<T?>? callback)
        where T : Component, new();
    public abstract void CreateSprite(string atlasAddress, string spriteName, Action<Sprite?>? callback);
    public abstract void CreateAudioClip(string address, Action<SoundClip?>? callback);
    public abstract void CreateMaterial(string address, Action<Material?>? callback);
    public abstract void CreatePrefab(string address, Action<Node?>? callback);
    public abstract void CreatePrefabUI(string address, Action<Node?>? callback);
}
