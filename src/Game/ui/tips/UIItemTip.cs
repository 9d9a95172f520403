namespace Tarnwik.Game.UI.Tips;

/// <summary>A tip with an item's name and description, which goes away at the next touch that moves or ends.</summary>
public abstract class UIItemTip : UIBasePanel
{
    public Label? TextName;
    public Label? TextDes;

    /// <summary>The tip's body.</summary>
    public Node Board = null!;

    protected int iItemId;

    private Vector2 touchpos;
    private long openedInFrame;

    protected ItemTable? Item => DataManager.instance.GetDataById<ItemTable>(iItemId);

    public override void Show()
    {
        Layout.MarkDirty(Board);
        base.Show();
        SetLayerAndOrder();
    }

    public override void Hide() => GamePool.instance.RecycleUI(Node);

    public override void SetLayerAndOrder() => SortBySiblingIndex();

    protected void Describe(ItemTable item)
    {
        UICommon.SetVisible([TextName, TextDes], true);
        TextName?.Text = DataManager.instance.GetString(item.name);
        TextDes?.Text = DataManager.instance.GetString(item.des);
    }

    protected override void OnEnable() => openedInFrame = Clock.FrameCount;

    protected override void OnUpdate()
    {
        // The tap that opened the tip is still ending in this frame.
        if (Touches.Count == 0 || Clock.FrameCount == openedInFrame)
        {
            return;
        }

        var touch = Touches.First;
        if (touch.Phase == TouchPhase.Began)
        {
            touchpos = touch.Position;
        }
        else if (touch.Phase == TouchPhase.Ended || (touch.Phase == TouchPhase.Moved && touch.Position != touchpos))
        {
            Hide();
        }
    }
}
