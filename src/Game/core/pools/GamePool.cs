using System.Collections;
using Tarnwik.Game.UI;

namespace Tarnwik.Game.Core.Pools;

/// <summary>Owns the pool groups, one to a kind of asset, and preloads the panels that are needed first.</summary>
public partial class GamePool : SingletonSceneUniversal<GamePool>
{
    private static readonly UIPanelType[] PreloadedPanels =
    [
        UIPanelType.Main,
        UIPanelType.Building,
        UIPanelType.Fight,
        UIPanelType.FightChoose,
        UIPanelType.Tech,
    ];

    // All of these are made when the component is created.
    private PoolGroupManager ui_main_mgr = null!;
    private PoolGroupManager ui_little_mgr = null!;
    private PoolGroupManager ui_special_mgr = null!;
    private PoolGroupManager common_ui_mgr = null!;
    private PoolGroupManager effect_mgr = null!;
    private PoolGroupManager ani_mgr = null!;
    private PoolGroupManager atlas_mgr = null!;
    private PoolGroupManager material_mgr = null!;
    private PoolGroupManager role_pg_mgr = null!;
    private PoolGroupManager npc_mgr = null!;
    private PoolGroupManager behavior_mgr = null!;
    private PoolGroupManager bullet_mgr = null!;
    private PoolGroupManager monster_mgr = null!;
    private PoolGroupManager vedio_mgr = null!;
    private PoolGroupManager ui_single_sprite = null!;
    private PoolGroupManager[] lst_group = [];

    public SceneObjectPool instancePool { get; private set; } = null!;

    public int TotalPreloadCount => lst_group.Sum(manager => manager.PoolGroup.TotalPreloadCount);
    public int CurPreloadCount => lst_group.Sum(manager => manager.PoolGroup.CurCount);

    public static string GetUIPath(UIPanelType type) => UIManager.GetUIPath(type);

    /// <summary>Registers the pools that <see cref="Preload"/> fills. They are never culled.</summary>
    public void Init()
    {
        foreach (var panel in PreloadedPanels)
        {
            ui_main_mgr.CreatePool(GetUIPath(panel), preload_over_time: true, limit: false, cull_recycled: false);
        }

        ui_special_mgr.CreatePool(
            XFightSetting.DefaultSetting.fightObjAddressble,
            preload_over_time: true,
            limit: false,
            cull_recycled: false
        );
    }

    public IEnumerator Preload(Action? onComplete)
    {
        foreach (var manager in lst_group)
        {
            yield return manager.PoolGroup.PreloadInstance();
        }

        onComplete?.Invoke();
    }

    /// <summary>
    /// Makes a copy of a panel's template and keeps it idle in the panel's pool, unless the pool holds one already, so
    /// that the panel's first opening takes it instead of copying the template in the frame of the tap.
    /// </summary>
    /// <param name="made">Gets the idle copy: the one made, or the one that the pool held already.</param>
    public void MakeAhead(UIPanelType panel, Action<Node>? made = null)
    {
        var pool = CulledPool(ui_main_mgr, GetUIPath(panel), preload: true);
        if (pool.TotalCount == 0)
        {
            pool.CreateInstance(copy => HandOver(copy, made), for_allocate: false);
        }
        else
        {
            HandOver(pool.NextIdle, made);
        }
    }

    private static void HandOver(object? copy, Action<Node>? made)
    {
        if (copy is Node node && node.Exists())
        {
            made?.Invoke(node);
        }
    }

    /// <summary>The copies of a panel's template that its pool holds, in use or idle.</summary>
    public int CopiesOf(string address) => ui_main_mgr.PoolGroup[address]?.TotalCount ?? 0;

    /// <summary>Lets go of the templates of empty pools; called when a scene begins to load.</summary>
    public void CheckRelease()
    {
        foreach (var manager in lst_group)
        {
            manager.CheckUnlod();
        }

        GC.Collect();
    }

    public void ReleaseAtals(string address) => atlas_mgr.DestroyPool(address);

    public void ReleaseAllAtals() => atlas_mgr.DestroyGroupPool();

    public void ReleaseAllScence() => bullet_mgr.DestroyGroupPool();

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        lst_group =
        [
            ui_main_mgr = new PGM_DalayRelease(Node, nameof(ui_main_mgr)),
            ui_little_mgr = new PGM_DalayRelease(Node, nameof(ui_little_mgr)),
            ui_special_mgr = new PGM_DalayRelease(Node, nameof(ui_special_mgr)),
            common_ui_mgr = new PoolGroupManager(Node, nameof(common_ui_mgr)),
            effect_mgr = new EffectGroupMgr(Node, nameof(effect_mgr)),
            ani_mgr = new PoolGroupManager(Node, nameof(ani_mgr)) { Load = ResMgr.LoadAssetAsny<AnimationSet> },
            atlas_mgr = new PoolGroupManager(Node, nameof(atlas_mgr)) { Load = ResMgr.LoadAssetAsny<Atlas> },
            material_mgr = new PoolGroupManager(Node, nameof(material_mgr)) { Load = ResMgr.LoadAssetAsny<Material> },
            role_pg_mgr = new PGM_SelfRole(Node, nameof(role_pg_mgr)),
            npc_mgr = new PGM_NPC(Node, nameof(npc_mgr)),
            behavior_mgr = new PGM_Behavior(Node, nameof(behavior_mgr)),
            bullet_mgr = new BulletGroupMgr(Node, nameof(bullet_mgr)),
            monster_mgr = new MonsterGroupMgr(Node, nameof(monster_mgr)),
            vedio_mgr = new PGM_Vedio(Node, nameof(vedio_mgr)),
            ui_single_sprite = new PGM_Sprite(Node, nameof(ui_single_sprite)),
        ];
        instancePool = new Node("CachePanel", Node).AddComponent<SceneObjectPool>();
    }
}
