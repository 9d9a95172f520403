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

    private static string ReplaceFirst(string text, string old, string replacement)
    {
        int at = text.IndexOf(old, StringComparison.Ordinal);
        return text[..at] + replacement + text[(at + old.Length)..];
    }

    [Fact]
    public async Task Every_table_of_the_save_can_be_warmed_up_from_a_new_row() =>
        await RowStore.WarmUp(DBManager.Tables);

    /// <summary>The start stops with the window's notice, whose button ends the game with a failure.</summary>
    [Theory]
    [InlineData("empty", "tables/GameData.json: it is empty.")]
    [InlineData("cut in half", "tables/GameData.json: it is cut short or malformed in ")]
    [InlineData(
        "a level of abc",
        "tables/GameData.json: Buildings row 1 has level \"abc\", which is not a whole number."
    )]
    public void Damaged_tables_stop_the_start_before_the_save_is_opened_and_say_where(string damage, string named)
    {
        var built = File.ReadAllText(Path.Combine(Folders.BuiltContent, GameData.FileName));
        world.ExpectError("GameData");
        world.ExpectError("game_data");
        world.WriteContent(
            GameData.FileName,
            damage switch
            {
                "empty" => "",
                "cut in half" => built[..(built.Length / 2)],
                _ => ReplaceFirst(built, "\"level\":0", "\"level\":\"abc\""),
            }
        );

        TarnwikGame.Start();
        world.Seconds(5);

        Assert.StartsWith($"The game's tables could not be loaded: {named}", World.Current.Failure);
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
