/*
 * Carries the shared course of pages that offer work on a building or count it down. Init takes
 * the id from the page's data, and initUnlockBuilding asks the server which layout applies.
 * OnUpdate then either redraws the time left or refills the offer. Subclasses supply the request
 * behind the build button and extend the init methods; they call CloseFor when an event may
 * concern their building. The page also closes itself when the countdown is over.
 */
namespace Tarnwik.Game.Views.Buildings;

/// <summary>A page of its own that offers work on a building, or counts down the work that is running.</summary>
public abstract class UIBuildingWorksPage : UIBase
{
    /// <summary>The layout before the work.</summary>
    public Node? upgrade1;

    /// <summary>The layout during the work.</summary>
    public Node? upgrade2;
    public Label? TextBuildingName;
    public Image? ImageBuildingIcon;
    public List<UIBuildingDesItem> upgrade1DesItem = [];
    public Label? TextNeedTime;
    public Button? ButtonBuild;
    public Button? ButtonUnableBuild;
    public Label? TextUnlockConditon;
    public Image? ImageProgress;
    public Label? TextLeftTime;
    public Button? ButtonInstant;
    public Button? ButtonReduceTime;

    protected int buildingId;

    private readonly Countdown countdown = new();
    private readonly SecondTicker stockTicker = new();

    protected static GameUIInterface Server => GameUIInterface.Instance;

    public override void Init(UIPanelType type, object[] datas)
    {
        base.Init(type, datas);
        // Data without a building id leaves the page unfilled.
        if (UIBuildingCtr.BuildingIdIn(datas) is { } id)
        {
            buildingId = id;
            initUnlockBuilding();
        }
    }

    public void OnUpgradeFinished() => CloseUI();

    /// <summary>Reads the finish time again.</summary>
    public void onReduceTime()
    {
        // The function reads buildingId when it is called, so the countdown can ask for the finish
        // time without being told the building again.
        countdown.Start(() => Server.GetBuidlingUpgradeFinishedTime(buildingId));
        // Shows the new time at once, and closes the page if that time has already passed.
        updateLeftTime();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UICommon.Bind(ButtonBuild, onButtonBuild);
        UICommon.Bind(ButtonUnableBuild, onButtonUnableBuild);
        UICommon.Bind(ButtonInstant, onButtonInstant);
        UICommon.Bind(ButtonReduceTime, onButtonReduceTime);
    }

    protected override void OnUpdate()
    {
        if (countdown.Tick())
        {
            updateLeftTime();
        }
        else if (!countdown.isNeedUpdateTime && stockTicker.Tick())
        {
            // The offer depends on stocks and on other buildings, which can change while the page
            // is open, so it is filled again on the ticker's beat.
            initUpgrade1();
        }
    }

    protected virtual void initUnlockBuilding()
    {
        // Filled in both states, since the title does not depend on whether work is running.
        initInfo();
        bool isRunning = Server.IsBuildingUpgrading(buildingId);
        upgrade1?.SetActive(!isRunning);
        upgrade2?.SetActive(isRunning);
        if (isRunning)
        {
            initUpgrade2();
        }
        else
        {
            initUpgrade1();
        }
    }

    protected virtual void initInfo() => BuildingRows.ShowTitle(buildingId, TextBuildingName, ImageBuildingIcon);

    protected virtual void initUpgrade1()
    {
        // The page may be reused after a countdown, and OnUpdate refreshes the offer only when
        // none is wanted. Repeating this on each refresh changes nothing.
        countdown.Stop();
        BuildingWorks.ShowButton(buildingId, ButtonBuild, ButtonUnableBuild);
        BuildingWorks.ShowCosts(buildingId, upgrade1DesItem);
        BuildingWorks.ShowDuration(buildingId, TextNeedTime);
        // Here the label itself is hidden when no condition is unmet, not its parent as in the
        // upgrade pop-over.
        BuildingWorks.ShowCondition(buildingId, TextUnlockConditon, TextUnlockConditon?.Node);
    }

    protected virtual void initUpgrade2() => onReduceTime();

    protected virtual void updateLeftTime()
    {
        if (countdown.IsOver)
        {
            // Stopped before closing, so that a further update does not find the countdown over
            // and close the page a second time.
            countdown.Stop();
            CloseUI();
        }
        else
        {
            BuildingWorks.ShowTimeLeft(buildingId, countdown, TextLeftTime, ImageProgress);
        }
    }

    protected abstract void onButtonBuild();

    /// <summary>
    /// Only plays the click; unlike the upgrade pop-over, it sends no request unless a subclass
    /// overrides it.
    /// </summary>
    protected virtual void onButtonUnableBuild() => GameEvent.PlayClickButtonSound?.Invoke();

    protected virtual void onButtonInstant() => BuildingWorks.RequestInstantFinish(buildingId);

    protected virtual void onButtonReduceTime() => BuildingWorks.RequestShortening(buildingId);

    /// <summary>Closes the page when the news is of its building.</summary>
    protected void CloseFor(int id, string? logLine = null)
    {
        // The events report on any building: a page showing building 7 stays open on news of
        // building 3.
        if (id != buildingId)
        {
            return;
        }

        if (logLine is not null)
        {
            GameDebug.Instance.CustomLog(XBuildingData.LOG_TAG_UI, logLine);
        }

        CloseUI();
    }
}
