using System.Collections;

namespace Tarnwik.Game.Views.Tech;

/// <summary>The tech tree: one chain of nodes, from the top down.</summary>
public class UITech : UIBase
{
    public Node? layoutRoot;
    public ScrollView? scrollRect;
    public UITechItem? ItemTemplate;

    /// <summary>For a tech that is known already, or out of reach.</summary>
    public UITechItemInfoTip? uITechItemInfoTipUnActiveble;
    public UITechItemInfoTip? uITechItemInfoTipActiveble;
    public Button? ButtonOverView;
    public UITechOverviewPanel? uITechOverviewPanel;
    public Button[] ButtonCloseInfoTip = [];

    private readonly List<UITechItem> lstItems = [];
    private List<int> _lst = [];

    public override void Init(UIPanelType type, object[] datas)
    {
        base.Init(type, datas);
        uITechOverviewPanel?.Hide();
        hideInfoTip();
        initList();
    }

    public virtual void initList() => StartRoutine(GenerateItems());

    public override void RegisterDelegate()
    {
        GameDataEvent.ActiviteTech += onActiviteTech;
        GameDataEvent.TriggleTech += onTriggleTech;
        base.RegisterDelegate();
    }

    public override void UnRegisterDelegate()
    {
        GameDataEvent.ActiviteTech -= onActiviteTech;
        GameDataEvent.TriggleTech -= onTriggleTech;
        base.UnRegisterDelegate();
    }

    public override void RegisterRedPoint() => GameDataEvent.UsualReminder += onUsualReminder;

    public override void UnRegisterRedPoint() => GameDataEvent.UsualReminder -= onUsualReminder;

    /// <summary>A red point goes off only when its tech is activated.</summary>
    public override void RefreshRedPoint()
    {
        foreach (var item in lstItems.Where(item => GameUIInterface.Instance.canTechTreeShowRedPoint(item.ITechId)))
        {
            item.SetRedpoint(true);
        }
    }

    public override bool OnRecycle()
    {
        RecycleItems(lstItems);
        lstItems.Clear();
        return base.OnRecycle();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UICommon.Bind(ButtonOverView, onButtonOverView);
        Array.ForEach(ButtonCloseInfoTip, button => UICommon.Bind(button, hideInfoTip));
        scrollRect?.OnValueChanged.Add(_ => hideInfoTip());
    }

    private IEnumerator GenerateItems()
    {
        if (layoutRoot == null || ItemTemplate == null)
        {
            yield break;
        }

        _lst = UITechData.instance.GetAllTechsFromExcel();
        foreach (var (index, techId) in _lst.Index())
        {
            var item = ItemTemplate.CopyInto(layoutRoot);
            item.OnItemClick = OnItemClick;
            item.OnTechHideInfoClick = hideInfoTip;
            item.InitView(techId, isLast: index == _lst.Count - 1);
            item.Node.Name = $"techItem_{index}";
            lstItems.Add(item);
        }

        yield return null;
        rePosToFirstUnAvtivebleIdx(layoutRoot);
    }

    /// <summary>Brings the node before the next tech to the top, as far as the list's end allows.</summary>
    private void rePosToFirstUnAvtivebleIdx(Node content)
    {
        var above = _lst.IndexOf(UITechData.instance.GetFirstUnAvtiveble()) - 1;
        var travel = content.Rect.Size.Y - content.Parent!.Rect.Size.Y;

        // The room above the first node is for the glow of a first tech that is next; past that it scrolls away.
        var lead = above >= 0 ? content.GetComponent<LayoutGroup>()?.Padding.Top ?? 0 : 0;
        var offset = Math.Min(lead + lstItems.Take(above).Sum(item => item.Height), Math.Max(0, travel));
        scrollRect?.StopMovement();
        content.Rect.AnchoredPosition = content.Rect.AnchoredPosition with { Y = offset };
    }

    private void OnItemClick(UIBaseItem item)
    {
        // A tech not yet researched shows its price and what, if anything, keeps it locked.
        var isKnown = UITechData.instance.IsActived(item.CharId);
        var tip = isKnown ? uITechItemInfoTipUnActiveble : uITechItemInfoTipActiveble;
        hideInfoTip();
        tip?.Show();
        tip?.initView(item.CharId);
        tip?.Anchor(item.TipAnchor);
    }

    private void hideInfoTip()
    {
        uITechItemInfoTipUnActiveble?.Hide();
        uITechItemInfoTipActiveble?.Hide();
    }

    private void onButtonOverView()
    {
        uITechOverviewPanel?.OpenUI();
        uITechOverviewPanel?.Init();
    }

    private UITechItem? updateUIItem(int techId)
    {
        var item = lstItems.Find(item => item.ITechId == techId);
        item?.OnUpdateUI();
        return item;
    }

    private void onTriggleTech(int techId) => updateUIItem(techId);

    private void onActiviteTech(int techId)
    {
        if (updateUIItem(techId)?.ImageIcon is { } icon)
        {
            UICommon.Instance.SpawnEffect<BaseEffect>(EffectConfig.P_Effect035_109, icon.Node);
        }
    }

    private void onUsualReminder(EUsualReminderKey key, bool isOn) => RefreshRedPoint();
}
