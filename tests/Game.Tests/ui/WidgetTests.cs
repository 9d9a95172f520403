/*
 * Checks single widgets by letting time pass and reading their text, colour, material or position.
 * Each test opens its own ScriptedPlayer, in a village, on a bare interface or facing one
 * template, and the using declaration ends it with the test. Waits are chosen just before and just
 * after the moment a widget should change.
 */
using Tarnwik.Game.UI.Canvases;
using Tarnwik.Game.UI.Lists;
using Tarnwik.Game.UI.Tips;
using Tarnwik.Game.UI.Widgets;
using Tarnwik.Game.Village.Picking;

namespace Tarnwik.Game.Tests.UI;

public sealed class WidgetTests
{
    [Fact]
    public void An_idle_player_is_pointed_to_the_tasks()
    {
        using var game = ScriptedPlayer.InVillage(Saves.FeaturesOpen).WaitFor("ui_main");
        Assert.False(game.Sees("IdleFinger/Hand"));

        // The finger needs up to 35 idle seconds to come, and following it to the tasks must take
        // it away.
        game.WaitFor("IdleFinger/Hand", withinSeconds: 35).Tap("ButtonTask").WaitFor("ui_task");

        Assert.False(game.Sees("IdleFinger/Hand"));
    }

    [Fact]
    public void A_drag_hint_fades_in_and_after_a_hold_out_again()
    {
        using var game = ScriptedPlayer.OnBareInterface();
        ScriptedPlayer.ShowOnMainCanvas("""<Use template="ui_drag_hint" />""");
        var hint = SceneGraph.FindComponents<GameTouchText>().Single().maskable!;
        Assert.Equal(0, hint.Color.A);

        InputEvent.OnTapScreenMove!(1);
        game.Wait(0.3);
        // Lifting the finger after 0.3 s must not cut the hint short: it is fully opaque 1.2 s
        // after the first move and clear again by 1.7 s.
        InputEvent.OnTapScreenUp!(1);
        game.Wait(0.9);
        Assert.Equal(1, hint.Color.A);

        game.Wait(0.5);
        Assert.Equal(0, hint.Color.A);
    }

    [Fact]
    public void A_loss_takes_over_from_a_gain_and_only_a_gain_destroys_the_tip()
    {
        using var game = ScriptedPlayer.Facing("""<Use template="ui_amount_tip" />""");
        var tip = SceneGraph.FindComponents<UIBaseFlutterTip>().Single();
        tip.Init(1500);
        Assert.Equal("+1500", game.Wait(1).TextOf("Text"));

        // Sent while the gain is still showing, so the loss has to replace it.
        tip.InitReduce(20);
        Assert.Equal("-20", game.Wait(1).TextOf("Text"));
        Assert.False(game.Wait(1).Sees("Text"));
        // A loss only hides the tip, which is why the same object can take the next Init.
        Assert.True(tip.Exists());

        tip.Init(1);
        game.Wait(2);
        Assert.False(tip.Exists());
    }

    [Fact]
    public void The_light_sweeps_for_twenty_seconds()
    {
        using var game = ScriptedPlayer.Facing("""<Use template="ui_shining_badge" name="Badge" />""");

        // Looks at 19 s and 21 s, either side of the twenty.
        Assert.Equal(MaterialKind.Sweep, game.Wait(19).Find<Image>("Badge").Material?.Kind);
        Assert.Null(game.Wait(2).Find<Image>("Badge").Material);
    }

    [Fact]
    public void A_camera_is_fitted_to_the_markers_of_the_adapter_canvas()
    {
        using var game = ScriptedPlayer.OnBareInterface();
        var frame = UICommon.FindCanvas(UIConst.canvas_adapter)!.Node;
        // Moves the corner a quarter of the width right and half the height down before the camera
        // is made, which leaves a view from x 0.25, 0.75 wide and 0.5 high.
        frame.Find("topLeft")!.Rect.AnchoredPosition = frame.Rect.Size * new Vector2(0.25f, -0.5f);

        var fitted = Content.Require<Template>("fitted_camera").Instantiate();

        Assert.Equal(new Rect(0.25f, 0, 0.75f, 0.5f), fitted.GetComponent<Camera>()!.Viewport);
    }

    [Fact]
    public void An_item_tip_keeps_level_with_its_cell()
    {
        using var game = ScriptedPlayer.OnBareInterface();
        var page = ScriptedPlayer.ShowOnMainCanvas(
            """
            <Node name="Bag" anchor="fill">
              <Use template="ui_item_reward" name="Cell" x="400" y="300" />
              <Use template="ui_bag_item_tip" />
            </Node>
            """
        );
        var cell = page.GetInChildren<UIBaseItem>()!;
        cell.Init(101, 1);

        page.GetInChildren<UIBagItemTip>(includeInactive: true)!.Init(cell);
        // The cell moves after Init with no frame between, so a height read only once in Init
        // would be wrong.
        cell.Node.Rect.AnchoredPosition = new Vector2(400, -200);

        Assert.Equal("Wood", game.Wait(0.1).TextOf("Name"));
        Assert.Equal(cell.Node.Position.Y, game.Find("Board").Position.Y, 0.001);
    }
}
