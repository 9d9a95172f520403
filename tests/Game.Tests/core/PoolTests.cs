/*
 * Checks how pools hand out, take back, cap, cull and preload their nodes, and how loaded assets
 * and cached copies are used again. Many of the tests go through GamePool.instance, whose methods
 * answer by callback; Take turns that into a plain result by running the world until the answer
 * has come. The world's content supplies one empty template under Address for the pools to build
 * from.
 */
using Tarnwik.Game.Core.Assets;
using Tarnwik.Game.Core.Pools;

namespace Tarnwik.Game.Tests.Core;

public sealed class PoolTests : IDisposable
{
    private const string Address = "test_thing";
    /// <summary>
    /// Has to equal the cap of the effect pool: TakeEffects takes this many, and the very next
    /// request must be refused.
    /// </summary>
    private const int EffectLimit = 6;

    private readonly TestWorld world = new(content: ($"templates/{Address}.xml", "<Node />"));

    public void Dispose() => world.Dispose();

    [Fact]
    public void What_is_given_back_is_put_away_and_handed_out_again_oldest_first()
    {
        var (first, second) = (Take(GamePool.instance.AllocateCommonUI)!, Take(GamePool.instance.AllocateCommonUI)!);
        GamePool.instance.RecycleUI(first);
        Assert.True(first.ActiveSelf, "only the group that handed it out takes it back");

        GamePool.instance.RecycleCommon(second);
        GamePool.instance.RecycleCommon(first);
        // Giving back the same node twice must count once. Were it queued twice, the third Take
        // below would hand out first again while it is in use.
        GamePool.instance.RecycleCommon(first);

        Assert.False(first.ActiveSelf);
        Assert.Same(second, Take(GamePool.instance.AllocateCommonUI));
        Assert.Same(first, Take(GamePool.instance.AllocateCommonUI));
        Assert.NotSame(first, Take(GamePool.instance.AllocateCommonUI));
    }

    [Fact]
    public void At_the_cap_an_effect_is_refused_and_one_given_back_is_destroyed()
    {
        var effects = TakeEffects();
        // A refusal is an answer of null, not silence; without any callback Take would go on
        // waiting.
        Assert.Null(Take(GamePool.instance.AllocateEffect));

        GamePool.instance.RecycleEffect(effects[0]);
        // At six effects, the first one given back is destroyed, which brings the number below the
        // cap, so this second one is kept for reuse.
        GamePool.instance.RecycleEffect(effects[1]);
        world.Frames();

        Assert.Equal((false, true), (effects[0].Exists(), effects[1].Exists()));
    }

    [Fact]
    public void Destroyed_effects_do_not_count_towards_the_cap()
    {
        TakeEffects().ForEach(effect => effect!.DestroyNow());

        Assert.NotNull(Take(GamePool.instance.AllocateEffect));
    }

    [Fact]
    public void Failed_effects_do_not_count_towards_the_cap()
    {
        var pool = new EffectGroupMgr(new Node("Pools"), "Effects").CreatePool(Address, false, true, true);
        var create = pool.OnDelegateInstance;
        // Makes each creation fail by answering null at once. After limit_count failures the real
        // delegate returns, and the last request succeeds only if none of the failures has kept a
        // place under the cap.
        pool.OnDelegateInstance = (_, completion) => completion(null);
        for (var i = 0; i < pool.limit_count; i++)
        {
            pool.Allocate(null);
        }

        pool.OnDelegateInstance = create;

        Assert.NotNull(Take((_, callback) => pool.Allocate(made => callback(made as Node))));
    }

    [Fact]
    public void Idle_instances_are_culled_a_few_at_a_time()
    {
        var villagers = Enumerable.Range(0, 7).Select(_ => Take(GamePool.instance.AllocateNPC)).ToList();
        villagers.ForEach(GamePool.instance.RecycleNPC);

        world.Seconds(29);
        Assert.Equal(7, villagers.Count(villager => villager.Exists()));
        world.Seconds(2);
        // Seven are left at 29 s, two at 31 s and none at 61 s: the first round takes five, and
        // the rest wait for a later one.
        Assert.Equal(2, villagers.Count(villager => villager.Exists()));
        world.Seconds(30);
        Assert.Equal(0, GamePool.instance.CurPreloadCount);
    }

    [Fact]
    public void A_preload_fills_its_pools_and_counts_what_failed()
    {
        world.ExpectError("test_missing");
        var manager = new PoolGroupManager(new Node("Pools"), "Things");
        manager.CreatePool("test_missing", true, preload_count: 1, preload_frame: 2);
        manager.CreatePool(Address, true, preload_count: 5, preload_frame: 2);

        var preload = manager.PoolGroup.StartRoutine(manager.PoolGroup.PreloadInstance())!;
        world.Until(() => !preload.IsRunning);

        // The total is 1 + 5, and the failed instance counts as done, so CurCount still reaches
        // it; only the five that were built hang under the group.
        Assert.Equal((6, 6), (manager.PoolGroup.TotalPreloadCount, manager.PoolGroup.CurCount));
        Assert.Equal(5, manager.PoolGroup.Node.Children.Count);
        Assert.True(world.HasLogged("loading test_missing failed in Things"));
    }

    [Fact]
    public void An_asset_arrives_at_once_only_while_it_is_cached()
    {
        var arrivals = 0;
        void Load() => ResMgr.LoadAssetAsny<Template>(Address, template => arrivals += template == null ? 0 : 1);

        Load();
        Assert.Equal(0, arrivals);
        world.Frames();
        Load();
        // The first load needed a frame to arrive, while the second arrived within the call, which
        // makes two. After Unload the third is no longer immediate, so the number stays at two.
        Assert.Equal(2, arrivals);
        ResMgr.Unload(Address);
        Load();
        Assert.Equal(2, arrivals);
    }

    [Fact]
    public void The_tagged_cache_hands_a_copy_out_again_only_for_its_own_template()
    {
        var cache = GamePool.instance.instancePool;
        var (row, other) = (new Node("Row"), new Node("Other"));
        var first = cache.RequestCacheSceneObject(row, 3);
        var second = cache.RequestCacheSceneObject(row, 4);

        cache.ReturnCacheSceneObject(new Node("Stranger"));
        cache.ReturnCacheSceneObject(second);
        cache.ReturnCacheSceneObject(first);

        Assert.Equal("Other5", cache.RequestCacheSceneObject(other, 5).Name);
        // A copy is named after its template and the tag it was made with, and keeps that name
        // when reused. The copy tagged 4 was given back first, so it answers the request with tag
        // 6, and first stays inactive.
        Assert.Equal("Row4", cache.RequestCacheSceneObject(row, 6).Name);
        Assert.Equal((false, true), (first.ActiveSelf, second.ActiveSelf));
    }

    [Fact]
    public void A_sprite_comes_from_the_first_atlas_that_has_it()
    {
        Sprite? found = null;

        GameMainFactory.Instance.CreateSprite(["Atlas_Hero", "Atlas_Particles"], "particle_dot", sprite =>
            found = sprite
        );
        world.Frames(3);

        Assert.Equal("particle_dot", found?.Name);
    }

    private List<Node?> TakeEffects() =>
        [.. Enumerable.Range(0, EffectLimit).Select(_ => Take(GamePool.instance.AllocateEffect))];

    private Node? Take(Action<string, Action<Node?>> allocate)
    {
        var answers = new List<Node?>();
        allocate(Address, answers.Add);
        // Watches the number of answers and not their value, since null is a valid one. Single
        // then fails if the callback has come more than once.
        world.Until(() => answers.Count > 0);
        return answers.Single();
    }
}
