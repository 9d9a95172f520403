/*
 * Drives two model viewers with scripted pointer strokes, each set up from a scrap of interface
 * markup that holds only the control under test. The first must carry on after a fling and then
 * stop; the second must hold its swung position for a while and then go back.
 */
using Tarnwik.Game.Village.Viewers;

namespace Tarnwik.Game.Tests.Village;

public class ViewerTests
{
    [Fact]
    public void A_flicked_model_spins_on_and_comes_to_rest()
    {
        using var game = ScriptedPlayer.Facing(
            """<Image name="Pad" anchor="fill"><ModelRotateViewControl target="@Model" dragDensitivity="0.5" stopValue="4" damping="8" /><Node name="Model" /></Image>"""
        );
        var model = SceneGraph.FindActive("Model")!;

        game.Fling(new Vector2(100, 400), new Vector2(300, 400));
        var released = model.Rotation;
        game.Wait(0.6);
        var rested = model.Rotation;
        game.Wait(0.5);

        Assert.NotEqual(released, rested);
        Assert.Equal(rested, model.Rotation);
    }

    [Fact]
    public void A_swung_model_waits_and_then_returns_to_its_start()
    {
        using var game = ScriptedPlayer.Facing(
            """<Image name="Pad" anchor="fill"><PlayerScrutinizeControl IsRestRoate="true" /></Image>"""
        );
        var start = new Vector3(0, 0, -2);
        var model = new Node("Model") { Position = start };
        var viewer = SceneGraph.FindComponent<PlayerScrutinizeControl>()!;
        viewer.SetCenterPos(new Node("Centre"));
        viewer.InitScrutinize(model);

        game.Drag(new Vector2(100, 400), new Vector2(325, 400)).Wait(2);
        // The model starts 2 units from the centre, so an X close to -2 means about a quarter
        // turn, still held after two seconds.
        Assert.InRange(model.Position.X, -2, -1.9f);

        game.Wait(2);
        Assert.Equal(start, model.Position);
    }
}
