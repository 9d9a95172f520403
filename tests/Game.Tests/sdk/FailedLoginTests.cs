/*
 * Plays the box that an empty login answer brings up: its texts are resolved, the game does not
 * quit by itself, and a tap on either button makes it quit within two seconds.
 */
using Tarnwik.Game.Sdk;

namespace Tarnwik.Game.Tests.Sdk;

public class FailedLoginTests
{
    [Theory]
    [InlineData("ButtonOk")]
    [InlineData("ButtonCancel")]
    public void Either_button_of_the_box_quits_the_game(string button)
    {
        using var game = ScriptedPlayer.OnBareInterface();

        SDKManager.Instance.OnSDKLogin("");
        game.WaitUntil(() => game.CanTap(button));
        Assert.DoesNotContain(game.Texts(), text => text.Contains("Undefined"));
        Assert.False(World.Current.QuitRequested);

        game.Tap(button).WaitUntil(() => World.Current.QuitRequested, withinSeconds: 2);
    }
}
