/*
 * Adapts the building page to the campfire, replacing the equipment cards with two fire switches,
 * marks for the fire's power and the fuel burnt. A slider that reaches an end sends the new state
 * to the server, and the sliders are then set from what the server reports. The server's fire
 * events redraw the fire part and play the building's sound. Switching between buildings, workers
 * and closing stay with the base class.
 */
namespace Tarnwik.Game.Views.Buildings.Campfire;

/// <summary>The campfire's page: the switches of the small and the big fire, its power and what it burns.</summary>
public class UIBuildingFunView : UIBuildingView
{
    /// <summary>
    /// The two ends of a slider. Switch compares with them exactly, so they have to match the
    /// values the sliders stop at.
    /// </summary>
    private const float Off = 0;
    private const float On = 1;

    public BinarySlider? SliderBigFire;
    public BinarySlider? SliderSmallFire;

    /// <summary>One mark for each point of fire power.</summary>
    public List<Image> FireValue = [];

    /// <summary>The first shows the fuel burnt in a minute.</summary>
    public List<UIBuildingDesItem> uICostDesItems = [];
    public Button? ButtonToOpenSmall;

    /// <summary>
    /// Both fires out gives the off mark, both burning the overload mark, and just one, whichever
    /// it is, the plain mark. All marks on show therefore look alike.
    /// </summary>
    private static string MarkSprite =>
        (Server.isOpenSmallFire(), Server.isOpenBigFire()) switch
        {
            (false, false) => "img_icon_power_01_off",
            (true, true) => "img_icon_power_01_overload",
            _ => "img_icon_power_01",
        };

    protected override void Subscribe(Subscription on)
    {
        base.Subscribe(on);
        on.To(ref GameDataEvent.OpenSmallFire, onOpenSmallFire);
        on.To(ref GameDataEvent.OpenBigFire, omOpenBigFire);
    }

    protected override void OnCreate()
    {
        SliderBigFire?.OnValueChanged.Add(onSliderBigFire);
        SliderSmallFire?.OnValueChanged.Add(onSliderSmallFire);
        UICommon.Bind(ButtonToOpenSmall, onButtonToOpenSmall);
        base.OnCreate();
    }

    /// <summary>
    /// Does not call the base: equipment cards and the hero are left out here, though ShowBuilding
    /// still calls initHero. A section added to the base method has to be added here too if the
    /// campfire should have it.
    /// </summary>
    protected override void initBuilding(bool isFirst)
    {
        initDispathcer(isFirst);
        initInfo();
        initUpgradeButtons();
        ShowFire();
        buidlingProduceView?.Init(buildingId);
    }

    /// <summary>
    /// The campfire's upgrade is offered on a page of its own, not in the pop-over.
    /// </summary>
    protected override void onButtonUpgrade() => UIBuildingCtr.OpenPage(UIPanelType.BuildingUpgradeFire, buildingId);

    private static void ShowSwitch(BinarySlider? slider, bool isOn)
    {
        // Set silently, because a notification would run the slider's handler and send the state
        // back to the server as if the player had moved it.
        slider?.SetWithoutNotify(isOn ? On : Off);
        slider?.SetNodeVisibility();
    }

    private void ShowFire()
    {
        initCostView();
        initFireInfo();
        initSlider();
    }

    private void initCostView()
    {
        // An empty list simply shows no fuel; entries after the first are not touched.
        if (uICostDesItems is [var fuel, ..])
        {
            var (itemId, perMinute) = Server.GetFireCostResource();
            // Set by hand, since InitPerMinite is given only the item and the amount.
            fuel.buildingId = buildingId;
            fuel.InitPerMinite(itemId, perMinute);
            fuel.SetVisible(true);
        }
    }

    /// <summary>One mark for each point of the fire's power.</summary>
    private void initFireInfo() =>
        FireValue.FillFirst(Math.Max(0, Server.GetFirepowerValue()), (mark, _) =>
            UICommon.SetSprite(mark, UIConst.Atlas_Common, MarkSprite)
        );

    private void initSlider()
    {
        // The small fire decides whether the big one can be switched: while it is out, the big
        // slider is disabled and grey.
        bool isLit = Server.isOpenSmallFire();
        ShowSwitch(SliderSmallFire, isLit);
        ShowSwitch(SliderBigFire, Server.isOpenBigFire());
        if (SliderBigFire.Exists())
        {
            // Not Interactable, which the page's pop-up switches back on.
            SliderBigFire.Enabled = isLit;
            UICommon.ToGreyOnlyImage(SliderBigFire.Node, !isLit);
        }
    }

    private void onSliderSmallFire(float value) => Switch(value, Server.OpenSmallFire);

    private void onSliderBigFire(float value) => Switch(value, Server.OpenBigFire);

    private void Switch(float value, Action<bool> setFire)
    {
        // Values on the way, such as 0.5 during a drag, are ignored; only 0 and 1 reach the
        // server.
        if (value is On or Off)
        {
            setFire(value is On);
            // Reads the state back, so a slider does not stay where the player left it if the
            // server holds something else. It also updates the lock on the big fire.
            initSlider();
        }
    }

    /// <summary>
    /// Sets the value with notification on purpose: the slider's handler then sends the request,
    /// just as if the player had moved it.
    /// </summary>
    private void onButtonToOpenSmall() => SliderSmallFire?.Value = On;

    private void onOpenSmallFire(bool state)
    {
        TipUtils.logError($"onOpenSmallFire {state}");
        OnFireChanged();
    }

    private void omOpenBigFire(bool state) => OnFireChanged();

    private void OnFireChanged()
    {
        // Only the fire part is redrawn; workers, title and production are left as they are.
        ShowFire();
        StartRoutine(PlayerSoundUtils.waitToplaySound(buildingId));
    }
}
