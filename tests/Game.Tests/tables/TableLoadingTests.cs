/*
 * Loads the game's tables from the packed JSON asset and from the spreadsheets, and checks that
 * both give the same rows and that damaged input stops loading with a message naming the spot.
 * Most tests go through Load, which starts DataManager, runs frames until it must have ended and
 * returns the failure or null. Others drive the manager frame by frame, or call the build's table
 * reader and the sheet reader directly. Errors that a test provokes are announced with ExpectError
 * before the step that logs them.
 */
using System.Text.Json;
using Tarnwik.Game.Tables;
using Tarnwik.Pipeline.Tables;

namespace Tarnwik.Game.Tests.Tables;

public sealed class TableLoadingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the world exists before the manager is
    /// fetched.
    /// </summary>
    private readonly TestWorld world = new();
    private readonly TableManager manager = TestTables.Manager;

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_packed_asset_and_the_spreadsheets_give_equal_rows_for_every_table()
    {
        Assert.Null(Load(EnumLoadTableMethod.PackedAssetLoad));
        Assert.All(TableManager.RowClasses, rowClass => Assert.NotEmpty(TestTables.RowsOf(rowClass)));
        // ToList turns the rows into text now. A lazy query would run only after the second load
        // and compare the spreadsheets with themselves.
        var packed = TableManager.RowClasses.Select(RowsAsText).ToList();

        Assert.Null(Load(EnumLoadTableMethod.DirectLoad));

        Assert.Equal(36, packed.Count);
        Assert.Equal("Wood", manager.GetString(manager.GetData<ItemTable>(101)!.name));
        Assert.Equal(packed, TableManager.RowClasses.Select(RowsAsText));
    }

    [Fact]
    public void Tables_are_registered_one_a_frame()
    {
        manager.Init(null, Content.Require<GameData>(ExcelConfig.game_data));
        // There are 36 row classes, so 35 frames leave one table unregistered and the next frame
        // completes the set.
        world.Frames(35);
        Assert.False(manager.Ready);

        world.Frames();
        Assert.True(manager.Ready);
    }

    [Theory]
    [InlineData(null, "tables/Broken.json: no such file")]
    [InlineData("{\"Item\": [{\"id\": ", "tables/Broken.json: it is cut short or malformed in Item row 1 of the file")]
    [InlineData(
        "{\"Item\": [{\"id\": 101}, {\"id\": 102, \"name\": ",
        "tables/Broken.json: it is cut short or malformed in Item row 102, column name"
    )]
    [InlineData(
        "{\"Item\": [{\"id\": 101}, {\"id\": 102, \"name\": Wood}]}",
        "tables/Broken.json: it is cut short or malformed in Item row 102, column name"
    )]
    [InlineData(
        "{\"Buildings\": [{\"id\": 1}, {\"id\": 5, \"groupItemsData\": \"[\\\"B0201_E1\"}]}",
        "tables/Broken.json: Buildings row 5 has groupItemsData [\"B0201_E1, which is not JSON"
    )]
    [InlineData("{}", "tables/Broken.json holds no tables")]
    public void A_missing_damaged_or_empty_packed_asset_stops_loading_and_is_named(string? text, string expected)
    {
        // The asset is looked up by this name, so the loader now wants tables/Broken.json. When
        // text is null nothing is written, which makes the missing-file case.
        ExcelConfig.game_data = "Broken";
        if (text is not null)
        {
            world.WriteContent("tables/Broken.json", text);
        }
        world.ExpectError("Broken.json");
        world.ExpectError("load game_data error");

        // Load returns null on success, and Contains fails on null, so a load that wrongly
        // succeeds is caught here too.
        Assert.Contains(expected, Load(EnumLoadTableMethod.PackedAssetLoad));
        Assert.True(world.HasLogged(expected));
    }

    [Fact]
    public void An_unreadable_spreadsheet_stops_the_game_and_is_named()
    {
        world.WriteContent("Excels/Localization.xlsx", "not a workbook");
        world.ExpectError("Localization.xlsx");

        // No failure callback is passed here, unlike in Load; the reason is then read from the
        // world's Failure. The success callback fails the test if it is ever reached.
        DataManager.instance.InitData(() => Assert.Fail("start-up went on"), EnumLoadTableMethod.DirectLoad);
        world.Frames(40);

        Assert.Contains("Localization.xlsx cannot be read", world.World.Failure);
    }

    [Fact]
    public void A_bad_cell_stops_loading_and_is_named_by_file_row_and_column()
    {
        // WriteSheet puts three header rows on top, so these are sheet rows 4 and 5. Row 4 has
        // text in column 4 as well but an empty first cell, and it is not reported; "first" in row
        // 5, column 4 is the bad cell, counted from one.
        WriteSheet("Localization", ["", "", "skipped", "x", ""], [1, "", "English", "first", "en"]);
        world.ExpectError("Localization.xlsx");

        Assert.Contains("Localization.xlsx, row 5, column 4", Load(EnumLoadTableMethod.DirectLoad));
        Assert.False(manager.Ready);
    }

    [Fact]
    public void Destroying_a_duplicate_manager_leaves_the_kept_one()
    {
        var duplicate = new Node("Second").AddComponent<TableManager>();
        world.Frames();

        Assert.False(duplicate.Exists());
        Assert.Same(manager, TableManager._instance);
    }

    [Theory]
    [InlineData("1\tmany\t[]", "(4): error CONTENT: column 2 (count)")]
    [InlineData("1\t2\t[1,", "(4): error CONTENT: column 3 (list)")]
    [InlineData("1\t2\t[]\n1\t3\t[]", "(5): error CONTENT: id 1 is already used on line 4")]
    public void The_build_refuses_a_bad_row(string rows, string expected)
    {
        world.WriteContent("Bad.tsv", "Id\tCount\tList\nid\tcount\tlist\nint\tint\tjson\n" + rows);

        var error = Assert.Throws<Pipeline.Building.ContentException>(() =>
            new TableFile(Path.Combine(world.ContentFolder, "Bad.tsv"))
        );

        Assert.Contains(expected, error.Report);
    }

    [Fact]
    public void A_sheet_fills_the_properties_that_its_header_names_and_goes_on_after_a_bad_cell()
    {
        string path = Path.Combine(world.DataFolder, "npc.xlsx");
        TableStep.WriteSpreadsheet(
            path,
            [
                ["-", "-", "-"],
                ["npcId", "Name", "WayPointIds"],
                ["int", "string", "int[]"],
                ["x", "Liv", "3,4"],
            ]
        );
        // The message says "row 3, column 0" and counts from zero: it means the "x" in the fourth
        // row, first column. That cell cannot become an int, so npcId stays 0 while the name and
        // way points of the same row are still filled.
        world.ExpectError("第3行第0列");

        var npc = Assert.Single(DataConfig.CreateArrayWithExcel<npcData>(path));

        Assert.Equal((0, "Liv"), (npc.npcId, npc.Name));
        Assert.Equal([3, 4], npc.WayPointIds);
    }

    /// <summary>Loads to the end, and gives the reason if that failed.</summary>
    private string? Load(EnumLoadTableMethod method)
    {
        bool loaded = false;
        string? failure = null;
        DataManager.instance.InitData(() => loaded = true, method, reason => failure = reason);
        // One table is registered a frame, so 40 frames are enough for all 36.
        world.Frames(40);
        // Exactly one of the two callbacks must have been called; both or neither fails the test.
        Assert.NotEqual(loaded, failure is not null);
        return failure;
    }

    private void WriteSheet(string name, params object[][] rows)
    {
        // The header is as wide as the first row given, and the same line serves as all three
        // header rows.
        object[] header = [.. rows[0].Select(_ => "header")];
        string folder = Directory.CreateDirectory(Path.Combine(world.ContentFolder, "Excels")).FullName;
        TableStep.WriteSpreadsheet(Path.Combine(folder, name + ".xlsx"), [header, header, header, .. rows]);
    }

    private static string RowsAsText(Type rowClass)
    {
        // GetFields returns public fields only. Their values are serialised so that two loads,
        // which build separate row objects, can be compared by content; the class name in front
        // shows which table differs.
        var rows = TestTables.RowsOf(rowClass).Select(row => rowClass.GetFields().Select(field => field.GetValue(row)));
        return rowClass.Name + JsonSerializer.Serialize(rows);
    }
}
