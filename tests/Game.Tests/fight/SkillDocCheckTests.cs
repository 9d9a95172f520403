/*
 * Checks the skill table of the fight document against rows that SkillDocCheck.RowOf builds from
 * the skill rules. Doc holds a right row for each skill and one foreign row that must be passed
 * over; a test then spoils one row and expects exactly one fault.
 */
using Tarnwik.Game.Fight.Skills;
using Tarnwik.Playtest.Checks;

namespace Tarnwik.Game.Tests.Fight;

public sealed class SkillDocCheckTests
{
    private static string[] Doc =>
        [.. Enum.GetValues<skillEnum>().Select(SkillDocCheck.RowOf), "| 5 | a table row of some other kind |"];

    [Fact]
    public void A_table_built_from_the_layouts_passes() => Assert.Empty(SkillDocCheck.FaultsOf(Doc));

    [Theory]
    [InlineData(
        "| 103 | Volley | projectiles added | attack % added, below 0 to lower it |",
        "| 103 | Volley | attack % | projectiles added |",
        "skill 103 reads \"103 | Volley | attack % | projectiles added\"; its rule has \"103 | Volley | projectiles added | attack % added, below 0 to lower it\""
    )]
    [InlineData(
        "| 211 | StunImpact | stun chance % | stun seconds |",
        "",
        "no row for skill 211; add \"| 211 | StunImpact | stun chance % | stun seconds |\""
    )]
    public void A_row_that_parts_from_the_rule_is_named_with_the_row_it_should_be(
        string row,
        string written,
        string fault
    )
    {
        // The row must equal a generated one to the letter; otherwise nothing is replaced and
        // Assert.Single fails for lack of a fault.
        string[] doc = [.. Doc.Select(line => line == row ? written : line)];

        Assert.Equal($"docs/fight.md: {fault}", Assert.Single(SkillDocCheck.FaultsOf(doc)));
    }
}
