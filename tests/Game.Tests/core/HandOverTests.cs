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

    [Fact]
    public void The_first_screen_is_announced_once_it_is_built_and_only_then()
    {
        // What is drawn in the frame in which each announcement comes. Each start of a world clears the game's hubs.
        var built = new List<string>();
        bool isAnnounced = false;
        void Listen(TestWorld _)
        {
            UILogin.FirstScreenBuilt += () => isAnnounced = true;
            World.AddStep(FramePhase.Draw, NoteScreens);
        }

        void NoteScreens()
        {
            if (isAnnounced)
            {
                built.Add(string.Join(" ", ScreensUp()));
                isAnnounced = false;
            }
        }

        TestWorld.Opened += Listen;
        try
        {
            using (var game = ScriptedPlayer.Start())
            {
                game.WaitUntil(() => ScriptedPlayer.FightScreen is not null).Wait(1);
                game.Restart().WaitForVillage();
            }

            using (var game = ScriptedPlayer.InVillage(Saves.Small))
            {
                game.Restart(after: TimeSpan.FromHours(1)).WaitFor("ui_offline").Wait(1);
            }

            Assert.Equal(["Fight", "Main", "Main", "Main Offline"], built);
        }
        finally
        {
            TestWorld.Opened -= Listen;
        }
    }

    private static IEnumerable<UIPanelType> ScreensUp()
    {
        if (SceneGraph.FindComponent<UILogin>() is not null)
        {
            yield return UIPanelType.Login;
        }

        if (ScriptedPlayer.FightScreen is not null)
        {
            yield return UIPanelType.Fight;
        }

        foreach (var panel in (UIPanelType[])[UIPanelType.Main, UIPanelType.Offline])
        {
            if (UIManager.instance.IsOpenPanel(panel))
            {
                yield return panel;
            }
        }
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
