/*
 * Checks the game's day, the shading at night, the fire and the blizzard as the village shows
 * them. Shell and WindowLight read sprites of one cabin, and Showing lists which named effects are
 * active. Changes of light fade in, so those tests wait several seconds after setting the hour,
 * while the blizzard's change is read at once.
 */
using Tarnwik.Game.Village.Weather;
using Tarnwik.Game.Villagers;

namespace Tarnwik.Game.Tests.Village;

public class DayAndWeatherTests
{
    private static SpriteView Shell => Part("outView/out_1/Shell");
    private static SpriteView WindowLight => Part("RoomLight/Lights/Windows/Light");

    /// <summary>
    /// The local clock may change while the game is closed; the day keeps to the time that has passed. A real hour is
    /// five whole days of the game, and half an hour half a day.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(ZoneChange.HalfHourOff)]
    public void The_day_starts_at_eight_and_goes_on_while_the_game_is_closed(ZoneChange? change)
    {
        using var game = ScriptedPlayer.InVillage();
        // Minute 480 is 8:00. The 15 minutes of room are 7.5 real seconds, as one real second is
        // two minutes of the game.
        Assert.InRange(TarnwikTimer.TotalMinute, 480, 495);

        if (change is { } closedAcross)
        {
            // Puts the change of the local clock 30 seconds ahead, in the middle of the minute for
            // which the game is closed.
            game.Host.Time.Zone = Zones.Changing(
                closedAcross,
                at: game.Host.Time.GetUtcNow() + TimeSpan.FromSeconds(30)
            );
        }

        game.Restart(after: TimeSpan.FromMinutes(1)).WaitForVillage();
        // One real minute is 120 minutes of the game, so 480 becomes 600; a day that followed the
        // local clock would jump by far more.
        Assert.InRange(TarnwikTimer.TotalMinute, 600, 625);
    }

    [Fact]
    public void Night_fades_in_and_a_roof_that_comes_back_is_dark_and_lit()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        var night = XScenceEnviromentCtr.NightColor;
        Assert.Equal((Color.White, 0), (Shell.Color, WindowLight.Color.A));

        game.SetHour(18).Wait(5);
        // Halfway through the fade after 5 seconds; the 6 seconds that follow see it finished.
        Assert.InRange(WindowLight.Color.A, 0.4f, 0.6f);

        // Zooming in takes the roof away and zooming out brings it back, which must be in the
        // night colour and not in the white it began with.
        game.Wait(6).Wheel(4).Wait(1).Wheel(-4).Wait(1);
        Assert.Equal((night, 1), (Shell.Color, WindowLight.Color.A));
    }

    [Fact]
    public void The_night_shades_people_and_equipment_outdoors_but_not_those_in_a_room()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);
        var worker = VillagerManager
            .instance.Villagers.OfType<StandardVillager>()
            .First(villager => villager.GetWorkBuildingId() == Places.LumberYard);
        var yard = ScriptedPlayer.Building(Places.LumberYard).Node.Find("E1")!;
        // Reads the colour of the sprite's own material, not the sprite's Color that the cabin's
        // test compares.
        static bool IsShaded(Node node) =>
            node.GetInChildren<SpriteView>()!.OwnMaterial.GetColor(Material.MainColor) != Color.White;
        Assert.Equal((false, false), (IsShaded(worker.Node), IsShaded(yard)));

        game.SetHour(18).Wait(12);
        Assert.Equal((true, true), (IsShaded(worker.Node), IsShaded(yard)));

        game.SetHour(0).Wait(30);
        // By midnight the worker is in a room and loses the shade, while the equipment stays
        // outdoors and keeps it.
        Assert.Equal((false, true), (IsShaded(worker.Node), IsShaded(yard)));
    }

    /// <summary>
    /// The big fire takes the place of the small one: with both open, SmallFire must not be listed.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Storm")]
    [InlineData(true, false, "SmallFire Calm")]
    [InlineData(true, true, "BigFire Calm")]
    public void The_fire_and_the_cold_are_shown(bool small, bool big, string shown)
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small);

        GameUIInterface.Instance.OpenSmallFire(small);
        GameUIInterface.Instance.OpenBigFire(big);
        game.Wait(5);

        // Chill is asked for but expected in no case, so it would fail the test if it were active.
        Assert.Equal(shown, Showing("SmallFire", "BigFire", "Calm", "Chill", "Storm"));
    }

    [Fact]
    public void A_blizzard_changes_the_sun_and_thickens_the_snow()
    {
        using var game = ScriptedPlayer.InVillage(Saves.Small).Wait(1);
        var snow = XScenceBlizzardCtr.instance.particleSystemRenderer!;
        Assert.Equal(
            ("SmallSun", 0),
            (Showing("SmallSun", "BigSun"), snow.Material!.GetFloat(Particles.StormProperty))
        );

        game.StartBlizzard();

        // The same material is read before and after, and its storm value goes from 0 to 1.
        Assert.Equal(("BigSun", 1), (Showing("SmallSun", "BigSun"), snow.Material.GetFloat(Particles.StormProperty)));
    }

    /// <summary>
    /// Keeps the order of the arguments, not of the scene, so the expected text follows the call.
    /// </summary>
    private static string Showing(params string[] names) =>
        string.Join(' ', names.Where(name => SceneGraph.FindActive(name) is not null));

    private static SpriteView Part(string path) =>
        ScriptedPlayer.Building(Places.HearthCabin).Node.Find(path)!.GetComponent<SpriteView>()!;
}
