/*
 * Fills the main display's readouts and passes the game's timer on to the notice and temperature
 * views. Init draws everything once, and after that the events bound in Subscribe keep it current:
 * each game minute redraws all readouts, while building upgrades and villager moves redraw only
 * the villager count. The buttons are bound once in OnCreate, and their unlocking is checked in
 * Init and again after a stage is first won.
 */
namespace Tarnwik.Game.Views.Main;

/// <summary>The display that lies over the village for the whole game: stock, clock, weather, notices and buttons.</summary>
public partial class UIMainView : UIBase
{
    private const int DiamondItem = 1001;
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.2f;
    private const int PerMinuteText = 30502;

    public Label? TextTemperature;

    /// <summary>The stock of the campfire's fuel.</summary>
    public Label? TextYield;
    public Image? ImageYield;

    /// <summary>The fuel burnt in a minute.</summary>
    public Label? TextYieldPer;
    public Label? TextGameTime;
    public Label? TextVillagerCount;
    public Label? TextDiamond;
    public Label? TextWood;
    public Label? TextMeals;
    public Curve? shakeCurve;
    public UIMainNoticeView? uIMainNoticeView;
    public UIMainTempratureView? uIMainTempratureView;
    public Node? SleepNode;
    public Node? EatNode;
    public Node? WorkNode;

    /// <summary>The left end of the top bar's lower edge; the camera centres a building below it.</summary>
    public Node? UIMianBarBottomTopLeftPoint;

    /// <summary>
    /// Null until the first draw, so that any item id differs from it and the icon gets set.
    /// </summary>
    private int? shownFuelItem;

    private static GameUIInterface Server => GameUIInterface.Instance;

    /// <summary>At most one decimal, a half rounded away from zero, and no minus sign before a zero.</summary>
    public static string FormatTemperature(float degrees) =>
        Math.Round((decimal)degrees, 1, MidpointRounding.AwayFromZero).ToString("0.#");

    public override void Init(Action<UIBase>? onPopUp, UIPanelType type, object[] datas)
    {
        base.Init(onPopUp, type, datas);
        ShowReadouts();
        ShowNoticeBar(true);
        ShowUnlockedButtons();
        // Colours the temperature at once; otherwise it would wait for the next game minute.
        uIMainTempratureView?.OnTimerTick(TarnwikTimer.TotalMinute);
    }

    /// <summary>
    /// Switches only the taking of new notices. Whether the column can be seen is decided by its
    /// SetVisible.
    /// </summary>
    public void ShowNoticeBar(bool value) => uIMainNoticeView?.TakeMessage(value);

    protected override void Subscribe(Subscription on)
    {
        on.To(ref TarnwikTimer.OnTimerTick, onTimerTick);
        on.To(ref TarnwikTimer.OnTimerGM, onTimerGM);
        on.To(ref GameDataEvent.UpgradeBuilding, onUpgradeBuilding);
        on.To(ref GameDataEvent.DispathcerVillager, onDispathcerVillager);
        on.To(ref GameDataEvent.ChallengeFirstStageFinished, onChallengeFirstStageFinished);
        on.To(ref CameraEvent.SeekUIMianBarBottomTopLeftPoint, onSeekUIMianBarBottomTopLeftPoint);
    }

    public override bool OnRecycle()
    {
        // Sends the notice bars back to the pool, so that none from this showing is left in the
        // column when the view is used again.
        uIMainNoticeView?.OnRecycle();
        return base.OnRecycle();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BindButtons();
    }

    private Node? onSeekUIMianBarBottomTopLeftPoint() => UIMianBarBottomTopLeftPoint;

    private void onUpgradeBuilding(int buildingId, long time) => ShowVillagerCount();

    private void onDispathcerVillager(int buildingId, int villagerId, bool add) => ShowVillagerCount();

    /// <summary>
    /// Which stage was won doesn't matter here, as every unlock is checked again.
    /// </summary>
    private void onChallengeFirstStageFinished(int stageId) => ShowUnlockedButtons();

    private void onTimerTick(int minute)
    {
        ShowReadouts();
        // The focus is passed along because a notice is only taken from the queue while this view
        // has it.
        uIMainNoticeView?.OnTimerTick(minute, hasFocus);
        uIMainTempratureView?.OnTimerTick(minute);
    }

    private void onTimerGM()
    {
        if (TextGameTime?.Node is not { } clock)
        {
            return;
        }

        // Finishes a pulse that is still running, so that two tweens never drive the clock's scale
        // together.
        Tweens.Complete(clock);
        // Setting the scale back to one at the end keeps repeated pulses from leaving the clock
        // enlarged, whatever value the curve ends on.
        clock
            .TweenScale(new Vector3(PulseScale), PulseSeconds)
            .WithEase(shakeCurve)
            .OnComplete(() => clock.LocalScale = Vector3.One);
    }

    private void ShowReadouts()
    {
        // The format drops whole days, so the clock wraps at midnight: minute 1500 is a day and an
        // hour, and shows as 01:00.
        TextGameTime?.Text = TimeSpan.FromMinutes(TarnwikTimer.TotalMinute).ToString(@"hh\:mm");
        ShowVillagerCount();
        TextTemperature?.Text = FormatTemperature(Server.GetCurTemperature());
        ShowFuel();
        TextDiamond?.Text = ItemService.Instance.getResource(DiamondItem).ToGameString();
        TextWood?.Text = Server.GetResourceValue(EResourceType.E_RESOURCE_Wood).ToGameString();
        TextMeals?.Text = Server.GetCurFoodCount().ToGameString();
        SleepNode?.SetActive(VillagerData.instance.IsInTimeSleep());
        EatNode?.SetActive(VillagerData.instance.IsInTimeDinner());
        WorkNode?.SetActive(VillagerData.instance.IsInTimeWork());
    }

    /// <summary>
    /// Villagers placed in buildings, over the places that the buildings offer. It has its own
    /// method because upgrades and moves change it between two ticks.
    /// </summary>
    private void ShowVillagerCount() =>
        TextVillagerCount?.Text =
            $"{Server.GetCurAllBuildingVillagerCount()}/{Server.GetAllBuildingVillagerPosCount()}";

    private void ShowFuel()
    {
        var (itemId, perMinute) = Server.GetFireCostResource();
        // The fuel can change during play. The icon is set only when it does, while the amounts
        // below are written every time.
        if (itemId != shownFuelItem)
        {
            shownFuelItem = itemId;
            UICommon.SetItemIcon(ImageYield, itemId);
        }

        // The game text is a format string, and the amount goes into its placeholder.
        TextYieldPer?.Text = string.Format(DataManager.instance.GetUIString(PerMinuteText), perMinute.ToGameString());
        TextYield?.Text = Server.GetResourceValue(itemId).ToGameString();
    }
}
