/*
 * Checks how module stores, their registry and the node tree helpers look things up. Shelf is a
 * small store with a method to call by name and a way to add records, used directly or through
 * GameMofoManager.Instance. That registry is shared, so the test that registers a shelf also takes
 * it out again.
 */
using Tarnwik.Game.Core.Modules;
using Tarnwik.Game.Core.Records;
using Tarnwik.Game.Core.Utilities;

namespace Tarnwik.Game.Tests.Core;

public sealed class ModuleDataTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_keyed_query_calls_the_named_method_with_the_keys_after_the_name()
    {
        var shelf = new Shelf();
        world.ExpectError("can't not find method->Size in");

        // The first key names the method and the rest become its arguments, so "Describe" and 5
        // call Describe(5). An unknown name gives null and a logged error, and an empty array
        // gives null.
        Assert.Equal("5 on the shelf", shelf.GetData(new object[] { nameof(Shelf.Describe), 5 }));
        Assert.Null(shelf.GetData(new object[] { "Size" }));
        Assert.Null(shelf.GetData(Array.Empty<object>()));
        Assert.True(world.HasLogged("can't not find method->Size in"));
    }

    [Fact]
    public void Records_are_found_by_the_field_behind_their_id_and_only_as_their_own_class()
    {
        var shelf = new Shelf();
        var player = new player_info { Id = 7 };
        shelf.Add(new bag_item_info { id = 3, num = 2 }, player, new player_power_info { Id = 9 });

        Assert.Equal(7, player.playerId);
        Assert.Equal(2, shelf.GetDataById<bag_item_info>(3)?.num);
        // Id 7 is there, but it belongs to the player record, so asking for it as a bag item finds
        // nothing. IsHaveData takes no class and looks at the id alone.
        Assert.Null(shelf.GetDataById<bag_item_info>(7));
        Assert.True(shelf.IsHaveData(9));
        Assert.Equal([player], shelf.GetAllDatas<player_info>());

        shelf.OnGameOver();
        Assert.Equal((0, false), (shelf.GetDataCount(), shelf.IsDataReady));
    }

    [Fact]
    public void The_module_registry_forwards_to_a_store_and_answers_nothing_without_one()
    {
        var registry = GameMofoManager.Instance;
        var shelf = new Shelf();
        shelf.Add(new bag_item_info { id = 3 });

        Assert.Null(registry.GetInfoFrom((int)GameModuleType.Bag, new object[] { nameof(Shelf.Describe), 1 }));
        Assert.Equal((0, false), (registry.GetInfoCountFrom(4), registry.IsHaveInfo(4, 3)));
        registry.RegisterModuleData(shelf, (int)GameModuleType.Bag);
        try
        {
            Assert.Equal(
                "1 on the shelf",
                registry.GetInfoFrom((int)GameModuleType.Bag, new object[] { "Describe", 1 })
            );
            Assert.IsType<bag_item_info>(registry.GetBagItemInfoById(3));
            // This answer keeps a place for a record of another class and puts null in it, so one
            // bag item gives one null; GetAllDatas on the store leaves such records out.
            Assert.Equal([null], registry.GetAllInfoFrom<player_info>((int)GameModuleType.Bag));
        }
        finally
        {
            registry.UnRegisterModuleData((int)GameModuleType.Bag);
        }
    }

    [Fact]
    public void Tree_searches_keep_to_their_start_and_find_one_node_per_child()
    {
        var root = new Node("Root");
        var arm = new Node("Arm", root);
        var guard = new Node("ArmGuard", arm);
        var hand = new Node("Hand", arm);
        _ = new Node("Leg", root);
        root.AddComponent<Marker>();

        Assert.Equal(root, TransformUtil.Find("", root, equal: false));
        // "ArmGuard" matches "Arm" as well when equal is false, but this search stops at the first
        // match below each child of the start; FindAllExSelf goes on and returns both.
        Assert.Equal([arm], TransformUtil.FindAll("Arm", root, equal: false));
        Assert.Equal([arm, guard], root.FindAllExSelf("Arm", equal: false));
        Assert.Equal(root.GetComponent<Marker>(), TransformUtil.FindComponentUp<Marker>(hand));
        // The search starts at the parent: the marker sits on the root itself, so from there
        // nothing is found.
        Assert.Null(TransformUtil.FindComponentUp<Marker>(root));
    }

    private sealed class Marker : Component;

    private sealed class Shelf : BaseModuleData<Shelf>
    {
        public string Describe(int count) => $"{count} on the shelf";

        /// <summary>
        /// Adds nothing when the store has no list.
        /// </summary>
        public void Add(params base_info[] records) => lst_info?.AddRange(records);
    }
}
