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

    private readonly List<UIHeroMainItem> lst_items = [];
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

    public override bool OnRecycle()
    {
        recycleHeros();
        return base.OnRecycle();
    }

    private void initList()
    {
        recycleHeros();
        initObtainList();
        initUnObtainList();
        RefreshLayout();
    }

    private void initObtainList()
    {
        if (FillGrid(ObtainedRect, UIHeroData.instance.GetObtainHeros()) is { } shown)
        {
            lst_arr_obtain = shown;
        }
    }

    private void initUnObtainList()
    {
        var heroIds = UIHeroData.instance.GetUnObtainHeros();
        NotObtainedHeading?.SetActive(heroIds.Count > 0);
        if (FillGrid(NotObtainedRect, heroIds) is { } shown)
        {
            lst_arr_unObtain = shown;
        }
    }

    /// <returns>The ids of the cells made, or null when there are none; the grid's earlier list then stays.</returns>
    private List<int>? FillGrid(Node? grid, List<int> heroIds)
    {
        if (grid == null || heroMainItemTemplate == null || heroIds.Count == 0)
        {
            return null;
        }

        foreach (var (index, heroId) in heroIds.Index())
        {
            var cell = heroMainItemTemplate.CopyInto(grid);
            cell.Node.Name = $"heroItem_{index}";
            cell.Init(heroId);
            cell.OnItemClick = OnItemClick;
            lst_items.Add(cell);
        }

        return [.. heroIds];
    }

    private void recycleHeros()
    {
        RecycleItems(lst_items);
        lst_items.Clear();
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
