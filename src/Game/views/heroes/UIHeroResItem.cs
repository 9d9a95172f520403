namespace Tarnwik.Game.Views.Heroes;

/// <summary>A counter that follows the stock of one item.</summary>
public class UIHeroResItem : UIBaseItem
{
    public int ItemId;
    public Image? ImageIcon;
    public Label? TextValue;

    /// <summary>It stays as it is until its owner has chosen the item.</summary>
    public bool IgnoreEnableInit;

    public void SetItemId(int id)
    {
        ItemId = id;
        initUI();
    }

    public void initUI()
    {
        CharId = ItemId;
        UICommon.SetItemIcon(ImageIcon, ItemId);
        initItemValue();
    }

    public void initItemValue() => TextValue?.Text = GameUIInterface.Instance.GetResourceValue(ItemId).ToGameString();

    protected override void OnEnable()
    {
        if (!IgnoreEnableInit)
        {
            initUI();
        }

        TarnwikTimer.OnTimerTick += OnTimerTick;
    }

    protected override void OnDisable() => TarnwikTimer.OnTimerTick -= OnTimerTick;

    private void OnTimerTick(int minute) => initItemValue();
}
