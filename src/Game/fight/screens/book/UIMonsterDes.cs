/*
 * Shows a monster's page, or the nodes for an unknown one if the player has not met it. InitView
 * decides which, and for a known monster sorts the entries of its weakPoint into two lists of hero
 * cells. The cells are kept in lstItems, so that the next known monster or close can recycle them.
 */
namespace Tarnwik.Game.Fight.Screens.Book;

/// <summary>A monster's page: what it is, and which heroes do more or less damage to it.</summary>
public class UIMonsterDes : UIBasePanel
{
    private const float Percent = 100;

    public Node?[] KonwnObjs = [];
    public Node?[] UnKnownObjs = [];
    public Image? ImageIcon;
    public Label? TextName;
    public Label? TextDescription;
    public Node? weakHeroRoot;
    public Node? strongHeroRoot;

    /// <summary>The cell of one hero.</summary>
    public Node? ItemTemplate;
    public Node?[] NoWeakObj = [];
    public Node?[] NoStrongObj = [];

    private readonly List<UIMonsterDesHeroItem> lstItems = [];

    public void InitView(int monsterId)
    {
        var isKnown = XFightData.instance.IsKnownMonster(monsterId);
        FightWidgets.ShowEither(isKnown, KonwnObjs, UnKnownObjs);
        if (isKnown && DataManager.instance.GetDataById<monstersTable>(monsterId) is { } monster)
        {
            FightWidgets.ShowMonster(ImageIcon, monsterId);
            TextName?.Text = DataManager.instance.GetString(monster.monsterName);
            TextDescription?.Text = DataManager.instance.GetString(monster.monsterDescription);
            initItemList(monster);
        }
    }

    public override void close()
    {
        ClearHeroes();
        base.close();
    }

    private void initItemList(monstersTable monster)
    {
        ClearHeroes();
        // An entry holds a hero's id and a percentage; shorter ones are skipped. Above zero goes
        // to the weak side, zero or below to the strong side. A side without entries gives an
        // empty sequence, not an error.
        var byWeakness = monster.weakPoint.Where(entry => entry.Count >= 2).ToLookup(entry => entry[1].Float > 0);
        ListHeroes(byWeakness[true], weakHeroRoot, NoWeakObj);
        ListHeroes(byWeakness[false], strongHeroRoot, NoStrongObj);
    }

    private void ListHeroes(IEnumerable<JsonTree> entries, Node? root, Node?[] whenNone)
    {
        // The notice for an empty list is shown first and hidden by the first entry, so it stays
        // when there are none.
        GameUtil.SetObjValue(whenNone, true);
        if (ItemTemplate == null || root == null)
        {
            return;
        }

        foreach (var entry in entries)
        {
            GameUtil.SetObjValue(whenNone, false);
            var cell = FightWidgets.AddCell<UIMonsterDesHeroItem>(ItemTemplate, root);
            // Turns the percentage into a share: 50 becomes 0.5, and -30 becomes -0.3.
            cell.InitView(entry[0].Int, entry[1].Float / Percent);
            lstItems.Add(cell);
        }
    }

    private void ClearHeroes()
    {
        RecycleItems(lstItems);
        lstItems.Clear();
    }
}
