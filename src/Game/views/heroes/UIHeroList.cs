namespace Tarnwik.Game.Views.Heroes;

/// <summary>The hero roster: those who have come to the village, and those who have yet to.</summary>
public class UIHeroList : UIBase
{
    /// <summary>The <c>gameState</c> of a hero who is announced but cannot be had yet.</summary>
    private const int NotOpenState = -1;

    public UIHeroMainItem? heroMainItemTemplate;
    public Node? ObtainedRect;
    public Node? NotObtainedRect;

    /// <summary>Hidden once every hero has come.</summary>
    public Node? NotObtainedHeading;
    public int UnOpenTipUIStringId = 836;

    /// <summary>The cells of both grids, kept from one opening to the next and filled again by each.</summary>
    private readonly List<UIHeroMainItem> lst_items = [];
    private readonly List<UIHeroMainItem> obtainedCells = [];
    private readonly List<UIHeroMainItem> notObtainedCells = [];
    private List<int> lst_arr_obtain = [];
    private List<int> lst_arr_unObtain = [];

    /// <param name="datas">Optionally a focus hint, and after it the id of a hero to inspect at once.</param>
    public override void Init(UIPanelType type, object[] datas)
    {
        base.Init(type, datas);
        initList();
        if (datas is [_, int heroId, ..])
        {
            OnItemClick(lst_items.Find(cell => cell.CharId == heroId));
        }
    }

    protected override void Subscribe(Subscription on)
    {
        on.To(ref GameDataEvent.NormalDrawHero, onNormalDrawHero);
        on.To(ref GameDataEvent.SeniorDrawHero, onSeniorDrawHero);
    }

    public override void RegisterRedPoint() => GameDataEvent.UsualReminder += onUsualReminder;

    public override void UnRegisterRedPoint() => GameDataEvent.UsualReminder -= onUsualReminder;

    public override void RefreshRedPoint() =>
        lst_items.ForEach(cell =>
            UICommon.ShowRedPoint(cell, GameUIInterface.Instance.HeroCanUpgradeOrStarUp(cell.CharId))
        );

    /// <summary>Makes and fills the cells in a copy of the view that is not shown yet, so that its opening finds them.</summary>
    public void MakeCells() => initList();

    private void initList()
    {
        lst_items.Clear();
        initObtainList();
        initUnObtainList();
        RefreshLayout();
    }

    private void initObtainList()
    {
        if (FillGrid(ObtainedRect, obtainedCells, UIHeroData.instance.GetObtainHeros()) is { } shown)
        {
            lst_arr_obtain = shown;
        }
    }

    private void initUnObtainList()
    {
        var heroIds = UIHeroData.instance.GetUnObtainHeros();
        NotObtainedHeading?.SetActive(heroIds.Count > 0);
        if (FillGrid(NotObtainedRect, notObtainedCells, heroIds) is { } shown)
        {
            lst_arr_unObtain = shown;
        }
    }

    /// <summary>Shows a cell in the grid for each hero, making the cells that it lacks and destroying those left over.</summary>
    /// <returns>The ids of the cells shown, or null when there are none; the grid's earlier list then stays.</returns>
    private List<int>? FillGrid(Node? grid, List<UIHeroMainItem> cells, List<int> heroIds)
    {
        if (grid == null || heroMainItemTemplate == null)
        {
            return null;
        }

        if (cells.Count > heroIds.Count)
        {
            var leftOver = cells.GetRange(heroIds.Count, cells.Count - heroIds.Count);
            RecycleItems(leftOver);
            cells.RemoveRange(heroIds.Count, leftOver.Count);
        }

        while (cells.Count < heroIds.Count)
        {
            cells.Add(heroMainItemTemplate.CopyInto(grid));
        }

        foreach (var (index, heroId) in heroIds.Index())
        {
            var cell = cells[index];
            cell.Node.Name = $"heroItem_{index}";
            cell.Init(heroId);
            cell.OnItemClick = OnItemClick;
            lst_items.Add(cell);
        }

        return heroIds.Count == 0 ? null : [.. heroIds];
    }

    private void OnItemClick(UIBaseItem? cell)
    {
        if (cell == null || DataManager.instance.GetDataById<heroTable>(cell.CharId) is not { } hero)
        {
            return;
        }

        if (hero.gameState == NotOpenState)
        {
            TipUtils.tip(EErrorCode.E_FunctionUnopen);
            return;
        }

        var grid = UIHeroData.instance.IsObtainHero(hero.id) ? lst_arr_obtain : lst_arr_unObtain;
        UIManager.instance.OpenUI<UIHeroCtr>(UIPanelType.HeroInspector, null, null, hero.id, grid);
        PlayerSoundUtils.playSelectHeroSound(hero.id);
    }

    private void onNormalDrawHero(List<(int itemId, double amount)> gained) => initList();

    private void onSeniorDrawHero(List<(int itemId, double amount)> gained) => initList();

    private void onUsualReminder(EUsualReminderKey key, bool isOn)
    {
        if (key is EUsualReminderKey.EURK_CanUpgradeHero or EUsualReminderKey.EURK_CanStarUpHero)
        {
            RefreshRedPoint();
        }
    }
}
