/*
 * Checks which sounds PlayerSoundUtils starts and stops for buildings and heroes. The constructor
 * writes three clips of five seconds, loads the shipped tables and then starts the server, which
 * gives the tests a scene with buildings. A test triggers a sound, moves the world's clock and
 * compares the names that are still playing.
 */
using Tarnwik.Game.Server;
using Tarnwik.Game.Server.Objects;
using Tarnwik.Game.Sound;
using Tarnwik.Game.Tables;

namespace Tarnwik.Game.Tests.Sound;

public sealed class AmbienceTests : IDisposable
{
    private readonly TestWorld world = new();

    public AmbienceTests()
    {
        world.WriteSounds(seconds: 5, "SceneSound01", "SceneSound02", "SceneSound09");
        TestTables.UseShipped();
        ServerController.instance.ServerInitialized();
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false, "SceneSound01")]
    [InlineData(true, "SceneSound02")]
    public void Leaving_the_campfire_stops_its_loop_although_the_fire_has_changed(bool isBig, string loop)
    {
        var campfire = BuildingOf(BuildingObj.BonfireType);
        campfire.openSmallFire(true);
        campfire.openBigFire(isBig);
        PlayerSoundUtils.playFocusBuildingSound(campfire.Id());
        // Six seconds outlast the five of the clip, so a sound still heard must be looping.
        world.Seconds(6);
        Assert.Equal([loop], TestSounds.Playing());

        // The fire changes between entering and leaving, so the exit has to stop the loop that was
        // started, not the one that the fire would now call for.
        campfire.openBigFire(!isBig);
        PlayerSoundUtils.exitFocusBuildingSound(campfire.Id());
        world.Seconds(1.1);

        Assert.Empty(TestSounds.Playing());
    }

    [Fact]
    public void The_kitchen_is_heard_once_and_a_dormitory_not_at_all()
    {
        PlayerSoundUtils.playFocusBuildingSound(BuildingOf(BuildingObj.RestaurantType).Id());
        PlayerSoundUtils.playFocusBuildingSound(BuildingOf(BuildingObj.HotelType).Id());
        world.Seconds(1);
        Assert.Equal(["SceneSound09"], TestSounds.Playing());

        world.Seconds(5);

        Assert.Empty(TestSounds.Playing());
    }

    [Fact]
    public void Each_hero_of_the_game_has_a_call_of_their_own()
    {
        var heroes = UIHeroData.instance.GetAllHerosForTextFight();

        heroes.ForEach(PlayerSoundUtils.playSelectHeroSound);
        world.Frames(2);

        // Without heroes the next line would compare 0 with 0 and pass. A missing or shared call
        // makes the distinct count smaller than the number of heroes.
        Assert.NotEmpty(heroes);
        Assert.Equal(heroes.Count, TestSounds.Playing().Distinct().Count());
    }

    /// <summary>
    /// Finds the first table row of the type and then the scene's building with that row's id. A
    /// type without a row throws here.
    /// </summary>
    private static BuildingObj BuildingOf(int type) =>
        Current.Scene.getBuilding(
            DataManager.instance.GetFirstData<BuildingsTable>(nameof(BuildingsTable.type), type)!.id
        )!;
}
