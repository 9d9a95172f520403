using Tarnwik.Engine.Physics;
using Tarnwik.Game.Village.Buildings;
using Tarnwik.Game.Village.Picking;
using Tarnwik.Game.Villagers;

namespace Tarnwik.Game.Tests.Village;

public class PickingTests
{
    [Fact]
    public void A_tap_on_a_stand_in_enters_the_building_that_it_is_named_after()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        var cabin = ScriptedPlayer.Building(Places.HearthCabin);
        var standIn = new Node(cabin.Node.Name + "_3D") { Position = new Vector3(3, -2, 0) };
        standIn.AddComponent<BoxCollider>();
        standIn.AddComponent<XBuildingTutorial3D>();

        game.TapInVillage(standIn).Wait(1);

        Assert.True(cabin.isFocus);
    }

    [Fact]
    public void A_villager_takes_the_order_of_a_wall_only_while_it_is_behind_it()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small).Wait(2);
        var villager = VillagerManager.instance.Villagers[0];
        var feet = new Node("Feet", villager.Node);
        feet.AddComponent<BoxCollider>().IsTrigger = true;
        feet.AddComponent<WallTrigger>();
        var wall = new Node("Wall") { Position = villager.Node.Position };
        wall.AddComponent<BoxCollider>();
        wall.AddComponent<WallOrderParam>().orderOffest = -3;
        int Order() => villager.GetInChildren<SortingGroup>()!.Order;

        game.Wait(0.1);
        Assert.Equal(-3, Order());

        // Twenty units away the colliders no longer overlap, so the order must fall from -3 back
        // to 0.
        wall.Position += new Vector3(20, 0, 0);
        game.Wait(0.1);
        Assert.Equal(0, Order());
    }
}
