using Tarnwik.Game.Core.Events;
using Tarnwik.Game.Core.Startup;
using Tarnwik.Game.Server;
using Tarnwik.Game.UI;

namespace Tarnwik.Game.Tests.Core;

/// <summary>What the start screen hands over to, under the shipped settings.</summary>
public class HandOverTests
{
    [Fact]
    public void Only_the_first_start_leads_into_the_opening_fight()
    {
        using var game = ScriptedPlayer.Start();
        Assert.Equal([MathUtils.ZeroStageId], StagesEnteredAtHandOver(game));

        Assert.Empty(StagesEnteredAtHandOver(game.Restart()));
        game.WaitUntil(() => UIManager.instance.IsOpen(UIPanelType.Main));
    }

    private static List<int> StagesEnteredAtHandOver(ScriptedPlayer game)
    {
        var entered = new List<int>();
        game.WaitUntil(() => GameController.Existing?.gameState == enumGameState.Running);
        GameEvent.EnterBattleScence = entered.Add;
        game.WaitUntil(() => SceneGraph.FindComponent<UILogin>() is null);
        return entered;
    }
}
