/*
 * Lays out widgets and lists on one page of markup, fills them with sample data and takes a single
 * picture of them all. Play collects item ids, passes them to ShowChoice and ShowGrid, lets
 * ShowUnevenList make its own rows, and then starts the bark and the tips. The item tip comes
 * after the grid has been filled and given time, because it is opened on one of the grid's cells.
 */
using Tarnwik.Game.UI.Lists;
using Tarnwik.Game.UI.Tips;
using Tarnwik.Game.UI.Widgets;
using Tarnwik.Game.Village.Picking;

namespace Tarnwik.Playtest.Shots;

/// <summary>The widgets and lists that no screen uses yet.</summary>
public sealed class WidgetShot : IShot
{
    private const string Markup = """
        <Node name="Widgets" anchor="fill">
          <Image name="Ground" anchor="fill" color="sea" />
          <Use template="ui_bark" x="-250" y="820" />
          <Use template="ui_shining_badge" x="180" y="920" />
          <Use template="ui_amount_tip" x="420" y="850" />
          <Use template="ui_drag_hint" y="750" />
          <Use template="ui_choose_panel" y="350" />
          <Use piece="card" color="paper" size="1090 620" y="-690" />
          <Use template="ui_item_reward" name="Goods" />
          <Use piece="insert_list" name="Grid" cell="@Goods" columns="3" size="504 560" x="-268" y="-690" />
          <Use piece="card" name="Details" pivot="top" size="504 120" />
          <Use piece="card" name="Row" size="470 100"><Label name="Number" style="heading" anchor="fill" /></Use>
          <Use piece="uneven_list" name="Uneven" cell="@Row" size="470 560" x="270" y="-690" />
          <Use template="ui_bag_item_tip" />
        </Node>
        """;

    private const int Rows = 12;

    public IEnumerable<string> Names => ["kit_widgets"];

    public void Play(Studio studio)
    {
        using var game = ScriptedPlayer.OnBareInterface();
        var page = ScriptedPlayer.ShowOnMainCanvas(Markup);
        // SkipWhile drops only the leading ids below 100; a low id that follows a higher one in
        // the table would stay in.
        List<int> items =
        [
            .. DataManager.instance.GetAllDatas<ItemTable>().Select(item => item.id).SkipWhile(id => id < 100),
        ];
        ShowChoice(game, items);
        ShowGrid(game, items);
        ShowUnevenList(game);
        page.GetInChildren<UIBaseBark>()!.Init([studio.IsChinese ? "好冷啊！" : "Brrr!"]);
        InputEvent.OnTapScreenMove!(1);
        game.Wait(1);

        page.GetInChildren<UIBaseFlutterTip>()!.InitReduce(120);
        // The tip is looked up among inactive nodes too, and the cell by its name "1" under the
        // grid's content, which exists only once ShowGrid has filled the list.
        page.GetInChildren<UIBagItemTip>(includeInactive: true)!.Init(game.Find<UIBaseItem>("Grid/Viewport/Content/1"));
        game.Wait(0.3);
        studio.Take("kit_widgets");
    }

    private static void ShowChoice(ScriptedPlayer game, List<int> items)
    {
        var panel = game.Find<UIBaseChoosePanel>("ui_choose_panel");
        // Set before Init, so that the handler is in place when the panel sets up its cells.
        panel.OnChooseIconInit = cell => UICommon.SetItemIcon(((UIBagBaseItem)cell).ImageIcon, cell.charId);
        panel.Init(items);
        // Children[2] is the third cell, so the list must hold at least three items.
        game.Tap(panel.scrollContent.Node.Children[2]);
    }

    private static void ShowGrid(ScriptedPlayer game, List<int> items)
    {
        var grid = game.Find("Grid").GetInChildren<ScrollContentEx>()!;
        // The count given to Init below is that of items, which keeps index within the list.
        grid.onResetItem.Add((cell, index) => cell.GetComponent<UIBaseItem>()!.Init(items[index], index + 1));
        grid.Init(items.Count);
        var details = game.Find("Details");
        // The room asked for is the card's height, 120 in the markup, plus one row spacing, so
        // that the card does not touch the next row.
        grid.InsertVerticleItem(details, 1, details.Rect.Height + grid.verticalSpacing);
    }

    private static void ShowUnevenList(ScriptedPlayer game)
    {
        var list = game.Find<UIScrowExView>("Uneven");
        // Heights repeat as 90, 140 and 190, so the 12 rows take 4 × 420 = 1680 before any
        // spacing, three times the view's 560.
        float[] heights = [.. Enumerable.Range(0, Rows).Select(index => 90f + index % 3 * 50)];
        // The content gets the same heights that the handler gives to the cells; if the two
        // differed, rows would overlap or leave gaps.
        list.ScrollContent.SetHeights(heights);
        list.OnItemInitHandler = (cell, index) =>
        {
            cell.Rect.Height = heights[index];
            cell.GetInChildren<Label>()!.Text = $"{index + 1}";
        };
        list.InitContent([.. Enumerable.Range(0, Rows)]);
    }
}
