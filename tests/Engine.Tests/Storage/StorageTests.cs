/*
 * Checks what survives in the data folder when a game is killed, quits or restarts, and how
 * RowStore, Preferences and BoundedFile treat their files. The database tests write Crate rows
 * through OpenStore and end a frame to commit them or leave them pending, then restart the world
 * or copy the files and read the rows again. A store opened before a restart is not used after it;
 * the tests open a new one.
 */
using SQLite;

namespace Tarnwik.Engine.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    private const string SaveName = "test.db";

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_killed_game_keeps_whole_frames_and_nothing_of_the_one_it_died_in()
    {
        var store = OpenStore();
        store.Insert(new Crate { Id = 1, Amount = 5 });
        world.Frames();
        // Comes after the frame that committed the first insert, so the kill has to undo this
        // update and the next insert together.
        store.Update(new Crate { Id = 1, Amount = 0 });
        store.Insert(new Crate { Id = 2 });

        world.Restart(killed: true);

        Assert.Equal([(1, 5)], OpenStore().All<Crate>().Select(crate => (crate.Id, crate.Amount)));
    }

    [Fact]
    public void The_files_as_a_kill_would_leave_them_hold_the_last_commit()
    {
        var store = OpenStore();
        store.Insert(new Crate { Id = 1 });
        world.Frames();
        store.Insert(new Crate { Id = 2 });

        // Copied while the store is open, since closing it would tidy the write-ahead log into the main file.
        foreach (var ending in (string[])["", "-wal"])
        {
            // SQLite looks for the log under the main file's name plus -wal, so both copies need
            // the same stem. No frame follows the insert of 2, so neither copy holds it as
            // committed.
            File.Copy(store.FullPath + ending, Path.Combine(world.DataFolder, "left.db" + ending));
        }

        Assert.Equal([1], RowStore.Open("left.db").All<Crate>().Select(crate => crate.Id));
    }

    [Fact]
    public void A_game_that_ends_in_good_order_leaves_its_save_whole_in_one_file()
    {
        OpenStore().Insert(new Crate { Id = 1 });

        // No frame ran after the insert, so closing has to commit it and fold the log into the
        // main file.
        world.Restart();

        var save = Path.Combine(world.DataFolder, SaveName);
        Assert.False(File.Exists(save + "-wal"));
        File.Copy(save, Path.Combine(world.DataFolder, "alone.db"));
        Assert.Equal([1], RowStore.Open("alone.db").All<Crate>().Select(crate => crate.Id));
    }

    [Fact]
    public void What_is_written_while_quitting_is_kept_and_an_update_never_brings_a_row_back()
    {
        var store = OpenStore();
        // The handler runs while the restart closes the world, so the store must still take writes
        // then. The update of 2 finds no row and must not make one.
        World.Quitting += () => store.Insert(new Crate { Id = 1 });
        store.Update(new Crate { Id = 2 });

        world.Restart();

        Assert.Equal([1], OpenStore().All<Crate>().Select(crate => crate.Id));
    }

    [Fact]
    public void Rows_come_back_by_ascending_key_and_a_class_that_gained_a_property_gains_its_column()
    {
        var store = OpenStore();
        // Mixed ids, and one deleted and put back, keep the order of insertion from passing for
        // the order of keys.
        foreach (var id in (int[])[3, 1, 2])
        {
            store.Insert(new Crate { Id = id });
        }

        store.Delete(new Crate { Id = 1 });
        store.Insert(new Crate { Id = 1 });
        world.Restart();
        var grown = RowStore.Open(SaveName);
        // LabelledCrate maps to the same table as Crate, so this adds the Label column and leaves
        // the rows. Rows 1 and 3 have no label, which is compared as an empty string.
        grown.CreateTable(typeof(LabelledCrate));
        grown.Update(new LabelledCrate { Id = 2, Label = "seeds" });

        Assert.Equal(
            [(1, ""), (2, "seeds"), (3, "")],
            grown.All<LabelledCrate>().Select(crate => (crate.Id, crate.Label ?? ""))
        );
    }

    [Fact]
    public void An_update_writes_each_kind_of_column_as_the_mapper_does_and_only_to_the_row_of_its_key()
    {
        var store = OpenStore();
        store.CreateTable(typeof(Tally));
        using var mapper = new SQLiteConnection(Path.Combine(world.DataFolder, "mapper.db"));
        mapper.CreateTable<Tally>();
        Tally[] rows =
        [
            new() { Id = 1, Label = "none" },
            new() { Id = 2, Label = "none" },
            new() { Id = 3, Label = "none" },
        ];
        // Row 1 gets a value for each kind of column, row 2 a null, row 3 no update, and 4 has no
        // row to change, hence the counts 1, 1, 0.
        Tally[] updates =
        [
            new()
            {
                Id = 1,
                Count = -3,
                Ticks = long.MaxValue,
                IsOpen = true,
                Share = 0.1,
                Scale = 1.5f,
                Season = Season.Winter,
                Label = "snow",
            },
            new() { Id = 2, Label = null },
            new() { Id = 4, Label = "missing" },
        ];
        foreach (var row in rows)
        {
            store.Insert(row);
            mapper.Insert(row);
        }

        // ToArray runs the store's updates once, here; a lazy query would run them again each time
        // it is compared.
        var changed = updates.Select(store.Update).ToArray();

        // Comparing is what runs the mapper's updates, so this has to come before the rows are
        // read.
        Assert.Equal(updates.Select(row => mapper.Update(row)), changed);
        Assert.Equal([1, 1, 0], changed);
        Assert.Equal(QuotedRows(mapper.Query<Quoted>), QuotedRows(store.Query<Quoted>));
    }

    [Fact]
    public void A_data_folder_that_is_held_or_unwritable_is_refused_by_name()
    {
        var options = world.World.Options;
        // The lock is a file, so no folder can be made under it.
        var belowAFile = Path.Combine(world.DataFolder, "running.lock", "data");

        var held = Assert.Throws<StorageException>(() => new World(options));
        var unwritable = Assert.Throws<StorageException>(() => new World(options with { DataFolder = belowAFile }));

        Assert.Contains($"{world.DataFolder} is in use", held.Message);
        Assert.Contains($"{belowAFile} can't be written", unwritable.Message);
    }

    [Fact]
    public void Preferences_outlive_a_restart_and_a_damaged_file_is_set_aside()
    {
        var path = Path.Combine(world.DataFolder, Preferences.FileName);
        Preferences.SetInt("music", 3);
        world.Restart();
        Assert.Equal(3, Preferences.GetInt("music"));

        File.WriteAllText(path, "{ half");
        // Closing the old world must not save its preferences over the damaged text, which is
        // looked for afterwards in the file set aside.
        world.Restart();

        Assert.Equal(1, Preferences.GetInt("music", 1));
        Assert.Equal("{ half", File.ReadAllText(path + ".damaged"));
    }

    [Fact]
    public void A_bounded_file_keeps_the_latest_lines_within_its_limit()
    {
        var path = Path.Combine(world.DataFolder, "events.txt");
        using (var file = new BoundedFile(path, maxBytes: 100))
        {
            // Lines of 6 to 8 characters add up to some 4000 bytes, so the limit is passed many
            // times over.
            Enumerable.Range(0, 500).ToList().ForEach(number => file.AppendLine($"line {number}"));
        }

        Assert.Equal("line 499", File.ReadLines(path).Last());
        Assert.All(Directory.GetFiles(world.DataFolder, "events*"), kept =>
            Assert.InRange(new FileInfo(kept).Length, 1, 100)
        );
    }

    /// <summary>
    /// Tests call this again after a restart, so creating a table that exists must leave its rows
    /// alone.
    /// </summary>
    private static RowStore OpenStore()
    {
        var store = RowStore.Open(SaveName);
        store.CreateTable(typeof(Crate));
        return store;
    }

    [Fact]
    public async Task The_warm_up_works_its_tables_in_memory_and_leaves_the_data_folder_as_it_was()
    {
        var before = Directory.GetFileSystemEntries(world.DataFolder);

        await RowStore.WarmUp([typeof(Crate), typeof(LabelledCrate)]);

        Assert.Equal(before, Directory.GetFileSystemEntries(world.DataFolder));
    }

    /// <summary>Each row's columns as the database holds them, with their kinds: quoted text, a real, an integer or null.</summary>
    private static IEnumerable<string> QuotedRows(Func<string, object?[], List<Quoted>> query) =>
        query(
                "select quote(Count) || ' ' || quote(Ticks) || ' ' || quote(IsOpen) || ' ' || quote(Share) || ' '"
                    + " || quote(Scale) || ' ' || quote(Season) || ' ' || quote(Label) as Text from Tally order by Id",
                []
            )
            .Select(row => row.Text);

    public enum Season
    {
        Summer,
        /// <summary>
        /// Has the value 1, so writing it can be told from the default of 0.
        /// </summary>
        Winter,
    }

    public sealed class Tally
    {
        [PrimaryKey]
        public int Id { get; set; }

        public int Count { get; set; }

        public long Ticks { get; set; }

        public bool IsOpen { get; set; }

        public double Share { get; set; }

        public float Scale { get; set; }

        public Season Season { get; set; }

        public string? Label { get; set; }
    }

    /// <summary>
    /// Receives the one column that QuotedRows selects, matched by the name Text.
    /// </summary>
    public sealed class Quoted
    {
        public string Text { get; set; } = "";
    }

    public sealed class Crate
    {
        [PrimaryKey]
        public int Id { get; set; }

        public int Amount { get; set; }
    }

    [Table(nameof(Crate))]
    public sealed class LabelledCrate
    {
        [PrimaryKey]
        public int Id { get; set; }

        public int Amount { get; set; }

        public string? Label { get; set; }
    }
}
