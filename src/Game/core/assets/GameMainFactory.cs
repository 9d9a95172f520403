/*
 * Routes each request by kind: effects, characters, bullets, emotions, materials, panels and
 * sprites go to GamePool, while plain prefabs, dialogue assets and audio go to ResMgr. Where a
 * caller wants a component, WithComponent turns its typed callback into the node callback that the
 * pools take. Two requests have fallbacks, each tried only after the attempt before it has
 * answered: a panel goes from main UI to little UI, and a sprite goes through a list of atlases.
 */
namespace Tarnwik.Game.Core.Assets;

/// <summary>Knows which things come from a pool of <see cref="GamePool"/> and which straight from the loader.</summary>
public class GameMainFactory : GameFactory
{
    private static GameMainFactory? instance;

    public static GameMainFactory Instance => instance ??= new GameMainFactory();

    private static GamePool Pools => GamePool.instance;

    /// <summary>
    /// An override inherits the constraints of its base method, but "where T : class" must be
    /// repeated, or the compiler would read T? as a nullable value type.
    /// </summary>
    public override void CreateEffect<T>(string address, Action<T?>? callback)
        where T : class => Pools.AllocateEffect(address, WithComponent(callback));

    public override void CreateNPC<T>(string address, Action<T?>? callback)
        where T : class => Pools.AllocateNPC(address, WithComponent(callback));

    /// <summary>
    /// The wrapping lambda is never null, so the component is fetched and the layer updated even
    /// when the caller passes no callback.
    /// </summary>
    public override void CreateRole<T>(string address, Action<T?>? callback)
        where T : class =>
        Pools.AllocateRole(
            address,
            WithComponent<T>(role =>
            {
                // Runs before UpdateLayer, so the layer update comes after whatever the caller
                // does to the role here. A null role skips the update.
                callback?.Invoke(role);
                (role as Entity)?.UpdateLayer();
            })
        );

    public void CreateTMonsterPrefab<T>(string address, Action<T?>? callback)
        where T : Component, new() => Pools.AllocateMonsterPrefab(address, WithComponent(callback));

    public void CreateTBulletPrefab<T>(string address, Action<T?>? callback)
        where T : Component, new() => Pools.AllocateBulletPrefab(address, WithComponent(callback));

    public void CreateBulletPrefab(string address, Action<Node?>? callback) =>
        Pools.AllocateBulletPrefab(address, callback);

    /// <summary>
    /// Casts what the pool hands over and adds no component, so an emotion of another type arrives
    /// as null.
    /// </summary>
    public void CreateEmotion<T>(string address, Action<T?>? callback)
        where T : class => Pools.AllocateEmotion(address, emotion => callback?.Invoke(emotion as T));

    public override void CreateMaterial(string address, Action<Material?>? callback) =>
        Pools.AllocateMaterial(address, callback);

    /// <summary>
    /// The caller hears once, from whichever pool answers last: the little UI is asked for the same
    /// address only if the main UI gave no existing node, and its result is passed on even when
    /// null.
    /// </summary>
    public override void CreatePrefabUI(string address, Action<Node?>? callback) =>
        Pools.AllocateMainUI(address, panel =>
        {
            if (panel.Exists())
            {
                callback?.Invoke(panel);
            }
            else
            {
                CreateLittleUI(address, callback);
            }
        });

    public void CreateLittleUI(string address, Action<Node?>? callback) => Pools.AllocateLittleUI(address, callback);

    public void CreateSpecialUI(string address, Action<Node?>? callback) => Pools.AllocateSpecilaUI(address, callback);

    public void CreateSprite(string address, Action<Sprite?>? callback) => Pools.CreateSprite(address, callback);

    public override void CreateSprite(string atlasAddress, string spriteName, Action<Sprite?>? callback) =>
        Pools.CreateSprite(atlasAddress, spriteName, callback);

    /// <summary>The sprite from the first of the atlases that has it.</summary>
    public void CreateSprite(IReadOnlyList<string>? atlasAddresses, string spriteName, Action<Sprite?>? callback) =>
        FindSprite(atlasAddresses ?? [], 0, spriteName, callback);

    /// <summary>A copy of a template that is not pooled: the caller owns and destroys it.</summary>
    public override void CreatePrefab(string address, Action<Node?>? callback) =>
        ResMgr.LoadAssetAsny<Template>(address, template => callback?.Invoke(template?.Instantiate()));

    // These three hand over the loaded asset itself, which all callers share.
    public void CreateDialogueDBPrefab<TDatabase>(string address, Action<TDatabase?>? callback)
        where TDatabase : class, IAsset<TDatabase> => ResMgr.LoadAssetAsny(address, callback);

    public void CreateDialogueActorPrefab(string address, Action<Template?>? callback) =>
        ResMgr.LoadAssetAsny(address, callback);

    /// <summary>A track of music takes most of a frame to read, so its reading starts on another core at once.</summary>
    public override void CreateAudioClip(string address, Action<SoundClip?>? callback)
    {
        // Comes before the load because ResMgr puts an uncached load off to a later frame, which
        // gives the read a head start.
        Content.ReadAhead<SoundClip>(address);
        ResMgr.LoadAssetAsny(address, callback);
    }

    /// <summary>
    /// Calls itself from the callback, since an atlas may answer in a later frame. With two atlases
    /// and the sprite only in the second, index 0 yields null, index 1 yields the sprite and the
    /// search stops. Running past the end, at once for an empty list, reports null.
    /// </summary>
    private void FindSprite(IReadOnlyList<string> atlases, int index, string spriteName, Action<Sprite?>? callback)
    {
        if (index >= atlases.Count)
        {
            callback?.Invoke(null);
            return;
        }

        CreateSprite(atlases[index], spriteName, sprite =>
        {
            if (sprite != null)
            {
                callback?.Invoke(sprite);
            }
            else
            {
                FindSprite(atlases, index + 1, spriteName, callback);
            }
        });
    }

    /// <summary>
    /// A node that does not exist becomes null, so the caller still hears of the failure. Without a
    /// callback nothing is evaluated, and no component is added.
    /// </summary>
    private static Action<Node?> WithComponent<T>(Action<T?>? callback)
        where T : Component, new() =>
        node => callback?.Invoke(node.Exists() ? TransformUtil.GetOrAddComponent<T>(node) : null);
}
