using Tarnwik.Game.Core.Events;
using Tarnwik.Game.Core.Startup;
using Tarnwik.Game.Server;
using Tarnwik.Game.Server.Db;
using Tarnwik.Game.Tables;
using static Tarnwik.Game.Core.Startup.enumGameState;

namespace Tarnwik.Game.Tests.Core;

public sealed class StartUpTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<enumGameState> announced = [];

    public StartUpTests()
    {
        GameEvent.OnGameStateChange += announced.Add;
    }

    private static UILogin? StartScreen => SceneGraph.FindComponent<UILogin>();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_states_follow_in_order_while_the_bar_fills()
    {
        var shown = new List<float>();
        GameEvent.OnUpdatePreloadGameRes += (value, _) => shown.Add(value);
        TarnwikGame.Start();
        Action? onVillageLoaded = null;
        GameEvent.EnterMainScence = callback => onVillageLoaded = callback;

        world.Until(() => onVillageLoaded != null);
        GameController.instance.onAllBuildingInited(1);
        world.Seconds(0.6);

        Assert.Equal([Initialized, LoginSucess, LoginSucess, StartGame], announced);
        Assert.Equal(shown.Order(), shown);
        Assert.Equal((0.9f, "95%"), (shown[^1], StartScreen!.progress!.Text));
        Assert.Equal(["lgoin"], TestSounds.Playing());

        onVillageLoaded!();
        GameController.instance.onAllBuildingInited(1);
        world.Seconds(0.6);

        Assert.Equal([InitMainScence, Running], announced[^2..]);
        Assert.Equal("100%", StartScreen.progress.Text);
        Assert.Contains("Forest_ready", TestSounds.Playing());
    }

    [Fact]
    public async Task Every_table_of_the_save_can_be_warmed_up_from_a_new_row() =>
        await RowStore.WarmUp(DBManager.Tables);

    [Fact]
    public void Damaged_tables_stop_the_start_before_the_save_is_opened_and_say_why()
    {
        world.ExpectError("GameData");
        world.ExpectError("game_data");
        world.WriteContent(Path.Combine(GameData.Folder, "GameData" + GameData.Extension), "");

        TarnwikGame.Start();
        world.Seconds(5);

        Assert.Equal(LoginSucess, GameController.instance.gameState);
        Assert.True(StartScreen!.failureReason!.IsLive);
        Assert.Contains(GameData.FileName, StartScreen.failureReason.Text);
        Assert.False(File.Exists(DataFolder.Current.PathOf(ServerController.SaveFileName)));
    }

    [Fact]
    public void A_save_row_that_cannot_be_read_stops_the_start_and_says_which()
    {
        var save = DataFolder.Current.PathOf(ServerController.SaveFileName);
        world.ExpectError(save);
        Saves.Write(Saves.New);
        DBManager.Instance.Store.Execute("update TutoriaModel set Ids = '[['");
        world.Restart();
        var damaged = File.ReadAllBytes(save);

        TarnwikGame.Start();
        world.Until(() => World.Current.Failure is not null);

        Assert.Contains($"{save} is damaged: TutoriaModel row 1", World.Current.Failure);
        Assert.Equal(damaged, File.ReadAllBytes(save));
    }
}
