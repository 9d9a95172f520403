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

    /// <summary>The frames after the scroll in which the chain is laid out again, before a last short wait.</summary>
    private const int SettlingFrames = 4;
    private const float LastSettlingSeconds = 0.1f;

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

    protected override void Subscribe(Subscription on)
    {
        on.To(ref GameDataEvent.ActiviteTech, onActiviteTech);
        on.To(ref GameDataEvent.TriggleTech, onTriggleTech);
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

    /// <summary>
    /// Makes a cell for each tech, unless they are made already. They are kept from one opening to the next, and each
    /// opening fills them from the state of the research.
    /// </summary>
    public void MakeCells()
    {
        if (layoutRoot == null || ItemTemplate == null)
        {
            return;
        }

        var techCount = UITechData.instance.GetAllTechsFromExcel().Count;
        for (var index = lstItems.Count; index < techCount; index++)
        {
            var item = ItemTemplate.CopyInto(layoutRoot);
            item.OnItemClick = OnItemClick;
            item.OnTechHideInfoClick = onButtonCloseInfoTip;
            item.Node.Name = $"techItem_{index}";
            lstItems.Add(item);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UICommon.Bind(ButtonOverView, onButtonOverView);
        Array.ForEach(ButtonCloseInfoTip, button => UICommon.Bind(button, onButtonCloseInfoTip));
        scrollRect?.OnValueChanged.Add(onScrollRectValueChanged);
    }

    private void onScrollRectValueChanged(Vector2 position) => hideInfoTip();

    /// <summary>Fills the nodes at once, then lays the chain out again over the next frames as their sizes settle.</summary>
    private IEnumerator GenerateItems()
    {
        if (layoutRoot == null)
        {
            yield break;
        }

        _lst = UITechData.instance.GetAllTechsFromExcel();
        MakeCells();
        if (_lst.Count == 0 || lstItems.Count < _lst.Count)
        {
            yield break;
        }

        foreach (var (index, techId) in _lst.Index())
        {
            lstItems[index].SetRedpoint(false);
            lstItems[index].InitView(techId, isLast: index == _lst.Count - 1);
        }

        RefreshLayout();
        yield return null;
        RefreshLayout();
        rePosToFirstUnAvtivebleIdx();
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            yield return null;
            RefreshLayout();
        }

        yield return Wait.Seconds(LastSettlingSeconds);
        RefreshLayout();
    }

    /// <summary>Brings the node before the next tech to the top of the view.</summary>
    private void rePosToFirstUnAvtivebleIdx()
    {
        var above = Math.Max(0, _lst.IndexOf(UITechData.instance.GetFirstUnAvtiveble()) - 1);
        scrollRect?.StopMovement();
        scrollRect?.Enabled = false;
        if (layoutRoot.Exists())
        {
            layoutRoot.Rect.AnchoredPosition = layoutRoot.Rect.AnchoredPosition with { Y = HeightOfFirst(above) };
        }

        scrollRect?.Enabled = true;
    }

    /// <summary>
    /// The height of the first nodes, added up as the framework's sum of floats adds them, in a double. By hand: that
    /// sum is generic code over a value type, which the build cannot compile ahead, and it was compiled in the frame
    /// after the tap.
    /// </summary>
    private float HeightOfFirst(int count)
    {
        double height = 0;
        for (int index = 0; index < Math.Min(count, lstItems.Count); index++)
        {
            height += lstItems[index].Height;
        }
        return (float)height;
    }

    private void OnItemClick(UIBaseItem item)
    {
        // Only the tech that comes next shows its price and the button that activates it.
        var canActivate = UITechData.instance.IsActivatable(item.CharId);
        var tip = canActivate ? uITechItemInfoTipActiveble : uITechItemInfoTipUnActiveble;
        hideInfoTip();
        tip?.Show();
        tip?.initView(item.CharId);
        tip?.Anchor(item.TipAnchor);
    }

    private void onButtonCloseInfoTip() => hideInfoTip();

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
