/*
 * Follows scripted starts and restarts from the start screen to the first game screen. Two tests
 * hook TestWorld.Opened before the game starts, so that they listen from the beginning: the
 * announcement sets a flag, and a step in the Draw phase reads and clears it, which ties each
 * announcement to the frame that shows it. TestWorld.Opened is static and outlives a test, so the
 * hook is taken off in a finally block.
 */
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
                // The extra second after the screen is up gives a surplus announcement time to
                // come; it would add an entry to the list.
                game.WaitUntil(() => ScriptedPlayer.FightScreen is not null).Wait(1);
                game.Restart().WaitForVillage();
            }

            using (var game = ScriptedPlayer.InVillage(Saves.Small))
            {
                game.Restart(after: TimeSpan.FromHours(1)).WaitFor("ui_offline").Wait(1);
            }

            // One entry for each start, in order: the first start, its restart, the village from a
            // save, and that village after an hour away. A start screen still up would show as
            // "Login" in front.
            Assert.Equal(["Fight", "Main", "Main", "Main Offline"], built);
        }
        finally
        {
            TestWorld.Opened -= Listen;
        }
    }

    [Fact]
    public void The_pictures_that_the_opening_fight_brings_are_asked_for_before_the_start_screen_gives_way()
    {
        // The copies of pages that no frame before the first screen's has drawn, and those asked for by then.
        HashSet<FileTexture> drawnBefore = [];
        (HashSet<FileTexture> Brought, HashSet<FileTexture> Asked)? fight = null;
        bool isAnnounced = false;
        void Listen(TestWorld _)
        {
            UILogin.FirstScreenBuilt += () => isAnnounced = true;
            World.AddStep(FramePhase.Draw, NotePages);
        }

        void NotePages()
        {
            var drawn = CopiesDrawn();
            if (isAnnounced)
            {
                var asked = World.Get<TextureWarming>().Asked.Select(FirstCopyOf);
                // Only the first announcement is kept. Both sets are copied here, so pages asked
                // for in later frames cannot make the check pass.
                fight ??= ([.. drawn.Except(drawnBefore)], [.. asked]);
                isAnnounced = false;
            }
            // Comes after the comparison; done earlier, it would count this frame's own pages as
            // drawn before and leave nothing brought.
            drawnBefore.UnionWith(drawn);
        }

        TestWorld.Opened += Listen;
        try
        {
            using var game = ScriptedPlayer.Start();
            game.WaitUntil(() => fight is not null);
        }
        finally
        {
            TestWorld.Opened -= Listen;
        }

        var (brought, asked) = fight!.Value;
        // An empty set is a subset of anything, so without this line the next check could pass
        // having compared nothing.
        Assert.NotEmpty(brought);
        // The first argument is the superset: each page brought must be among those asked for,
        // while asking for more is allowed.
        Assert.Subset(asked, brought);
    }

    /// <summary>The copy of each page drawn that a window would read first: its half-size one, if it has one.</summary>
    private static HashSet<FileTexture> CopiesDrawn()
    {
        HashSet<FileTexture> copies = [];
        foreach (var batch in World.Get<DrawQueue>().Build().Batches)
        {
            if (batch.Texture is FileTexture page)
            {
                copies.Add(FirstCopyOf(page));
            }
        }
        return copies;
    }

    /// <summary>
    /// Applied to the pages drawn and to those asked for alike, so that a full-size page and its
    /// half-size copy compare as one.
    /// </summary>
    private static FileTexture FirstCopyOf(FileTexture page) => page.HalfSize ?? page;

    /// <summary>
    /// Yields in a fixed order, Login, Fight, Main, Offline, so that the joined names can be
    /// compared as text.
    /// </summary>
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
        // Assignment replaces the game's own handler, so a stage is noted and not entered through
        // it. It waits until the game is running because the handler's owner assigns this field
        // too and could overwrite an earlier one.
        GameEvent.EnterBattleScence = entered.Add;
        game.WaitUntil(() => SceneGraph.FindComponent<UILogin>() is null);
        return entered;
    }
}
