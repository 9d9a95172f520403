/*
 * Covers how rows and texts are looked up once tables are in memory, and how raw cell text is
 * turned into values. Some tests build a TableParser from a few hand-made skill rows, so no
 * loading is involved; others put rows into a TestWorld or leave it empty and ask DataManager. The
 * remaining ones call the cell parsers and random pickers directly, including with empty input.
 */
using Tarnwik.Game.Tables;

namespace Tarnwik.Game.Tests.Tables;

public sealed class TableLookupTests
{
    private static DataManager Data => DataManager.instance;

    [Fact]
    public void A_later_row_takes_the_place_of_an_earlier_one_with_its_id()
    {
        // The third row repeats id 1 with another group. It takes over the first row's position,
        // so id 1 still comes first but with group 2, and a search for group 1 finds only row 2.
        var table = new TableParser<skillTable>([Skill(1, group: 1), Skill(2, group: 1), Skill(1, group: 2)]);

        Assert.Equal([(1, 2), (2, 1)], table.GetAllDatas2List().Select(row => (row.id, row.skillGroup)));
        Assert.Equal([2], Ids(table.GetDataByField("skillGroup", 1)));
        // The result follows the order of the ids asked for, and the unknown id 9 is skipped.
        Assert.Equal([2, 1], Ids(table.GetDatas([2, 9, 1])));
    }

    [Fact]
    public void Rows_are_found_by_the_text_of_one_or_more_columns()
    {
        var table = new TableParser<skillTable>([Skill(1, 1), Skill(2, 1, open: 0), Skill(3, 2), Skill(4, 1)]);

        // Values are matched by their text, so 1 and "1" lead to the very same list.
        Assert.Same(table.GetDataByField("skillGroup", 1), table.GetDataByField("skillGroup", "1"));
        // Both columns must match: row 2 has the group but is not open, and row 3 is open but in
        // group 2.
        Assert.Equal([1, 4], Ids(table.GetDataByField(["isOpen", "skillGroup"], [1, 1])));
        Assert.Equal([3], Ids(table.GetDataByField("Id", 3)));
        Assert.Empty(table.GetDataByField("unknown", 1));
        // Skill leaves enumValue unset, and searching it for empty text gives an empty list, not
        // the rows that lack a value.
        Assert.Empty(table.GetDataByField("enumValue", ""));
        Assert.False(table.ContainIndex("enumValue"));
    }

    [Theory]
    [InlineData(1, "7", "你好")]
    [InlineData(2, "7", "Say\n\"hello\"")]
    [InlineData(3, "7", "")]
    [InlineData(1, "8", "")]
    [InlineData(1, "as it stands", "as it stands")]
    public void A_text_comes_from_the_column_of_the_language(int language, string id, string expected)
    {
        using var world = new TestWorld();
        // The language number picks a LocalizationTable row, whose language names the column of
        // StringsTable. Number 2 has no row here and still gives the en text; number 3 names a
        // column that does not exist and gives an empty text. The en text holds literal backslash
        // sequences, which come back as a real line break and quotes.
        TestTables.Use(
            new LocalizationTable { id = 1, language = "zh_Hans" },
            new LocalizationTable { id = 3, language = "no_such_column" },
            new StringsTable
            {
                id = 7,
                zh_Hans = "你好",
                en = "Say\\n\\\"hello\\\"",
            }
        );

        TableManager.SetLanguage(language);

        Assert.Equal(expected, Data.GetString(id));
    }

    [Fact]
    public void Before_loading_every_lookup_finds_nothing()
    {
        using var world = new TestWorld();

        Assert.Null(Data.GetDataById<ItemTable>(101));
        Assert.Null(Data.GetLastData<ItemTable>("type", 1));
        Assert.Empty(Data.GetAllDatas<ItemTable>());
        // Joining the three results lets one comparison prove that all of them are empty.
        Assert.Equal("", Data.GetUIString(3) + Data.GetIcon(1) + Data.GetIcon("abc"));
    }

    [Fact]
    public void A_json_cell_is_parsed_once()
    {
        var row = new BuildingsTable { conditionsData = """[[],["B0201",2.5]]""" };

        // Same compares references, so it fails if the second read parses the text again.
        Assert.Same(row.conditions, row.conditions);
        Assert.Empty(row.conditions[0]);
        Assert.Equal(("B0201", 2.5f), (row.conditions[1][0].Text, row.conditions[1][1].Float));
    }

    [Fact]
    public void Separated_cells_are_split_and_null_counts_as_absent()
    {
        // The text splits at '|' first and ',' second, so [1][1] is the 4.5 of "3,4.5".
        Assert.Equal(4.5f, DataConfig.ParseStrToFloat2("1,2|3,4.5", '|', ',')![1][1]);
        // A fourth part is ignored.
        Assert.Equal(new Vector3(1, 2, 3), DataConfig.ParseStrToVector3("1;2;3;4", ';'));
        Assert.Empty(DataConfig.ParseStrToInt("null", ','));
        Assert.Null(DataConfig.ParseStrToInt2("", '|', ','));
    }

    [Fact]
    public void Random_picks_leave_out_what_is_excluded_and_cope_with_nothing_left()
    {
        using var world = new TestWorld();
        var passersBy = new npcRefreshFrequency { NPC = [1, 2, 3] };

        // With 1 and 3 excluded only 2 is left, which makes the random result certain.
        Assert.Equal(2, passersBy.RandNPC([1, 3]));
        Assert.Equal(-1, passersBy.RandNPC([1, 2, 3]));
        Assert.Equal(-1, new scenceWayPoints().RandomMoveModel());
        Assert.Null(new BlockGroupConfig().RandomBlock(0));
    }

    private static skillTable Skill(int id, int group, int open = 1) =>
        new()
        {
            id = id,
            skillGroup = group,
            isOpen = open,
        };

    private static IEnumerable<int> Ids(List<skillTable> rows) => rows.Select(row => row.id);
}
