/*
 * Runs the page of one building at a time, redrawing its sections from server and game data for
 * the id in buildingId. Init lists the neighbours and calls ShowBuilding, which stores the id and
 * makes the first fill; events that name this building, and the timer, then refresh it. A switch
 * to a neighbour calls ShowBuilding again on the same page, unless the other building needs the
 * other template. A subclass chooses its sections by overriding initBuilding.
 */
namespace Tarnwik.Game.Views.Buildings;

/// <summary>The page of a finished building: its level, production, hero, workers and equipment.</summary>
public partial class UIBuildingView : UIBase
{
    public Button? ButtonUpgrade;
    public Button? ButtonUnableUpgrade;

    /// <summary>The hint for equipment that waits for the building's next level.</summary>
    public string NoticeBack_01 = "NoticeBack_01";

    /// <summary>The hint for a building that waits for better equipment.</summary>
    public string NoticeBack_02 = "NoticeBack_02";
    public List<UIBuildingGroupItem> groupItems = [];
    public Label? TextBuildingName;
    public Label? TextBuildingLevel;
    public Image? ImageBuildingType;

    /// <summary>Fills as the equipment nears what the next level asks for.</summary>
    public Image? ImageBuildingLevel;
    public UIBuidlingUpgradeView? uIBuidlingUpgradeView;
    public UIBuildingProduceView? buidlingProduceView;
    public UIBuildingHeroView? buildingHeroView;

    /// <summary>The right end of the page's upper edge; the camera centres the building above it.</summary>
    public Node? UIBuildingTopBotttomRightPoint;

    /// <summary>
    /// Set by ShowBuilding. The event handlers compare incoming ids with it, so news of other
    /// buildings is ignored.
    /// </summary>
    protected int buildingId;
    /// <summary>
    /// Stored by initHero, so that hero events, which carry a hero's id and not a building's, can
    /// be matched to this page.
    /// </summary>
    private int heroId;

    public int BuildingId => buildingId;

    /// <summary>0 for a building without a hero.</summary>
    public int HeroId => heroId;

    protected static GameUIInterface Server => GameUIInterface.Instance;

    public override void Init(UIPanelType type, object[] datas)
    {
        base.Init(type, datas);
        if (UIBuildingCtr.BuildingIdIn(datas) is { } id)
        {
            // Must precede ShowBuilding, which shows or hides the arrows by the length of this
            // list.
            ListNeighbours();
            ShowBuilding(id);
        }
    }

    protected override void Subscribe(Subscription on)
    {
        on.To(ref GameDataEvent.UpgradeBuilding, onUpgradeBuilding);
        on.To(ref GameDataEvent.UpgradeBuildingFinish, onUpgradeBuildingFinish);
        on.To(ref GameDataEvent.DispathcerVillager, onDispathcerVillager);
        on.To(ref GameDataEvent.UpgradeBuildingGroupItem, onUpgradeBuildingGroupItem);
        on.To(ref GameDataEvent.UpgradeHero, onUpgradeHero);
        on.To(ref GameDataEvent.StarUpHero, onStarUpHero);
        on.To(ref XBuildingEvent.SwitchToBuilding, SwitchToBuilding);
        on.To(ref TarnwikTimer.OnTimerTick, OnTimerTick);
        on.To(ref CameraEvent.SeekUIBuildingTopBotttomRightPoint, onSeekUIBuildingTopBotttomRightPoint);
    }

    public override void RefreshRedPoint()
    {
        // The point invites the player to start an upgrade, so one that is already running takes
        // it away.
        bool canStart = Server.IsBuildingCanUpgrade(buildingId) && !Server.IsBuildingUpgrading(buildingId);
        UICommon.ShowRedPoint(ButtonUpgrade, canStart);
    }

    public override void OnButtonClose()
    {
        // The button does nothing while the camera is still focusing; close itself has no such
        // check.
        if (!CameraEvent.IsCameraFocusing)
        {
            base.OnButtonClose();
        }
    }

    public override void close()
    {
        buidlingProduceView?.CloseDetails();
        // Gives the input back if a pan is under way. Its callback then finds isSwitching false
        // and returns, so it cannot fill a closed page.
        EndSwitching();
        // Copied and cleared before the base closes, so that the mark of one hand-over does not
        // last into a later closing.
        bool leavesFocus = !isHandingOver;
        isHandingOver = false;
        base.close();
        if (leavesFocus)
        {
            CameraEvent.ExitCameraFocus?.Invoke();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UICommon.Bind(ButtonUpgrade, onButtonUpgrade);
        UICommon.Bind(ButtonUnableUpgrade, onButtonUnUpgrade);
        UICommon.Bind(ButtonToLeft, onButtonToLeft);
        UICommon.Bind(ButtonToRight, onButtonToRight);
        UICommon.Bind(ButtonDispather, onButtonDispather);
        UICommon.Bind(ButtonUnDispather, onButtonUnDispather);
    }

    protected virtual void OnTimerTick(int minute)
    {
        // Hidden cards are spares without a current item, so they get no tick.
        foreach (var card in groupItems.Where(card => card.Node.ActiveSelf))
        {
            card.OnTimerTick(minute);
        }

        // The panel is off for buildings that take no workers. The lighter refresh leaves the
        // slots themselves alone.
        if (dispatherObj.Exists() && dispatherObj.ActiveSelf)
        {
            refreshWorkState();
        }

        RefreshRedPoint();
    }

    protected virtual void onUpgradeBuilding(int id, long finishTime)
    {
        if (id == buildingId)
        {
            initBuilding(isFirst: false);
            // Turns an open pop-over from the offer to the countdown. Init does not show the view,
            // so a closed one stays closed.
            uIBuidlingUpgradeView?.Init(id);
        }
    }

    protected virtual void onUpgradeBuildingFinish(int id)
    {
        if (id == buildingId)
        {
            initBuilding(isFirst: false);
            uIBuidlingUpgradeView?.OnUpgradeFinished();
        }
    }

    protected virtual void onUpgradeBuildingGroupItem(int id, int groupItemId)
    {
        if (id == buildingId)
        {
            GameDebug.Instance.CustomLog(
                XBuildingData.LOG_TAG_UI,
                $"on Upgrade Building Group Item, buildingId: {id},groupItemId: {groupItemId}"
            );
            initBuilding(isFirst: false);
            // initBuilding leaves the red point alone, yet new equipment can make the upgrade
            // possible.
            RefreshRedPoint();
        }
    }

    /// <param name="isFirst">The building has just come onto the page; false for a refresh.</param>
    protected virtual void initBuilding(bool isFirst)
    {
        initDispathcer(isFirst);
        initGroupItem(isFirst);
        initInfo();
        initUpgradeButtons();
        initHero();
        buidlingProduceView?.Init(buildingId);
    }

    protected virtual void initInfo()
    {
        if (XBuildingData.instance.GetBuildingModel(buildingId) is { } model)
        {
            BuildingRows.ShowTitle(buildingId, TextBuildingName, ImageBuildingType);
            TextBuildingLevel?.Text = $"Lv.{model.Level}";
            ImageBuildingLevel?.FillAmount = Server.getBuildingCanUpgradeArrow(buildingId);
        }
    }

    protected virtual void initUpgradeButtons()
    {
        bool canGrow = !Server.IsBuildingMaxLevelLimit(buildingId);
        bool isEquipped = Server.IsBuildingUpgradingArrowCanUpgrade(buildingId);
        // At most one of the two buttons shows. At the level limit both are hidden; below it,
        // sufficient equipment brings up ButtonUpgrade, and lacking equipment ButtonUnableUpgrade,
        // which only plays a hint.
        ButtonUpgrade?.Node.SetActive(canGrow && isEquipped);
        ButtonUnableUpgrade?.Node.SetActive(canGrow && !isEquipped);

        // While another building's level stands in the way it still opens the offer, which names that building.
        UICommon.ToGrey(ButtonUpgrade?.Node, BuildingWorks.UnmetCondition(buildingId) is not null);
    }

    protected virtual void initGroupItem(bool isFirst)
    {
        // Without a list the cards stay as they are.
        if (XBuildingData.instance.getBuildingGroupItem(buildingId) is not { } groups)
        {
            return;
        }

        groupItems.Fill(groups, (card, groupItemId) =>
        {
            card.Init(buildingId, groupItemId, isFirst);
            // Assigned, not added: the same card is filled again on each refresh, and added
            // handlers would pile up and play the hint several times.
            card.OnUnableUpgradeButtonClickTip = onUnableUpgradeButtonClickTip;
        });
    }

    protected virtual void initHero()
    {
        // Looked up afresh each time, since the result may be 0 for this building after another
        // one had a hero.
        heroId = UIHeroData.instance.GetHeroIdFromBuildingId(buildingId);
        if (heroId != 0)
        {
            buildingHeroView?.Init(buildingId);
        }

        buildingHeroView?.SetVisible(heroId != 0);
    }

    protected virtual void onButtonUpgrade()
    {
        GameEvent.PlayClickButtonSound?.Invoke();
        // Shown before Init, which may hide the view again when a running upgrade's time is
        // already over. The other way round, the finished countdown would be brought back.
        uIBuidlingUpgradeView?.SetVisible(true);
        uIBuidlingUpgradeView?.Init(buildingId);
    }

    protected virtual void onButtonUnUpgrade() => PlayFocusTipTween(NoticeBack_02);

    private void onUnableUpgradeButtonClickTip() => PlayFocusTipTween(NoticeBack_01);

    private Node? onSeekUIBuildingTopBotttomRightPoint() => UIBuildingTopBotttomRightPoint;

    private void onStarUpHero(int id) => onUpgradeHero(id);

    private void onUpgradeHero(int id)
    {
        if (id == heroId)
        {
            initBuilding(isFirst: false);
            // The campfire's initBuilding leaves the hero out, so the hero is refreshed here as
            // well.
            initHero();
        }
    }

    /// <summary>Fills the page afresh, and closes whatever was opened for the building shown before.</summary>
    private void ShowBuilding(int id)
    {
        // Comes first, because the calls below read the field and not the parameter.
        buildingId = id;
        uIBuidlingUpgradeView?.SetVisible(false);
        buidlingProduceView?.CloseDetails();
        initSwitchButtions();
        initBuilding(isFirst: true);
        // Needed for pages whose initBuilding skips the hero: it also sets heroId, which would
        // otherwise still belong to the building shown before.
        initHero();
        RefreshRedPoint();
    }
}
