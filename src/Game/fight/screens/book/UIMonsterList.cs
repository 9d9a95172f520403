/*
 * Lists the monsters of the chosen tab and opens a monster's page when its cell is clicked.
 * OnCreate hooks both toggles to initList, which refills the scroll view with the ids from
 * MonstersOnTab; Init starts on the normal tab with the page hidden. The red points read the same
 * id lists, so a tab's point and its content follow one rule.
 */
namespace Tarnwik.Game.Fight.Screens.Book;

/// <summary>The monster book, with one tab for ordinary monsters and one for elites and bosses.</summary>
public class UIMonsterList : UIBase
{
    public UIMonsterDes? uIMonsterDes;
    public UIScrowView? scrowView;
    public Toggle? ToggleNormal;
    public Toggle? ToggleNonNormal;

    public override void Init(UIPanelType type, object[] datas)
    {
        base.Init(type, datas);
        // Set without notifying, so the handlers from BindTab neither sound a click nor fill the
        // list a second time.
        ToggleNormal?.SetWithoutNotify(true);
        ToggleNonNormal?.SetWithoutNotify(false);
        initList(isNormal: true);
        uIMonsterDes?.Hide();
    }

    public override void RefreshRedPoint()
    {
        FightWidgets.ShowRedPoint(ToggleNormal, HasNewAMonster());
        FightWidgets.ShowRedPoint(ToggleNonNormal, HasNewBMonster());
    }

    public override bool OnRecycle()
    {
        scrowView?.OnRecycle();
        return base.OnRecycle();
    }

    protected override void OnCreate()
    {
        BindTab(ToggleNormal, isNormal: true);
        BindTab(ToggleNonNormal, isNormal: false);
        base.OnCreate();
    }

    private static bool HasNewAMonster() => MonstersOnTab(isNormal: true).Exists(UIMonsterItem.IsUnread);

    private static bool HasNewBMonster() => MonstersOnTab(isNormal: false).Exists(UIMonsterItem.IsUnread);

    /// <summary>
    /// A row of kind UnKnow falls on neither tab. For the rest the two booleans are compared: with
    /// isNormal false, an elite gives false == false and is kept.
    /// </summary>
    private static List<int> MonstersOnTab(bool isNormal) =>
        [
            .. from monster in DataManager.instance.GetAllDatas<monstersTable>()
            let kind = (MonsterType)monster.monsterType
            where kind != MonsterType.UnKnow && (kind == MonsterType.Normal) == isNormal
            select monster.id,
        ];

    private void BindTab(Toggle? tab, bool isNormal) =>
        tab?.OnValueChanged.Add(isOn =>
        {
            // The toggle that goes off is ignored, or it would refill the list with the monsters
            // of the tab being left.
            if (isOn)
            {
                GameEvent.PlayClickButtonSound?.Invoke();
                initList(isNormal);
            }
        });

    private void initList(bool isNormal)
    {
        scrowView?.OnItemClickHandler = OnItemClick;
        scrowView?.InitContent(MonstersOnTab(isNormal));
    }

    private void OnItemClick(UIBaseItem cell)
    {
        GameEvent.PlayClickButtonSound?.Invoke();
        // Without a page to open, the monster stays unread.
        if (cell is UIMonsterItem item && uIMonsterDes != null)
        {
            item.MarkRead();
            uIMonsterDes.InitView(item.CharId);
            uIMonsterDes.OpenUI();
        }
    }
}
