/*
 * Feeds short pieces of code to CodeAddressCheck and CaptionCheck and expects the fault that each
 * one holds. The shipped tables are loaded first, since captions are looked up by row.
 */
using Tarnwik.Playtest.Checks;

namespace Tarnwik.Game.Tests.Tables;

public sealed class CodeCheckTests
{
    /// <summary>
    /// In the last case the comma inside Max(a, b) must not count as a second value for the text.
    /// </summary>
    [Theory]
    [InlineData("""const string HitSound = "thud"; Play(HitSound);""", "sound 'thud'")]
    [InlineData("""const string DieEffect = "poof"; Show(DieEffect);""", "template 'poof'")]
    [InlineData("""const string RunClip = "Gallop"; Play(RunClip);""", "clip 'Gallop'")]
    [InlineData("""SetSprite(image, "Atlas_Common", "img_absent");""", "sprite 'img_absent'")]
    [InlineData("""[UIPanelType.Shop] = "{path:ui_absent}", Open(UIPanelType.Shop)""", "template 'ui_absent'")]
    [InlineData("const int HelloText = 987654;", "no row 987654")]
    [InlineData("const int Late = 10030; string.Format(data.GetUIString(Late), Max(a, b));", "only 1 values")]
    public void What_the_code_names_in_vain_is_found(string code, string fault)
    {
        using var world = new TestWorld();
        TestTables.UseShipped();
        var source = new GameSource("View", code);

        // Both checks run on each piece, and together they must report exactly one fault, so a
        // false alarm fails as well.
        Assert.Contains(
            fault,
            Assert.Single(CodeAddressCheck.FaultsOf([source]).Concat(CaptionCheck.FaultsOf(source)))
        );
    }
}
