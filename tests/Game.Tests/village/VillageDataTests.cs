/*
 * Checks lookups in the building and scene tables, and the loading and unloading of an extra
 * scene, against a few made-up rows. The constructor fills the tables before each case and Dispose
 * takes the test world down after it, so no case sees another's rows.
 */
namespace Tarnwik.Game.Tests.Village;

public sealed class VillageDataTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the world stands before the tables
    /// are filled.
    /// </summary>
    private readonly TestWorld world = new();

    public VillageDataTests() =>
        TestTables.Use(
            new ItemShowTable
            {
                id = 1,
                itemAddData = """[[1,"A"],[3,"B"]]""",
                itemShowData = """[[1,"A",1],[3,"B",1],[4,"A",2]]""",
            },
            new EuipmentTable
            {
                id = 1,
                equipId = "A",
                resourcesData = """["bed_1","bed_2"]""",
            },
            new ScenesTable
            {
                id = 1,
                scenesId = 1,
                buildingsId = "first",
            },
            new ScenesTable
            {
                id = 2,
                scenesId = 1,
                buildingsId = "second",
            }
        );

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Level 0 reaches no entry and yet gives the first key, but no look and no icon. At level 9
    /// the key is B, from the entry at 3, while the 2 matches the show entry at 4, which belongs to
    /// A. Looks count from 1, so look 2 is bed_2.
    /// </summary>
    [Theory]
    [InlineData(0, "A", 1, 0, "")]
    [InlineData(3, "B", 1, 1, "icon_bed_1")]
    [InlineData(9, "B", 2, 2, "icon_bed_2")]
    public void A_group_level_picks_the_last_entry_that_it_reaches(
        int level,
        string key,
        int shown,
        int lookOfA,
        string icon
    )
    {
        var data = XBuildingData.instance;

        Assert.Equal((key, shown), data.GetEuipmentDataByGroupLevel(1, level));
        Assert.Equal(lookOfA, data.GetEuipmentLevel(1, "A", level));
        Assert.Equal(icon, data.GetEquipmentIcon("A", lookOfA));
    }

    /// <summary>
    /// The order of the table's rows decides, not that of the keys asked for; a key without a row
    /// gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("""["second","first"]""", "first")]
    [InlineData("""["elsewhere"]""", "")]
    public void Of_several_buildings_the_first_in_the_table_is_chosen(string keys, string chosen) =>
        Assert.Equal(chosen, XScenceData.instance.GetFilterBuilidngId(JsonTree.Parse(keys)));

    [Fact]
    public void A_scene_loaded_beside_the_others_can_be_unloaded_once()
    {
        world.WriteContent("scenes/Annex.xml", """<Scene><Node name="Shed" /></Scene>""");
        var loader = XScenceLoader.instance;
        var unloads = 0;

        loader.LoadScenceAdditive("Annex", null, null, param: 7, useLoading: false);
        world.Until(() => loader.SceneParam == 7, 1);
        Assert.NotNull(SceneGraph.FindActive("Shed"));

        // The second round finds nothing left to unload, and its callback must not run, so the
        // count stays at 1.
        for (var i = 0; i < 2; i++)
        {
            loader.UnLoadScence("Annex", () => unloads++, 0);
            world.Frames(3);
        }
        Assert.Equal((null, 1), (SceneGraph.FindActive("Shed"), unloads));
    }
}
