/*
 * Compares the notes above a table's columns with the summaries on the fields that read them.
 * RowClass and Notes agree with each other; each case of the theory spoils one of the two and
 * expects exactly one message, while the last test leaves both alone and expects none.
 */
using Tarnwik.Playtest.Checks.Tables;

namespace Tarnwik.Game.Tests.Tables;

public sealed class ColumnNoteCheckTests
{
    /// <summary>
    /// Column index 1 is skipped on purpose, so field order and column order differ. The messages
    /// count from 1: returnId reads index 2 and is reported as column 3.
    /// </summary>
    private const string RowClass = """
        public sealed class StepTable : Table
        {
            /// <summary>Step id.</summary>
            public int id;

            /// <summary>
            /// Group; it is saved when
            /// its last row finishes.
            /// </summary>
            public int returnId;

            /// <summary>The only step that may follow.</summary>
            public int next;

            public override void Read(SheetRow row)
            {
                id = row.Int(0);
                returnId = row.Int(2);
                next = row.Int(3);
            }
        }
        """;

    /// <summary>
    /// One note for each column, split at the bars. The second belongs to the column that no field
    /// reads, and must raise no fault.
    /// </summary>
    private const string Notes =
        "Step id|Not read|Group; it is saved when its last row finishes|The only step that may follow";

    [Theory]
    [InlineData(
        true,
        "Step id",
        "Row id",
        "column 1 (StepTable.id): the table's note \"Row id\" differs from the field's summary \"Step id.\""
    )]
    [InlineData(
        true,
        "Group; it is saved when its last row finishes",
        "The step to return to",
        "column 3 (StepTable.returnId): the table's note \"The step to return to\" differs from the field's summary \"Group; it is saved when its last row finishes.\""
    )]
    [InlineData(
        false,
        "/// <summary>The only step that may follow.</summary>",
        "",
        "column 4 (StepTable.next): the field has no summary; the table's note is \"The only step that may follow\""
    )]
    public void A_column_whose_note_and_summary_part_is_named_with_both_texts(
        bool inTable,
        string was,
        string now,
        string fault
    )
    {
        // Only one side is changed. The old text must occur there letter for letter; otherwise
        // nothing is replaced, no fault arises and Assert.Single fails.
        string code = inTable ? RowClass : RowClass.Replace(was, now, StringComparison.Ordinal);
        string notes = inTable ? Notes.Replace(was, now, StringComparison.Ordinal) : Notes;

        var faults = ColumnNoteCheck.FaultsOf("StepTable", code, "tables/Step.tsv", notes.Split('|'));

        Assert.Equal("tables/Step.tsv: " + fault, Assert.Single(faults));
    }

    [Fact]
    public void A_multi_line_summary_matches_its_note_without_the_closing_full_stop() =>
        Assert.Empty(ColumnNoteCheck.FaultsOf("StepTable", RowClass, "tables/Step.tsv", Notes.Split('|')));
}
