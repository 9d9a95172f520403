/*
 * Runs scene changes in a world whose content is two empty home scenes and a loading scene with
 * its controller. One test goes from home to home by way of the loading scene, the other asks for
 * a scene that has no content. Loading takes frames, so both let the world run before they look at
 * the result.
 */
using Tarnwik.Game.Core.Loading;
using Tarnwik.Game.Core.Modules;

namespace Tarnwik.Game.Tests.Core;

public sealed class SceneModuleTests : IDisposable
{
    private readonly TestWorld world = new(
        content:
        [
            ("scenes/MainIsle.xml", "<Scene />"),
            ("scenes/Campsite.xml", "<Scene />"),
            ("scenes/Loading.xml", """<Scene><LoadingController name="Loading" /></Scene>"""),
        ]
    );

    public void Dispose() => world.Dispose();

    [Fact]
    public void Moving_to_the_other_home_unloads_the_first_and_the_loading_scene()
    {
        // This player's serial number, 42, is the end of the key LAST_SCENE_42 that is read below.
        GameMofoManager.Instance.RegisterModuleData(new Player(), (int)GameModuleType.Player);
        var arrived = false;
        SceneModule.instance.LoadScence("MainIsle");
        world.Frames(2);

        SceneModule.instance.LoadScenceAdditive("Campsite", () => arrived = true, param: 7, useLoading: true);
        world.Until(() => arrived);

        Assert.Equal(["Campsite"], SceneGraph.LoadedScenes.Select(scene => scene.Name));
        Assert.Equal((7, "Campsite"), (SceneModule.instance.SceneParam, Preferences.GetString("LAST_SCENE_42")));
    }

    [Fact]
    public void A_failed_load_is_logged_and_reports_no_success()
    {
        world.ExpectError("Nowhere");
        var calls = 0;

        // Both callbacks raise one counter, so a zero shows that neither ran.
        SceneModule.instance.LoadScence("Nowhere", () => calls++, () => calls++, param: 7);
        world.Seconds(1);

        Assert.Equal((0, 0, ""), (calls, SceneModule.instance.SceneParam, SceneModule.instance.CurrentSceneName));
        Assert.True(world.HasLogged("Nowhere.xml"));
    }

    private sealed class Player : BaseModuleData<Player>
    {
        public long GetSerialNumber() => 42;
    }
}
