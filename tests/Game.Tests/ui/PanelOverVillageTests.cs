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
        var reuse = new FrameReuse();
        float share = 1;
        World.AddStep(FramePhase.Draw, () => share = reuse.Compare(drawing.Build(), Screen.Size).Share);

        game.Tap($"ui_main/{button}").WaitUntil(() => IsFocused(panel)).Wait(0.1);

        Assert.InRange(share, 0, MostShareChanged);
    }

    private static bool IsFocused(UIPanelType panel) =>
        (FocusManager.instance.GetCurrentFocus() as UIBase)?.PanelType == panel;
}
