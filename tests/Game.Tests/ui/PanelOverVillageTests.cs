using Tarnwik.Game.UI.Panels;

namespace Tarnwik.Game.Tests.UI;

/// <summary>How much of the view a panel over the living village leaves to be drawn again, frame after frame.</summary>
public sealed class PanelOverVillageTests
{
    /// <summary>
    /// Beside these panels the village shows through their shade over less than a tenth of the view; under them it is
    /// hidden. Counted under them as well, it was a third of the view and more.
    /// </summary>
    private const float MostShareChanged = 0.2f;

    [Theory]
    [InlineData("ButtonResource", UIPanelType.BuildingResoureStatic)]
    [InlineData("ButtonStage", UIPanelType.StageList)]
    public void A_panel_that_has_popped_up_hides_the_moving_village_under_it_from_the_next_frames(
        string button,
        UIPanelType panel
    )
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full).Wait(1);
        var drawing = World.Get<DrawQueue>();
        var reuse = new DirtyRegionTracker();
        float share = 1;
        World.AddStep(FramePhase.Draw, () => share = reuse.Compare(drawing.Build(), Screen.Size).Share);

        game.Tap($"ui_main/{button}").WaitUntil(() => IsFocused(panel)).Wait(0.1);

        Assert.InRange(share, 0, MostShareChanged);
    }

    /// <summary>
    /// The tap's frame sets the task list up and draws the village as it was, but for what moves in it: the list is
    /// drawn from the next frame on. Drawn in the tap's frame as well, its first picture changed that frame's list by 21
    /// quads from the one before, all on top of its setting up, in one long frame.
    /// </summary>
    [Fact]
    public void A_panel_is_first_drawn_in_the_frame_after_the_one_that_makes_it()
    {
        const int VillagesOwnChange = 4 * DrawList.VerticesPerQuad;
        using var game = ScriptedPlayer.InVillage(Saves.Full).Wait(1);
        var drawing = World.Get<DrawQueue>();
        var frames = new List<(bool HasPanel, int Corners)>();
        World.AddStep(FramePhase.Draw, () => frames.Add((IsMade(UIPanelType.Task), drawing.Build().Vertices.Length)));

        game.Tap("ui_main/ButtonTask").Wait(0.1);

        int made = frames.FindIndex(frame => frame.HasPanel);
        var (before, making, shown) = (frames[made - 1].Corners, frames[made].Corners, frames[^1].Corners);
        Assert.InRange(making - before, -VillagesOwnChange, VillagesOwnChange);
        Assert.True(shown - before > VillagesOwnChange);
    }

    private static bool IsMade(UIPanelType panel) =>
        SceneGraph.AllNodes.Any(node =>
            node.ActiveInHierarchy && node.GetComponent<UIBase>() is { } view && view.PanelType == panel
        );

    private static bool IsFocused(UIPanelType panel) =>
        (FocusManager.instance.GetCurrentFocus() as UIBase)?.PanelType == panel;
}
