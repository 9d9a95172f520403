/*
 * Follows the start of the game from its first state to the running village, and its stop when
 * tables or the save are damaged. The constructor listens for state changes before a test calls
 * Start, so the first one is not missed. The failure tests damage a file first, then start the
 * game and read World.Current.Failure, which must say where the damage is. The intact tables come
 * from the built content, so damage is done to real data.
 */
using System.Text.RegularExpressions;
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
        // Assigned and not added, so it takes the place of an earlier handler. Keeping the
        // callback holds the start just before the village, until the test calls it.
        GameEvent.EnterMainScence = callback => onVillageLoaded = callback;

        world.Until(() => onVillageLoaded != null);
        // The buildings report before the village has loaded, which must not carry the state past
        // StartGame or the bar past 95%.
        GameController.instance.onAllBuildingInited(1);
        world.Seconds(0.6);

        Assert.Equal([Initialized, LoginSucess, LoginSucess, StartGame], announced);
        // A list that equals its own sorted copy never went down.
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

    /// <summary>The start stops with the window's notice, whose button ends the game with a failure.</summary>
    [Theory]
    [InlineData("empty", "it is empty")]
    [InlineData("a level of abc", "Buildings row 1 has level \"abc\", which is not a whole number")]
    public void Damaged_tables_stop_the_start_before_the_save_is_opened_and_say_where(string damage, string named)
    {
        var built = BuiltTables();
        // Only the first level of 0 is changed; the message expected for it names Buildings row 1.
        var damaged = damage == "empty" ? "" : ReplaceFirst(built, "\"level\":0", "\"level\":\"abc\"");

        Assert.Equal($"The game's tables could not be loaded: {GameData.FileName}: {named}.", StartWithTables(damaged));
        // With no save file there, the start must have stopped before opening the save.
        Assert.False(File.Exists(DataFolder.Current.PathOf(ServerController.SaveFileName)));
    }

    [Fact]
    public void Tables_cut_in_half_are_named_by_the_row_and_column_where_they_break()
    {
        var built = BuiltTables();
        // Where the middle falls depends on the tables, so nothing fixed can be expected. The test
        // takes table, row and column from the message and looks them up in the text: the last row
        // begun must have that id and column, and the table must open before it.
        var half = built[..(built.Length / 2)];

        var failure = StartWithTables(half);

        var named = Regex.Match(failure ?? "", @"cut short or malformed in (\w+) row (\d+), column (\w+)\.$");
        Assert.True(named.Success, failure);
        var (table, id, column) = (named.Groups[1].Value, named.Groups[2].Value, named.Groups[3].Value);
        var lastRow = half[half.LastIndexOf("{\"id\":", StringComparison.Ordinal)..];
        Assert.StartsWith($"{{\"id\":{id},", lastRow);
        Assert.Contains($"\"{column}\":", lastRow);
        Assert.Contains($"\"{table}\":[", half[..half.LastIndexOf(lastRow, StringComparison.Ordinal)]);
    }

    [Fact]
    public void A_save_row_that_cannot_be_read_stops_the_start_and_says_which()
    {
        var save = DataFolder.Current.PathOf(ServerController.SaveFileName);
        world.ExpectError(save);
        Saves.Write(Saves.New);
        DBManager.Instance.Store.Execute("update TutoriaModel set Ids = '[['");
        world.Restart();
        // Read after the restart and before the start, so that a difference at the end can only
        // come from the start.
        var damaged = File.ReadAllBytes(save);

        TarnwikGame.Start();
        world.Until(() => World.Current.Failure is not null);

        Assert.Contains($"{save} is damaged: TutoriaModel row 1", World.Current.Failure);
        Assert.Equal(damaged, File.ReadAllBytes(save));
    }

    private static string BuiltTables() => File.ReadAllText(Path.Combine(Folders.BuiltContent, GameData.FileName));

    private static string ReplaceFirst(string text, string old, string replacement)
    {
        int at = text.IndexOf(old, StringComparison.Ordinal);
        return text[..at] + replacement + text[(at + old.Length)..];
    }

    /// <returns>Why the world has stopped.</returns>
    private string? StartWithTables(string tables)
    {
        world.ExpectError("GameData");
        world.ExpectError("game_data");
        world.WriteContent(GameData.FileName, tables);

        TarnwikGame.Start();
        // A fixed time and not a wait for the failure: if nothing stops the start, null is
        // returned and the caller's assertion reports it.
        world.Seconds(5);
        return World.Current.Failure;
    }
}
