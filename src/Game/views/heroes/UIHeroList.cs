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

    public override void RegisterDelegate()
    {
        GameDataEvent.NormalDrawHero += OnDrawHero;
        GameDataEvent.SeniorDrawHero += OnDrawHero;
        base.RegisterDelegate();
    }

    public override void UnRegisterDelegate()
    {
        GameDataEvent.NormalDrawHero -= OnDrawHero;
        GameDataEvent.SeniorDrawHero -= OnDrawHero;
        base.UnRegisterDelegate();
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
        lst_arr_obtain = UIHeroData.instance.GetObtainHeros();
        lst_arr_unObtain = UIHeroData.instance.GetUnObtainHeros();
        FillGrid(ObtainedRect, lst_arr_obtain);
        FillGrid(NotObtainedRect, lst_arr_unObtain);
        NotObtainedHeading?.SetActive(lst_arr_unObtain.Count > 0);
        RefreshLayout();
    }

    private void FillGrid(Node? grid, List<int> heroIds)
    {
        if (grid == null || heroMainItemTemplate == null)
        {
            return;
        }

        foreach (var (index, heroId) in heroIds.Index())
        {
            var cell = heroMainItemTemplate.CopyInto(grid);
            cell.Node.Name = $"heroItem_{index}";
            cell.Init(heroId);
            cell.OnItemClick = OnItemClick;
            lst_items.Add(cell);
        }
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

    private void OnDrawHero(List<(int itemId, double amount)> gained) => initList();

    private void onUsualReminder(EUsualReminderKey key, bool isOn)
    {
        if (key is EUsualReminderKey.EURK_CanUpgradeHero or EUsualReminderKey.EURK_CanStarUpHero)
        {
            RefreshRedPoint();
        }
    }
}
