/*
 * Runs console commands inside a loaded village with features open and checks what the player then
 * sees. A fresh ScriptedPlayer is started for each test, since xUnit creates the class anew, and
 * the main screen must be up before the first command.
 */
namespace Tarnwik.Game.Tests.Tools;

public sealed class ConsoleInVillageTests : IDisposable
{
    private readonly ScriptedPlayer game = ScriptedPlayer.InVillage(Saves.FeaturesOpen).WaitFor("ui_main").Wait(1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_console_takes_the_keyboard_as_it_opens_and_starts_one_fight_at_a_time()
    {
        game.Hit(Key.F12).WaitFor("ui_gm/ButtonRun");
        Assert.True(game.Find<InputField>("Command").HasFocus);

        game.Type("Command", "enterbattle 1").Hit(Key.Enter).WaitForFight();
        // The first fight is already running, so this command must not replace its stage.
        game.RunCommand("enterbattle 2");

        Assert.Equal(1, XFightData.instance.StageId);
    }

    [Fact]
    public void A_panel_is_closed_by_name_and_a_missing_conversation_leaves_the_village_playable()
    {
        game.Host.ExpectError("can't find id:77777");
        game.Tap("ButtonTask").WaitFor("ui_task").Wait(1);

        game.RunCommand("close Task").WaitUntilGone("ui_task", withinSeconds: 2);
        // The missing conversation only logs an error. Opening a building afterwards proves that
        // input has not been left blocked.
        game.RunCommand("open conversation 77777").Wait(1);

        game.TapBuilding(Places.Kitchen).WaitFor("ui_building");
    }

    [Fact]
    public void Needs_go_down_to_nothing_and_up_to_full_but_not_beyond()
    {
        // Assert.All passes on an empty list, so the villagers must be shown to exist first.
        Assert.NotEmpty(Current.Scene.Villagers);
        // If -1000 were stored as it is, adding 100 would leave a value far below 95. Reaching the
        // range proves the stop at zero.
        game.RunCommand("modvw -1000").RunCommand("modvw 100");
        Assert.All(Current.Scene.Villagers, villager => Assert.InRange(villager.getWarm(), 95, 100));

        // With warmth close to full, a further 50 is answered by the "invalid input" toast and
        // leaves the value in range.
        game.RunCommand("modvw 50").Wait(0.5);

        Assert.Equal("无效输入", game.TextOf("Toast/Text"));
        Assert.All(Current.Scene.Villagers, villager => Assert.InRange(villager.getWarm(), 95, 100));
    }
}
