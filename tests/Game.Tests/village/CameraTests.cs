/*
 * Moves the village camera by drag, fling, wheel, pan and focus, and checks where it comes to
 * rest. The rig carries the camera: drags and pans move the rig, while a focus moves the camera
 * away from it until the exit brings both together. Focus and pan exclude each other, so the tests
 * also check that a refused request leaves no state behind.
 */
using Tarnwik.Game.Village.Cameras;

namespace Tarnwik.Game.Tests.Village;

public class CameraTests
{
    private static readonly Vector2 Middle = new(270, 480);

    private static Node Rig => CameraController.instance.Node;
    private static Camera Eye => Camera.Main!;

    [Fact]
    public void The_camera_at_rest_once_it_has_closed_in_on_the_opening_village_lets_go_of_what_it_showed_on_the_way()
    {
        using var game = ScriptedPlayer.InVillage();
        var view = World.Get<SettledView>();

        // The resting view is not due at a count of 0 and is due at FramesToShow.
        Assert.False(view.IsDue(0, out _));
        Assert.True(view.IsDue(SettledView.FramesToShow, out _));
    }

    [Fact]
    public void The_island_stays_under_a_dragging_finger_and_the_rig_over_the_island()
    {
        using var game = ScriptedPlayer.InVillage();
        // The point of the island under the finger. After the drag it must lie within 10 pixels of
        // where the finger ended.
        var grabbed = Eye.ScreenToWorld(Middle.WithZ(0));
        var pulledTo = Middle + new Vector2(80, -120);

        game.Drag(Middle, pulledTo).Wait(1);
        Assert.True(Vector2.Distance(pulledTo, Eye.WorldToScreen(grabbed).XY()) < 10);

        // Six flings carry the rig well past the edge. Pulling right and down moves it left and
        // up, so it must end where a far point at (-100, 100) is clamped to.
        for (var i = 0; i < 6; i++)
        {
            game.Fling(Middle, pulledTo).Wait(0.5);
        }

        Assert.Equal(CameraEvent.GetSafePos!(new Vector3(-100, 100, 0)), Rig.Position);
    }

    [Fact]
    public void The_wheel_zooms_between_limits_and_a_lock_holds_the_camera_still()
    {
        using var game = ScriptedPlayer.InVillage();
        // Far more wheel than the zoom allows, so the size read next is the near limit itself.
        game.Wheel(40).Wait(2);
        var nearest = Eye.OrthographicSize;
        Assert.InRange(nearest, 4, 5);

        GameEvent.LockCameraPan!(true);
        var place = Rig.Position;
        game.Wheel(-3).Drag(Middle, Middle * 1.3f).Wait(1);
        // Compared exactly: under the lock neither wheel nor drag may move anything, even
        // slightly.
        Assert.Equal((nearest, place), (Eye.OrthographicSize, Rig.Position));

        GameEvent.LockCameraPan(false);
        game.Wheel(-40).Wait(2);
        Assert.InRange(Eye.OrthographicSize, 15, 17);
    }

    [Fact]
    public void Leaving_a_focus_brings_the_rig_over_the_building_and_the_zoom_back()
    {
        using var game = ScriptedPlayer.InVillage();
        var size = Eye.OrthographicSize;
        var target = new Vector3(2, 4, 0);

        Focus(target);
        game.Wait(1);
        Assert.True(CameraController.instance.IsZoomToHideOutViewSize());
        CameraEvent.ExitCameraFocus!();
        // A second exit must do no harm, neither moving the camera nor leaving a flag set.
        CameraEvent.ExitCameraFocus();
        game.Wait(1);

        Assert.True(Vector3.Distance(target, Rig.Position) < 0.001f);
        // A local position of zero means the camera sits on its rig again, so the rig has taken
        // over the place that was focused.
        Assert.Equal((Vector3.Zero, size), (Eye.Node.LocalPosition, Eye.OrthographicSize));
        Assert.False(CameraEvent.IsCameraInFocus || CameraEvent.IsCameraFocusing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_focus_asked_for_while_the_camera_is_busy_is_ignored_and_blocks_no_taps(bool isPanning)
    {
        using var game = ScriptedPlayer.InVillage();
        var first = new Vector3(1, 3, 0);
        if (isPanning)
        {
            CameraEvent.PanCameraRigTo!(first, null);
        }
        else
        {
            Focus(first);
            game.Wait(1);
        }

        Focus(new Vector3(-3, -3, 0));
        game.Wait(1);

        Assert.False(CameraEvent.IsCameraFocusing);
        // The first target has X 1 and the refused one X -3, so X is enough to tell which was
        // followed.
        Assert.Equal(first.X, Eye.Node.Position.X, 0.001f);
    }

    [Fact]
    public void An_exit_without_a_focus_leaves_a_pan_alone()
    {
        using var game = ScriptedPlayer.InVillage();
        var target = new Vector3(1, 3, 0);

        CameraEvent.PanCameraRigTo!(target, null);
        // Called while the pan is still under way; the pan must go on and reach its target.
        CameraEvent.ExitCameraFocus!();

        Assert.False(CameraEvent.IsCameraFocusing);
        game.Wait(1);
        Assert.Equal(target, Eye.Node.Position);
    }

    [Fact]
    public void A_fling_of_the_sliding_rig_stops_where_its_view_meets_the_edge()
    {
        using var game = ScriptedPlayer.Facing("");
        var stage = Template
            .FromText(
                """
                <Node>
                  <BoxCollider name="Area" Size="12 30" />
                  <Node name="Rig"><CameraZoomPan VisibleArea="@Area" damping="0.95" /><Camera name="Eye" /></Node>
                </Node>
                """
            )
            .Instantiate();

        game.Fling(Middle, Middle - new Vector2(100, 0)).Wait(2);

        // The area is 12 wide around the origin, so its right edge is at 12 / 2 = 6. The fling to
        // the left pushes the view towards that edge.
        Assert.Equal(6, stage.GetInChildren<Camera>()!.VisibleArea.Right, 0.001f);
    }

    private static void Focus(Vector3 target)
    {
        // Works on a copy, so the shared default setting keeps its own target and building.
        var focus = CameraSetting.DefaultSetting!.copy();
        (focus.targetPos, focus.buildingId) = (target, Places.Campfire);
        CameraEvent.FocusCameraTo!(focus);
    }
}
