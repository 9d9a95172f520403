/*
 * Hands out pooled panels, characters, effects and assets by address, and takes them back. An
 * Allocate method typically finds or creates the address's pool through PlainPool or CulledPool;
 * Take then asks that pool for an instance, activates it if it is a node, and passes it to the
 * callback. OnCreate must have made the groups first, and Init may already have registered some
 * pools with settings of its own.
 */
namespace Tarnwik.Game.Core.Pools;

// Each Allocate calls back exactly once, with the object (a node is active by then) or with null.
// An object goes back through the Recycle of the same kind; any other ignores it.
public partial class GamePool
{
    /// <summary>How many instances of one effect may exist at a time.</summary>
    private const int EffectLimit = 6;

    public void AllocateMainUI(string address, Action<Node?>? callback) =>
        Take(CulledPool(ui_main_mgr, address, preload: true), callback);

    public void AllocateLittleUI(string address, Action<Node?>? callback) =>
        Take(PlainPool(ui_little_mgr, address), callback);

    public void AllocateSpecilaUI(string address, Action<Node?>? callback) =>
        Take(CulledPool(ui_special_mgr, address), callback);

    public void AllocateCommonUI(string address, Action<Node?>? callback) =>
        Take(PlainPool(common_ui_mgr, address), callback);

    public void AllocateAtlas(string address, Action<Atlas?>? callback) =>
        Take(CulledPool(atlas_mgr, address, limit: true), callback);

    public void AllocateSprite(string address, Action<Sprite?>? callback) =>
        Take(CulledPool(ui_single_sprite, address, preload: true), callback);

    public void AllocateMaterial(string address, Action<Material?>? callback) =>
        Take(PlainPool(material_mgr, address), callback);

    public void AllocateNPC(string address, Action<Node?>? callback) => Take(PlainPool(npc_mgr, address), callback);

    public void AllocateBehavior<TTree>(string address, Action<TTree?>? callback)
        where TTree : class, IAsset<TTree>
    {
        // Only the caller knows the tree type, so the loader is set here, before the pool can need
        // it. The group has a single Load, so each call replaces the type that the last one set.
        behavior_mgr.Load = ResMgr.LoadAssetAsny<TTree>;
        Take(CulledPool(behavior_mgr, address, preload: true, limit: true), callback);
    }

    public void AllocateBulletPrefab(string address, Action<Node?>? callback) =>
        Take(CulledPool(bullet_mgr, address), callback);

    public void AllocateMonsterPrefab(string address, Action<Node?>? callback) =>
        Take(CulledPool(monster_mgr, address), callback);

    public void AllocateRole(string address, Action<Node?>? callback) =>
        Take(PlainPool(role_pg_mgr, address), callback);

    /// <summary>An idle role, if there is one; never makes a new one.</summary>
    public void AllocateRoleOnly(string address, Action<Node?>? callback)
    {
        // Looks the pool up without PlainPool, which would create a missing one.
        if (role_pg_mgr.PoolGroup[address] is { } pool)
        {
            Take(pool, callback, idleOnly: true);
        }
        else
        {
            callback?.Invoke(null);
        }
    }

    public void AllocateAnimator(string address, Action<AnimationSet?>? callback) =>
        Take(PlainPool(ani_mgr, address), callback);

    /// <summary>
    /// Goes to the pool directly instead of through Take, so the instance is passed on without a
    /// cast or a SetActive call.
    /// </summary>
    public void AllocateEmotion(string address, Action<object?>? callback) =>
        PlainPool(vedio_mgr, address).Allocate(callback);

    public void AllocateEffect(string address, Action<Node?>? callback)
    {
        var pool = CulledPool(effect_mgr, address, limit: true);
        // Set on each call, so it also reaches a pool that exists already.
        pool.limit_count = EffectLimit;
        Take(pool, callback);
    }

    /// <summary>
    /// Borrows the atlas only long enough to look up the sprite, and gives it back before the
    /// callback runs, so a callback that throws cannot keep it out of the pool. If the atlas is
    /// null, the callback still runs and gets null.
    /// </summary>
    public void CreateSprite(string atlasAddress, string spriteName, Action<Sprite?>? callback) =>
        AllocateAtlas(atlasAddress, atlas =>
        {
            var sprite = atlas?.GetSprite(spriteName);
            atlas_mgr.PoolGroup.Recycle(atlas);
            callback?.Invoke(sprite);
        });

    public void CreateSprite(string address, Action<Sprite?>? callback) => AllocateSprite(address, callback);

    /// <summary>
    /// The caller need not know which of the three panel groups the panel came from: it is offered
    /// to each, and those that did not hand it out ignore it.
    /// </summary>
    public void RecycleUI(Node? panel)
    {
        ui_main_mgr.PoolGroup.Recycle(panel);
        ui_little_mgr.PoolGroup.Recycle(panel);
        ui_special_mgr.PoolGroup.Recycle(panel);
    }

    public void RecycleCommon(Node? item) => common_ui_mgr.PoolGroup.Recycle(item);

    public void RecycleNPC(Node? npc) => npc_mgr.PoolGroup.Recycle(npc);

    public void RecycleRole(Node? role) => role_pg_mgr.PoolGroup.Recycle(role);

    public void RecycleBulletPrefab(Node? bullet) => bullet_mgr.PoolGroup.Recycle(bullet);

    public void RecycleMonsterPrefab(Node? monster) => monster_mgr.PoolGroup.Recycle(monster);

    public void RecycleBehavior(object? tree) => behavior_mgr.PoolGroup.Recycle(tree);

    public void RecycleMaterial(Material? material) => material_mgr.PoolGroup.Recycle(material);

    public void RecycleAnimator(AnimationSet? animations) => ani_mgr.PoolGroup.Recycle(animations);

    public void RecycleEmotion(object? emotion) => vedio_mgr.PoolGroup.Recycle(emotion);

    public void RecycleEffect(Node? effect) => effect_mgr.PoolGroup.Recycle(effect);

    private static Pool PlainPool(PoolGroupManager manager, string address) =>
        manager.PoolGroup[address] ?? manager.CreatePool(address);

    /// <summary>
    /// The flags count only when the pool is created. A main panel that Init registered with
    /// cull_recycled false keeps that setting when AllocateMainUI later asks for the same address
    /// here.
    /// </summary>
    private static Pool CulledPool(
        PoolGroupManager manager,
        string address,
        bool preload = false,
        bool limit = false
    ) => manager.PoolGroup[address] ?? manager.CreatePool(address, preload, limit, cull_recycled: true);

    private static void Take<T>(Pool pool, Action<T?>? callback, bool idleOnly = false)
        where T : class =>
        pool.Allocate(
            instance =>
            {
                // Activation comes before the callback, so the receiver can work with a live node
                // at once.
                if (instance is Node node)
                {
                    node.SetActive(true);
                }

                // An instance that is not a T reaches the callback as null, just like a failed
                // allocation.
                callback?.Invoke(instance as T);
            },
            idleOnly
        );
}
