/*
 * Tests what the save file holds after an orderly close, a kill, damage, a lock or a failed write.
 * A test plays on a server, then calls Server.Restart, whose whileClosed callback changes the
 * files between the two runs. With killed: true, only what was committed before is there
 * afterwards. The failure tests begin with StartExpectingFailure, check the message with
 * AssertStopped, and compare the file's bytes or rows to show that the refused start wrote
 * nothing.
 */
using SQLite;
using SQLitePCL;
using static Tarnwik.Game.Core.Events.GameRequestEvent;
using static Tarnwik.Playtest.Support.SmallVillage;
using static Tarnwik.Playtest.Support.TestServer;

namespace Tarnwik.Game.Tests.Server;

public sealed class SaveTests : ServerTest
{
    /// <summary>
    /// Marks where the first page ends, so that damage can spare the file's header, and gives the
    /// size expected of a save that was created but never committed to.
    /// </summary>
    private const int PageSize = 4096;

    /// <summary>
    /// The endings of the database itself, its write-ahead log and the log's shared-memory index,
    /// to be appended to the save's path.
    /// </summary>
    private static readonly string[] LogEndings = ["", "-wal", "-shm"];

    /// <summary>Any connection rewrites the log's index, but what it indexes must stay.</summary>
    private static readonly string[] SaveAndLog = ["", "-wal"];

    [Fact]
    public void A_new_player_gets_the_starting_grant_once()
    {
        Start();
        Assert.True(Ask.IsFirstLogin());

        // Two restarts, so that a grant repeated on any later login would show in the amounts
        // held. loginNum is then 2, although the game has been started three times.
        Server.Restart();
        Server.Restart();

        Assert.Equal((false, 2), (Ask.IsFirstLogin(), Current.Player.loginNum));
        Assert.Equal((50, 1, 2, 40, 200), (Held(Diamond), Held(Ticket), Held(Food), Held(Meat), Held(Coal)));
        Assert.Equal(Huntress, Ask.GetAllHero().Single().Id());
    }

    [Fact]
    public void Closing_keeps_everything_up_to_the_last_second()
    {
        Start();
        Server.Restart();
        Ask.OpenSmallFire(true);
        Ask.PlayedStory();
        Ask.AddMonstrId(1);
        Ask.AddMonstrId(1);
        Ask.AddMonstrId(2);
        // Progress goes to 3 and the later zeros don't lower it. The ids are kept in order of
        // arrival and 605 is not added twice, which gives [605, 601].
        Request_TutoriaProgress!(3, 605);
        Request_TutoriaProgress!(0, 601);
        Request_TutoriaProgress!(0, 605);
        Server.Seconds(5);
        var satiety = Ask.GetVillagerSatiety(1);

        Server.Restart();

        // The fire burns one coal a second, so five seconds take 200 down to 195. No twelfth
        // second has come since it was lit, so it is the close that must save this.
        Assert.Equal((195, satiety), (Held(Coal), Ask.GetVillagerSatiety(1)));
        Assert.Equal((true, false), (Ask.isOpenSmallFire(), Ask.IsFirstPlayStory()));
        // Id 1 was added twice and id 2 once, and only id 1 is held afterwards.
        Assert.Equal((true, false), (Ask.HasMonsterId(1), Ask.HasMonsterId(2)));
        Assert.Equal(3, Ask.getTutoriaVO().progress);
        Assert.Equal([605, 601], Ask.getTutoriaVO().Ids);

        // Opening and closing again without any play must leave the saved rows equal.
        var rows = SavedRows();
        Server.Restart();
        Assert.Equal(rows, SavedRows());
    }

    [Fact]
    public void Running_changes_are_saved_in_one_commit_every_twelfth_second()
    {
        Start();
        Ask.OpenSmallFire(true);
        Server.Seconds(1);
        // Counted after one second, so that the commits of the start and of lighting the fire are
        // not taken for the periodic one.
        var commits = DBManager.Instance.Store.CommitCount;

        // This runs seconds 2 to 23, which hold the twelfth but not the twenty-fourth, hence one
        // commit.
        Server.Seconds(22);
        Assert.Equal(commits + 1, DBManager.Instance.Store.CommitCount);

        // The kill loses seconds 13 to 23. The commit of second 12 remains, with 200 - 12 = 188
        // coal.
        Server.Restart(killed: true);
        Assert.Equal(188, Held(Coal));
    }

    [Fact]
    public void A_change_that_is_saved_at_once_takes_the_waiting_ones_along()
    {
        Start();
        Ask.OpenSmallFire(true);
        Server.Seconds(3);
        var coal = Held(Coal);

        // Three seconds are too few for the periodic save, so the burnt coal can reach the file
        // only along with the wood.
        Give(Wood, 1);
        Server.World.Frames();
        Server.Restart(killed: true);

        Assert.Equal(coal, Held(Coal));
    }

    [Fact]
    public void A_save_with_fewer_columns_opens_and_keeps_its_rows()
    {
        Start();
        // Stages 1 and 2 are won and stage 3 is open, which gives three rows whose Challenge must
        // outlive the dropped column.
        WinStages(2);

        Server.Restart(whileClosed: () =>
            RunSql("alter table StageModel drop column hpRate", "alter table TutoriaModel drop column Ids")
        );

        Assert.Equal(
            [(true, 0), (true, 0), (false, 0)],
            Ask.GetAllStage().Select(stage => (stage.Challenge, stage.hpRate))
        );
        // The dropped Ids column comes back without a value, and adding to it must begin a new
        // list rather than fail.
        Request_TutoriaProgress!(1, 7);
        Assert.Equal([7], Ask.getTutoriaVO().Ids);
    }

    [Fact]
    public void Values_and_column_names_cannot_change_a_statement()
    {
        Start();
        const string hostile = "x'; drop table ItemModel; --";

        // Sets BuildingOid to the hostile text in the row whose BuildId is 2. Had the text run as
        // SQL, the row could not be found by it below.
        DBManager.Instance.UpdateRecords<BuildingModel>("BuildingOid", hostile, "BuildId", "2");

        // The column is written in other capitals here, so names are matched without regard to
        // case. A name that is no column, such as the expression in the next check, throws.
        Assert.Equal(Campfire, DBManager.Instance.QueryRecords<BuildingModel>("buildingoid", hostile).Single().BuildId);
        Assert.Throws<ArgumentException>(() => DBManager.Instance.QueryRecords<BuildingModel>("1=1 or Level", 0));
        Assert.Null(DBManager.Instance.QueryFirstRecord<IDModel>("Id", "9"));
        Assert.True(Server.World.HasLogged("could not found any data by sql:select * from IDModel where Id='9'"));
    }

    /// <summary>
    /// Damage from 0 destroys the SQLite header. Damage from 4096 leaves the header whole, so it
    /// has to be found in the pages behind it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void A_damaged_save_stops_the_game_and_is_left_as_it_was(int damageFrom)
    {
        StartExpectingFailure();
        byte[] damaged = [];

        Server.Restart(whileClosed: () =>
        {
            damaged = File.ReadAllBytes(Server.SavePath);
            Array.Fill(damaged, (byte)'x', damageFrom, 4096);
            File.WriteAllBytes(Server.SavePath, damaged);
        });

        AssertStopped("is damaged");
        // The file is compared only after another restart, so neither the failed start nor what
        // follows it may write to the save.
        Server.World.Restart();
        Assert.Equal(damaged, File.ReadAllBytes(Server.SavePath));
    }

    [Fact]
    public void A_damaged_save_beside_its_write_ahead_log_is_left_as_a_killed_game_left_it()
    {
        StartExpectingFailure();
        Server.Restart();
        Ask.OpenSmallFire(true);
        Give(Wood, 1);
        Server.World.Frames();
        // Read while the game still runs, because an orderly close would fold the log into the
        // database. These are the files that a kill would leave.
        var left = LogEndings.ToDictionary(ending => ending, ending => File.ReadAllBytes(Server.SavePath + ending));
        // Everything after the first page is overwritten, so the header still looks like a
        // database with a log beside it.
        Array.Fill(left[""], (byte)'x', PageSize, left[""].Length - PageSize);

        Server.Restart(whileClosed: () => WriteFiles(left));

        AssertStopped("is damaged");
        Server.World.Restart();
        // The log's index is compared too, and any connection would rewrite it, so the damage has
        // to be found without touching these files.
        Assert.All(left, file => Assert.Equal(file.Value, File.ReadAllBytes(Server.SavePath + file.Key)));
    }

    /// <summary>
    /// Each row gives a statement that spoils one value and the words that must name its table, row
    /// and column. 4294967297 is 2^32 + 1, which would pass for 1 star if cut to 32 bits. 9e999 is
    /// beyond a double and is stored as infinity. Text such as 'high' is possible because SQLite
    /// keeps it even in a numeric column.
    /// </summary>
    [Theory]
    [InlineData(
        "update TutoriaModel set Ids = '[['",
        "TutoriaModel row 1 has Ids [[, which is no list of tutorial ids"
    )]
    [InlineData("update BuildingModel set Level = 'high' where BuildId = 2", "BuildingModel row 2 has Level 'high'")]
    [InlineData("update HeroModel set Star = 4294967297", "HeroModel row 3001 has Star 4294967297")]
    [InlineData(
        "update BuildingModel set buildingTime = 9223372036854775807 where BuildId = 5",
        "BuildingModel row 5 has buildingTime 9223372036854775807, which is no time"
    )]
    [InlineData(
        "update ItemModel set Count = 9e999 where EXItemId = 105",
        "ItemModel row 105001 has Count Inf, which is not a finite number"
    )]
    [InlineData("update ItemModel set Count = -3 where EXItemId = 105", "ItemModel row 105001 has Count -3")]
    [InlineData("insert into SchedulerModel values (9, 2, 'north', 0)", "SchedulerModel row 9 has param north")]
    public void A_row_that_cannot_be_read_stops_the_game_by_name_and_is_left_as_it_was(string damage, string named)
    {
        StartExpectingFailure();
        // Saves a tutorial row, without which the update of TutoriaModel would change nothing and
        // the start would succeed.
        Request_TutoriaProgress!(1, 7);
        byte[] damaged = [];

        Server.Restart(whileClosed: () =>
        {
            RunSql(damage);
            // Read after RunSql has closed its connection, so the bytes already hold the damage.
            damaged = File.ReadAllBytes(Server.SavePath);
        });

        AssertStopped($"is damaged: {named}");
        Server.World.Restart();
        Assert.Equal(damaged, File.ReadAllBytes(Server.SavePath));
    }

    /// <summary>A start would take each of these for a new game or a new village, and save over the loss.</summary>
    [Theory]
    [InlineData("drop table ItemModel", "it has no table ItemModel")]
    [InlineData("drop table MonsterModel", "it has no table MonsterModel")]
    [InlineData("delete from PlayerModel", "PlayerModel has no row")]
    [InlineData("delete from BuildingModel", "BuildingModel has no row of scene 1's buildings")]
    [InlineData("delete from BuildingModel where BuildId = 2", "BuildingModel has no row 2, the campfire's")]
    [InlineData("delete from SceneModel", "SceneModel has no row 1, the player's scene")]
    [InlineData("delete from IDModel where Id = 1", "IDModel has no row 1, an id counter")]
    [InlineData("delete from IDModel where Id = 2", "IDModel has no row 2, an id counter")]
    [InlineData(
        "delete from ItemModel",
        "ItemModel has no rows 1001001, 1008001, 104001, 103001 or 105001, which every village holds"
    )]
    [InlineData("delete from ItemModel where EXItemId = 103", "ItemModel has no row 103001, which every village holds")]
    public void A_save_that_lacks_what_every_village_holds_stops_the_game_by_name_and_is_left_as_it_was(
        string damage,
        string named
    )
    {
        StartExpectingFailure();
        // Wood is no row that every village holds: when ItemModel is emptied, the message names
        // five rows and this is not among them.
        Give(Wood, 1);
        Dictionary<string, byte[]?> left = [];

        Server.Restart(whileClosed: () =>
        {
            RunSql(damage);
            left = SaveFiles();
        });

        AssertStopped($"is damaged: {named}");
        Server.World.Restart();
        Assert.Equal(left, SaveFiles());
        // The connection in RunSql was the last one, so its close removed the log and the index.
        // With the comparison above, this shows that the refused start has not left new ones
        // behind.
        Assert.Equal([null, null], [left["-wal"], left["-shm"]]);
    }

    /// <summary>
    /// A file that holds tables has been saved in, whatever the preferences say: they may have been lost, or the save
    /// brought from another folder.
    /// </summary>
    [Theory]
    [InlineData("delete from PlayerModel", "PlayerModel has no row")]
    [InlineData("drop table ItemModel", "it has no table ItemModel")]
    public void A_save_that_lacks_what_every_village_holds_is_damaged_also_without_the_preferences(
        string damage,
        string named
    )
    {
        StartExpectingFailure();
        Dictionary<string, byte[]?> left = [];

        Server.Restart(whileClosed: () =>
        {
            RunSql(damage);
            // With the preferences gone, only the tables in the file can tell that a game was
            // saved in it.
            File.Delete(Path.Combine(Server.World.DataFolder, Preferences.FileName));
            left = SaveFiles();
        });

        AssertStopped($"is damaged: {named}");
        Server.World.Restart();
        Assert.Equal(left, SaveFiles());
        // The refused starts must not write new preferences either, or they would leave a trace of
        // a game that never opened.
        Assert.False(File.Exists(Path.Combine(Server.World.DataFolder, Preferences.FileName)));
    }

    /// <summary>The loss may lie in the write-ahead log alone, where a killed game left it.</summary>
    [Fact]
    public void A_row_missing_only_in_the_write_ahead_log_is_damage_and_the_log_is_left_as_it_was()
    {
        StartExpectingFailure();
        Server.World.Frames();
        Dictionary<string, byte[]?> left = [];

        Server.Restart(killed: true, whileClosed: () =>
        {
            using (var database = new SQLiteConnection(Server.SavePath))
            {
                // Without this setting, closing the last connection would move the deletion into
                // the database and remove the log, and the loss would no longer lie in the log
                // alone.
                raw.sqlite3_db_config(database.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
                database.Execute("delete from PlayerModel");
            }

            left = SaveFiles();
        });

        AssertStopped("is damaged: PlayerModel has no row");
        Server.World.Restart();
        // Guards the test itself: if there were no log, the comparison below would still pass but
        // would prove nothing about it.
        Assert.NotNull(left["-wal"]);
        Assert.Equal(left, SaveFiles());
    }

    [Fact]
    public void An_empty_save_is_damaged_once_a_game_has_been_saved_in_it()
    {
        StartExpectingFailure();

        Server.Restart(whileClosed: () => File.WriteAllBytes(Server.SavePath, []));
        AssertStopped("is damaged: it is empty");
        Server.World.Restart();
        Assert.Empty(File.ReadAllBytes(Server.SavePath));

        // The player puts the save away, and the next first launch is ended before its first commit.
        Server.Restart(killed: true, whileClosed: () => File.Delete(Server.SavePath));
        // The callback runs after the killed first launch and finds one page without a game in it.
        // Unlike the empty file above, this must count as a new game, with a first login and the
        // full 200 coal.
        Server.Restart(killed: true, whileClosed: () => Assert.Equal(PageSize, new FileInfo(Server.SavePath).Length));
        Assert.True(Ask.IsFirstLogin());
        Assert.Equal(200, Held(Coal));
    }

    [Fact]
    public void A_locked_save_stops_the_game_and_opens_again_once_it_is_free()
    {
        StartExpectingFailure();
        SQLiteConnection? other = null;

        // The second connection is kept in a variable because its open transaction is the lock. It
        // lasts until Dispose below.
        Server.Restart(whileClosed: () => (other = new SQLiteConnection(Server.SavePath)).Execute("begin exclusive"));
        AssertStopped("is locked");

        other!.Dispose();
        Server.Restart();
        Assert.Equal(200, Held(Coal));
    }

    [Theory]
    [InlineData("query_only = 1", "can't be read or written")]
    [InlineData("max_page_count = 1", "the disk is full")]
    public void A_write_that_fails_stops_the_game_and_leaves_no_half_action(string pragma, string reason)
    {
        StartExpectingFailure();
        // Settles the save first, so that the rows taken as the state before are not changed by a
        // login or a waiting commit.
        Server.Restart();
        Server.World.Frames();
        var before = SavedRows();
        var store = DBManager.Instance.Store;
        // This change is still waiting when the write fails. It must be gone afterwards, which the
        // comparison of rows at the end shows.
        Give(Wood, 1);
        store.Query<IDModel>($"pragma {pragma}");

        // 100,000 characters fit in no free space of a small save, so the insert needs new pages
        // and meets the page limit.
        var bulky = new SundryModel { Id = 99, Data = new string('x', 100_000) };
        Assert.Throws<StorageException>(() => DBManager.Instance.Insert(bulky));

        AssertStopped(reason);
        Server.Restart();
        Assert.Equal(before, SavedRows());
    }

    [Fact]
    public void A_login_without_its_scene_stops_and_saves_nothing()
    {
        StartExpectingFailure();
        Server.World.ExpectError("ScenesTable>have no scene:1");
        var scene = Server.Tables.Row<ScenesTable>(1);
        Server.Tables.Rows.Remove(scene);

        // Without a save this login is that of a new player, the case in which a half-made village
        // could be written.
        Server.Restart(whileClosed: () => File.Delete(Server.SavePath));
        AssertStopped("create sceneObj failed");

        Server.Tables.Rows.Insert(0, scene);
        Server.Restart();
        // Still a first login with the full grant, so the failed one left nothing that the game
        // takes for a saved village.
        Assert.Equal((true, 200), (Ask.IsFirstLogin(), Held(Coal)));
    }

    /// <summary>The save passes its check and is opened, and the login fails only then.</summary>
    [Fact]
    public void A_login_that_fails_leaves_the_save_and_its_log_as_a_killed_game_left_them()
    {
        StartExpectingFailure();
        Server.World.ExpectError("ScenesTable>have no scene:1");
        Give(Wood, 1);
        Server.World.Frames();
        var wood = Held(Wood);
        // Taken from the running game, with the wood's commit in the log. The index is left out
        // because this save is really opened, which rewrites it.
        var left = SaveAndLog.ToDictionary(ending => ending, ending => File.ReadAllBytes(Server.SavePath + ending));
        var scene = Server.Tables.Row<ScenesTable>(1);
        Server.Tables.Rows.Remove(scene);

        // The restart closes the game in order first, which changes the files, so the copies are
        // put back before the next start.
        Server.Restart(whileClosed: () => WriteFiles(left));
        AssertStopped("create sceneObj failed");
        Server.World.Restart();
        Assert.All(left, file => Assert.Equal(file.Value, File.ReadAllBytes(Server.SavePath + file.Key)));

        Server.Tables.Rows.Insert(0, scene);
        Server.Restart();
        Assert.Equal(wood, Held(Wood));
    }

    /// <summary>The save and its log as they are now, and null for one that is not there.</summary>
    private Dictionary<string, byte[]?> SaveFiles() =>
        LogEndings.ToDictionary(
            ending => ending,
            ending => File.Exists(Server.SavePath + ending) ? File.ReadAllBytes(Server.SavePath + ending) : null
        );

    /// <summary>
    /// Overwrites the files given and removes none, so an ending missing from the dictionary stays
    /// as it is on disk.
    /// </summary>
    private void WriteFiles(Dictionary<string, byte[]> files)
    {
        foreach (var (ending, bytes) in files)
        {
            File.WriteAllBytes(Server.SavePath + ending, bytes);
        }
    }

    /// <summary>
    /// Start must come first, because the save's path, which the expected error contains, is known
    /// only once the server exists.
    /// </summary>
    private void StartExpectingFailure()
    {
        Start();
        Server.World.ExpectError(Server.SavePath);
    }

    /// <summary>
    /// Looks for three things in the failure: the path of the save, the reason, and the promise
    /// that it was left as it was. The promise is only text here, so callers compare the files or
    /// rows themselves.
    /// </summary>
    private void AssertStopped(string reason)
    {
        Assert.Contains(Server.SavePath, World.Current.Failure);
        Assert.Contains(reason, World.Current.Failure);
        Assert.Contains("It has been left as it was.", World.Current.Failure);
    }
}
