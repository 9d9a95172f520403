/*
 * Checks jumps between panels by raising GameEvent.JumpTo directly, with the panel to leave, a
 * list whose first number is the jump kind, and a callback. Each test case starts its own game in
 * a small saved village, because xUnit makes a new instance for every case, and Dispose ends that
 * game. The tests cover jumps that open another panel, jumps made inside the building panel, and
 * data that leads nowhere.
 */
namespace Tarnwik.Game.Tests.UI;

public sealed class JumpTests : IDisposable
{
    private const int ToBuilding = 1;
    private const int ToGroupItem = 3;
    private const int ToSource = 14;
    private const int ToKitchen = 122;

    /// <summary>Jump kinds that lead to a building like the first, though the shipped table has no row of them.</summary>
    private static readonly int[] LikeTheFirst = [2, 5, 9];

    private readonly ScriptedPlayer game = ScriptedPlayer.InVillage(Saves.Small).WaitFor("ui_main").Wait(1);

    private static UIManager Panels => UIManager.instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(UIPanelType.HeroList, false, 6, 3001)]
    [InlineData(UIPanelType.HeroList, false, 6)]
    [InlineData(UIPanelType.StageList, true, 8, 2)]
    [InlineData(UIPanelType.StageList, true, 8)]
    [InlineData(UIPanelType.DrawBox, true, 10)]
    [InlineData(UIPanelType.Tech, true, 11)]
    [InlineData(UIPanelType.VillagerMgr, true, 13)]
    [InlineData(UIPanelType.HeroList, false, 201)]
    [InlineData(UIPanelType.Building, true, ToBuilding, Places.LumberYard)]
    [InlineData(UIPanelType.Building, true, ToGroupItem, Places.LumberYard, 81)]
    [InlineData(UIPanelType.Building, true, ToKitchen)]
    [InlineData(UIPanelType.Building, true, 2, Places.LumberYard)]
    [InlineData(UIPanelType.Building, true, 5, Places.LumberYard)]
    [InlineData(UIPanelType.Building, true, 9, Places.LumberYard)]
    public void A_jump_closes_the_panel_it_came_from_and_opens_its_own(
        UIPanelType opened,
        bool callsBack,
        params int[] data
    )
    {
        // Kinds 2, 5 and 9 get one row each, with id and jump alike, beside the rows already
        // loaded that the other cases look up.
        TestTables.Use([
            .. DataManager.instance.GetAllDatas<GetWayTable>(),
            .. LikeTheFirst.Select(kind => new GetWayTable { id = kind, jump = kind }),
        ]);
        var calledBack = false;
        game.Hit(Key.F12).WaitFor("ui_gm/ButtonRun");

        // The console was opened by key just above because it is the panel that this jump must
        // leave. The numbers are cast one by one, as an int array is not an array of objects.
        GameEvent.JumpTo!(UIPanelType.GM, [.. data.Cast<object>()], () => calledBack = true);

        game.WaitUntil(() => Panels.IsOpenPanel(opened), withinSeconds: 5).Wait(1);
        Assert.False(Panels.IsOpen(UIPanelType.GM));
        Assert.Equal(callsBack, calledBack);
    }

    [Fact]
    public void From_the_building_panel_a_working_source_is_turned_to_and_a_missing_one_is_explained()
    {
        var switched = new List<int>();
        XBuildingEvent.SwitchToBuilding += switched.Add;
        game.TapBuilding(Places.Kitchen).WaitFor("ui_building").Wait(1);

        GameEvent.JumpTo!(UIPanelType.Building, [ToSource, Places.Hunter], null);
        game.Wait(2);
        Assert.Equal([Places.Hunter], switched);
        Assert.True(Panels.IsOpenPanel(UIPanelType.Building));

        // This source cannot be turned to, so the text names the stage to win and the building
        // panel closes, where the jump before kept it open.
        GameEvent.JumpTo!(UIPanelType.Building, [ToSource, Places.Mine], null);
        game.WaitUntil(() => game.Reads("Win stage 4"), withinSeconds: 6);
        Assert.False(Panels.IsOpen(UIPanelType.Building));
    }

    [Fact]
    public void A_jump_without_data_does_nothing_and_one_without_a_row_says_so()
    {
        game.Host.ExpectError("open id = 9999 not give config");
        game.OpenConsole();

        // The empty list has no kind to look up. The 9999 has no row, so it logs the error
        // expected above and shows a notice that the feature is not open yet. The console stays
        // open through both.
        GameEvent.JumpTo!(UIPanelType.GM, [], null);
        GameEvent.JumpTo!(UIPanelType.GM, [9999], null);

        game.WaitUntil(() => game.Reads("尚未开放，敬请期待"), withinSeconds: 2);
        Assert.True(Panels.IsOpen(UIPanelType.GM));
    }
}
