/*
 * Shows either the offer of a building's next level or the time left of its running upgrade. Init
 * has to come first: it stores the building id that the refreshes, the countdown and the button
 * handlers use, and it picks the layout. From then on OnUpdate keeps the shown layout current. The
 * upgrade buttons only send requests through BuildingWorks; the layout turns when the owner calls
 * Init again, as UIBuildingView does on its upgrade event.
 */
namespace Tarnwik.Game.Views.Buildings;

/// <summary>The pop-over of the building page that offers the next level, and then counts down to it.</summary>
public class UIBuidlingUpgradeView : Component
{
    /// <summary>The layout before the upgrade.</summary>
    public Node? upgrade1;

    /// <summary>The layout during the upgrade.</summary>
    public Node? upgrade2;
    public List<UIBuildingDesItem> upgrade1DesItem = [];
    public Label? TextNeedTime;

    /// <summary>The unmet condition; its parent is hidden when there is none.</summary>
    public Label? TextUnUpgradeDes;
    public Button? ButtonUpgrade;
    public Button? ButtonUnableUpgrade;
    public Image? ImageProgress;
    public Label? TextLeftTime;
    public UIBuildingDesItem? desitem1;
    public UIBuildingDesItem? desitem2;
    public Button? ButtonInstant;
    public Label? TextReduceTime;
    public Button? ButtonReduceTime;
    public List<Button> ButtonCloseArray = [];

    private readonly Countdown countdown = new();
    private readonly SecondTicker stockTicker = new();
    private int buildingId;

    public void Init(int id)
    {
        buildingId = id;
        // Asked once, so that the two layouts and the branch below cannot disagree.
        bool isRunning = GameUIInterface.Instance.IsBuildingUpgrading(id);
        upgrade1?.SetActive(!isRunning);
        upgrade2?.SetActive(isRunning);
        if (isRunning)
        {
            // Can hide the view at once, when the finish time has already passed.
            OnReduceTime();
            BuildingWorks.ShowShortcuts(id, desitem1, desitem2, TextReduceTime);
        }
        else
        {
            // The view is used for one building after another, so a countdown may be left from the
            // last one; OnUpdate refreshes the offer only when none is wanted.
            countdown.Stop();
            ShowOffer();
        }
    }

    /// <summary>
    /// Only switches the node. The countdown keeps its state until Init or OnReduceTime sets it
    /// again.
    /// </summary>
    public void SetVisible(bool value) => Node.IfExists()?.SetActive(value);

    public void OnUpgradeFinished() => SetVisible(false);

    /// <summary>Reads the finish time again.</summary>
    public void OnReduceTime()
    {
        // Hands over a function, not a time. It reads the field when called, so it answers for the
        // building that Init stored last.
        countdown.Start(() => GameUIInterface.Instance.GetBuidlingUpgradeFinishedTime(buildingId));
        // Draws now instead of leaving the old time on show until the next tick.
        updateLeftTime();
    }

    protected override void OnCreate()
    {
        UICommon.Bind(ButtonUpgrade, OnButtonUpgrade);
        UICommon.Bind(ButtonUnableUpgrade, OnButtonUnableUpgrade);
        UICommon.Bind(ButtonInstant, OnButtonInstant);
        UICommon.Bind(ButtonReduceTime, OnButtonReduceTime);
        ButtonCloseArray.ForEach(button => UICommon.Bind(button, OnButtonClose));
    }

    protected override void OnUpdate()
    {
        if (countdown.Tick())
        {
            updateLeftTime();
        }
        else if (!countdown.isNeedUpdateTime && stockTicker.Tick())
        {
            // Stocks and conditions can change while the offer is open and no event reaches this
            // view, so the whole offer is filled again on the ticker's beat.
            ShowOffer();
        }
    }

    private void ShowOffer()
    {
        BuildingWorks.ShowButton(buildingId, ButtonUpgrade, ButtonUnableUpgrade);
        BuildingWorks.ShowCondition(buildingId, TextUnUpgradeDes, TextUnUpgradeDes?.Node.Parent);
        BuildingWorks.ShowCosts(buildingId, upgrade1DesItem);
        BuildingWorks.ShowDuration(buildingId, TextNeedTime);
    }

    private void updateLeftTime()
    {
        if (countdown.IsOver)
        {
            SetVisible(false);
        }
        else
        {
            BuildingWorks.ShowTimeLeft(buildingId, countdown, TextLeftTime, ImageProgress);
        }
    }

    private void OnButtonUpgrade() => BuildingWorks.RequestUpgrade(buildingId);

    /// <summary>Asks all the same: the server's refusal tells the player what is missing.</summary>
    private void OnButtonUnableUpgrade()
    {
        GameEvent.PlayClickButtonSound?.Invoke();
        OnButtonUpgrade();
    }

    private void OnButtonInstant() => BuildingWorks.RequestInstantFinish(buildingId);

    private void OnButtonReduceTime() => BuildingWorks.RequestShortening(buildingId);

    private void OnButtonClose()
    {
        SetVisible(false);
        GameEvent.PlayCloseButtonSound?.Invoke();
    }
}
