/*
 * Builds the village once the scene is ready: a routine finds or loads a building for each table
 * row, ties it to its id, initialises them all and then announces the scene through
 * XBuildingEvent. After that, events reach single buildings by id, to activate them or to give
 * them an erect bar or a fight bar. Bars are copied from templates and kept in two lists, where
 * the finish events find them again by building id. Opening the fight view hides what the
 * buildings draw, and closing it shows them again.
 */
using System.Collections;

namespace Tarnwik.Game.Village;

/// <summary>The root of the village scene: it binds a building to each node that the table names, and owns their bars.</summary>
public class XScence : SingletonSceneUniversal<XScence>
{
    public XBuildingErectBar? erectBarPrefab;
    public XBuildingFightBar? fightBarPrefab;

    /// <summary>
    /// Either list may still hold destroyed bars, which are cleared out when the next bar of that
    /// kind is made. Searches therefore test Exists before reading a bar's id.
    /// </summary>
    private readonly List<XBuildingErectBar> xBuildingErectBars = [];
    private readonly List<XBuildingFightBar> xBuildingCanFightBars = [];

    /// <summary>In the order of the table.</summary>
    private List<XBuilding> lstBuildings = [];
    private int scenceId;

    public bool isOpenFightUI { get; private set; }

    /// <summary>
    /// Null for an unknown id, and for a building whose turn in the start-up routine hasn't come
    /// yet.
    /// </summary>
    public XBuilding? getXBuilding(int id) => lstBuildings.Find(building => building.BuildingsId == id);

    public void OnOpenFightUI(bool value)
    {
        // Set before the buildings are switched, so code run by OnShow already reads the new
        // state.
        isOpenFightUI = value;
        setBuildingsRender(!value);
    }

    public void onFinishCanFightBuildingUI(int buildingId) =>
        xBuildingCanFightBars.Find(bar => bar.Exists() && bar.Id == buildingId)?.DestroyBar();

    protected override void OnCreate() => Subscribe(Subscription.Add);

    protected override void OnDestroy() => Subscribe(Subscription.Remove);

    /// <summary>
    /// Serves both for adding and for removing, so the two can't drift apart. A handler listed here
    /// is also taken off on destroy.
    /// </summary>
    private void Subscribe(Subscription on)
    {
        on.To(ref XScenceEvent.OnScenceReady, onScenceReady);
        on.To(ref XScenceEvent.GetXBuilding, getXBuilding);
        on.To(ref GameDataEvent.ActivateOneBuilding, activateOneBuilding);
        on.To(ref XScenceEvent.InitErrectBuildingUI, onInitErrectBuildingUI);
        on.To(ref XScenceEvent.FinishErrectBuildingUI, onFinishErrectBuildingUI);
        on.To(ref XScenceEvent.InitFightBuildingUI, onInitFightBuildingUI);
    }

    private static XBuilding? findX(string key)
    {
        // Needs both an active node of that name and a table row; if either is missing, null sends
        // the caller on to load a template.
        if (SceneGraph.FindActive(key) is not { } node || XBuildingData.instance.GetBuildingTabById(key) is not { } row)
        {
            return null;
        }

        // The building type decides the component. One already on the node is reused, so a second
        // ready event doesn't add another.
        return (enumBuildingType)row.type switch
        {
            enumBuildingType.Kitchen => node.GetOrAddComponent<XBuildingKitch>(),
            enumBuildingType.Campfire => node.GetOrAddComponent<XBuildingFan>(),
            _ => node.GetOrAddComponent<XBuilding>(),
        };
    }

    /// <summary>For a row without a node: a template may have the building's key as its address.</summary>
    private static void loadX(string key, Action<XBuilding?> callback) =>
        GameMainFactory.Instance.CreatePrefab(key, node => callback(node?.GetOrAddComponent<XBuilding>()));

    private void onScenceReady(int id)
    {
        scenceId = id;
        StartRoutine(init(OnInitCallBack));
    }

    /// <summary>The two waits keep the announcement behind the start-up step that has to hear it.</summary>
    private IEnumerator init(Action onInitCallBack)
    {
        yield return null;
        lstBuildings = [];
        foreach (var row in XScenceData.instance.GetAllBuildings(scenceId).Where(row => row.buildingsId != ""))
        {
            var building = findX(row.buildingsId);
            var isAnswered = building is not null;
            if (!isAnswered)
            {
                // The answer may come at once or some frames later. It is marked as given even
                // when nothing was loaded; otherwise a missing template would keep the routine
                // waiting for good.
                loadX(row.buildingsId, loaded => (building, isAnswered) = (loaded, true));
            }

            // Rows are handled one at a time, so a slow load holds up those behind it but the list
            // keeps the table's order.
            while (!isAnswered)
            {
                yield return null;
            }

            if (building is not null)
            {
                building.FindX(scenceId, row.id);
                lstBuildings.Add(building);
            }
        }

        // Runs after every row has been handled, so a building's Init can already find the others
        // through getXBuilding.
        lstBuildings.ForEach(building => building.Init());
        yield return null;
        onInitCallBack();
    }

    private void OnInitCallBack()
    {
        zoomCamera();
        XBuildingEvent.OnAllBuildingInited?.Invoke(scenceId);
    }

    private static void zoomCamera() => CameraEvent.ZoomCameraTo?.Invoke(CameraSetting.EnterZoomSetting);

    private void activateOneBuilding(int id) => getXBuilding(id)?.initBuilding();

    private void setBuildingsRender(bool value)
    {
        // Buildings destroyed since start-up stay in the list and are skipped here.
        foreach (var building in lstBuildings.Where(building => building.Exists()))
        {
            if (value)
            {
                building.ShowRender();
                building.OnShow();
            }
            else
            {
                building.HideRender();
            }
        }
    }

    private void onInitErrectBuildingUI(int buildingId)
    {
        // The building is checked first, so an unknown id doesn't leave a bar without an owner.
        // The fight bar below follows the same order.
        if (
            getXBuilding(buildingId) is not { } building
            || GenerateBar(erectBarPrefab, xBuildingErectBars) is not { } bar
        )
        {
            return;
        }

        building.xBuildingErectBar = bar;
        bar.InitBuildingBar(building.GetBuildingUITrans(), buildingId);
    }

    private void onFinishErrectBuildingUI(int buildingId) =>
        xBuildingErectBars.Find(bar => bar.Exists() && bar.BuildingId == buildingId)?.DestroyBar();

    private void onInitFightBuildingUI(int buildingId)
    {
        if (
            getXBuilding(buildingId) is not { } building
            || GenerateBar(fightBarPrefab, xBuildingCanFightBars) is not { } bar
        )
        {
            return;
        }

        building.xBuildingFightBar = bar;
        // The finish call finds the bar by this id, so without it the bar couldn't be taken down
        // that way.
        bar.Id = buildingId;
    }

    private T? GenerateBar<T>(T? template, List<T> liveBars)
        where T : Component
    {
        if (template?.CopyWithNode(Node) is not { } bar)
        {
            return null;
        }

        // A copy of an inactive template would otherwise stay hidden.
        bar.Node.SetActive(true);
        liveBars.RemoveAll(old => !old.Exists());
        liveBars.Add(bar);
        return bar;
    }
}
