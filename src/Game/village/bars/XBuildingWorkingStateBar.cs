/*
 * Chooses one icon for what a building needs and shows it only while the camera is far enough
 * away. FindX stores the ids and checks the zoom; checkCameraSizeView switches the canvas and
 * calls InitX when it is about to appear; InitX reads the status and sets the icons. While the
 * canvas shows, timer ticks call InitX too.
 */
namespace Tarnwik.Game.Village.Bars;

/// <summary>The bubble that tells what a building needs. Unlike the other bars it is seen from afar, not from close by.</summary>
public class XBuildingWorkingStateBar : UIBaseTimeBar
{
    public Node? Root;

    // An icon for each status.
    public Node? CanUpgrade;
    public Node? WorkPaused;
    public Node? VacantWorkstation;
    public Node? HeroUnavailable;
    public Node? WorkstationLocked;
    public Node? SickPatients;
    public Node? UpgradePrompt;

    public Label? TextSickCount;
    public Label? TextVillagerCount;

    public int ScenceId { get; private set; }
    public int BuildingsId { get; private set; }

    public void FindX(int sceneId, int buildingId)
    {
        (ScenceId, BuildingsId) = (sceneId, buildingId);
        setCanvasRendMode();
        checkCameraSizeView();
    }

    public void InitX()
    {
        // A building that is not finished shows no bubble at all, and its icon status is not even
        // asked for.
        if (XBuildingData.instance.GetBuildingState(BuildingsId) != enumXBuildingUnlockStatus.Finished)
        {
            Root?.SetActive(false);
            return;
        }

        var (status, count) = GameUIInterface.Instance.GetBuildingIconStatus(BuildingsId);
        Root?.SetActive(status != BuildingIconStatus.None);
        CanUpgrade?.SetActive(status == BuildingIconStatus.CanUpgrade);
        WorkPaused?.SetActive(status == BuildingIconStatus.WorkPaused);
        VacantWorkstation?.SetActive(status == BuildingIconStatus.VacantWorkstation);
        HeroUnavailable?.SetActive(status == BuildingIconStatus.HeroUnavailable);
        WorkstationLocked?.SetActive(status == BuildingIconStatus.WorkstationLocked);
        SickPatients?.SetActive(status == BuildingIconStatus.SickPatients);
        UpgradePrompt?.SetActive(status == BuildingIconStatus.UpgradePrompt);
        // The count is written only for the two statuses that have a label for it; for the others
        // it is ignored.
        if (status == BuildingIconStatus.SickPatients)
        {
            TextSickCount?.Text = count.ToString();
        }

        if (status == BuildingIconStatus.UpgradePrompt)
        {
            TextVillagerCount?.Text = count.ToString();
        }
    }

    public override void checkCameraSizeView()
    {
        if (!canvas.Exists())
        {
            return;
        }

        var isFar = !CameraController.instance.IsZoomToHideOutViewSize();
        // The change from hidden to shown refills the icons, because ticks skip a hidden canvas.
        // Filling them before SetActive keeps an outdated icon from appearing.
        if (isFar && !canvas.Node.ActiveSelf)
        {
            InitX();
        }

        canvas.Node.SetActive(isFar);
    }

    public virtual void onDispathcerVillager(int buildingId, int villagerId, bool dispatched)
    {
        if (buildingId == BuildingsId)
        {
            InitX();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        TarnwikTimer.OnTimerTick += OnTimerTick;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The timer's handler list outlives the bar and would otherwise go on calling it.
        TarnwikTimer.OnTimerTick -= OnTimerTick;
    }

    private void OnTimerTick(int minute)
    {
        if (canvas is { Node.ActiveInHierarchy: true })
        {
            InitX();
        }
    }
}
