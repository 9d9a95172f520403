/*
 * Breaks one cell of the shipped tables per case and checks that the table check for that row
 * class reports exactly one fault, placed by file, line, row id and column. The theory data
 * carries the check class, the row class, the id, the column, the broken text and the place
 * expected in the message. The check is created through reflection and reads the tables as they
 * stand in memory, so the cell has to be broken before it runs.
 */
using Tarnwik.Game.Tables;
using Tarnwik.Playtest.Checks.Tables;

namespace Tarnwik.Game.Tests.Tables;

public sealed class TableCheckTests
{
    /// <summary>
    /// The number in the place is a line of the file, not an id: Task row 31 is expected at
    /// Task.tsv:34 and hero 3001 at hero.tsv:4.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(BuildingTableCheck),
        typeof(BuildingsTable),
        1,
        "upgradeCost",
        "[[101,5],[],[]]",
        "Buildings.tsv:4"
    )]
    [InlineData(
        typeof(BuildingTableCheck),
        typeof(BuildingsTable),
        2,
        "arowConditions",
        """[[],["B0102_E1",11],["B0102_E1",20]]""",
        "Buildings.tsv:5"
    )]
    [InlineData(typeof(GroupTableCheck), typeof(GroupItemTable), 11, "heroLevelUnlockPosNum", "[0]", "GroupItem.tsv:4")]
    [InlineData(typeof(RewardTableCheck), typeof(dropTable), 100, "reward", "[[3,4242,1]]", "drop.tsv:4")]
    [InlineData(typeof(HeroTableCheck), typeof(heroTable), 3001, "skillId", "[102]", "hero.tsv:4")]
    [InlineData(typeof(StageTableCheck), typeof(levelTable), 1, "waveRefresh", "[0,20,10]", "level.tsv:4")]
    [InlineData(typeof(ProgressTableCheck), typeof(TaskTable), 1, "param1", """["B9999",1]""", "Task.tsv:4")]
    [InlineData(typeof(RoleTableCheck), typeof(GroupItemTable), 61, "baseProduce", "[103,2]", "GroupItem.tsv:12")]
    [InlineData(typeof(ProgressTableCheck), typeof(TaskTable), 31, "param1", "[1001,1]", "Task.tsv:34")]
    [InlineData(typeof(SkillTableCheck), typeof(skillTable), 105, "value", "[2,50,0]", "skill.tsv:8")]
    [InlineData(typeof(SkillTableCheck), typeof(skillTable), 513, "value", "[25]", "skill.tsv:68")]
    [InlineData(typeof(TraitTableCheck), typeof(traitsTable), 3, "value", "[50,3,0.5]", "traits.tsv:6")]
    [InlineData(typeof(TraitTableCheck), typeof(traitsTable), 1, "value", "[7,3,0.6,0.3]", "traits.tsv:4")]
    public void A_broken_cell_is_named_by_file_row_and_column(
        Type check,
        Type table,
        int id,
        string column,
        string cell,
        string place
    )
    {
        using var world = new TestWorld();
        TestTables.UseShipped();
        // A column's raw text sits in a field called after it with "Data" added, so skillId is
        // written through skillIdData. Single throws unless exactly one row has the id.
        table.GetField(column + "Data")!.SetValue(TestTables.RowsOf(table).Single(row => row.Id == id), cell);

        var faults = ((TableCheck)Activator.CreateInstance(check)!).FaultsOfLoadedTables();

        // Single also fails the test if the broken cell sets off a second fault.
        Assert.StartsWith($"tables/{place}: row {id}, column {column}: ", Assert.Single(faults));
    }
}
