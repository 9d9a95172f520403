/*
 * Finds the layers and groups below a building's node and decides which of them show. findX has to
 * come first: it fills lstBuildingViews and lstBuildingGroups, and until then the methods that go
 * through those lists change nothing. For a finished building, updateFinishedView takes a list
 * from FinishedViews and gives it to SetViews, and RefreshViews follows that with the day and
 * night tint. The renderers and the blink work on the whole node, apart from the layers.
 */
using static Tarnwik.Game.Village.Buildings.BuildingView;

namespace Tarnwik.Game.Village.Buildings;

public partial class XBuilding
{
    private const float HighlightFillPhase = 0.5f;
    private const float BlinkUntilStopped = -1;

    /// <summary>
    /// The found views keep this order. The value none is left out, so SetView(none) matches no
    /// view and hides them all.
    /// </summary>
    private static readonly BuildingView[] SearchOrder =
    [
        building,
        brokenView,
        bugView,
        unlockView,
        inView,
        midView,
        outView,
        mistView,
        packageView,
        RoomLight,
    ];

    private List<XBuildingBaseView> lstBuildingViews = [];
    private List<XBuildingGroup> lstBuildingGroups = [];
    private BlinkMaterials? blinkMaterials;
    private RendererSet? renderers;

    public void findX()
    {
        // findView gives null for a layer that this building lacks, and OfType drops it, so the
        // list holds only layers that exist.
        lstBuildingViews = [.. SearchOrder.Select(findView).OfType<XBuildingBaseView>()];
        findGroupItems();
    }

    /// <summary>Where the countdown bar hangs.</summary>
    public Node GetBuildingUITrans() =>
        lstBuildingViews.Find(view => view.EnumXBuildingView == unlockView)?.Node ?? Node;

    public void FindRender() => renderers = new RendererSet(Node);

    public void ShowRender() => renderers?.SetVisible(true);

    public void HideRender() => renderers?.SetVisible(false);

    public void SetVisible(bool visible) => Node.SetActive(visible);

    public void SetGroupVisible(bool visible) => lstBuildingGroups.ForEach(group => group.SetVisible(visible));

    public virtual void SetView(BuildingView layer) => SetViews(layer);

    /// <summary>Shows exactly these layers, each with the art of the present level.</summary>
    public virtual void SetViews(params List<BuildingView>? layers)
    {
        // Null leaves the layers as they are, while an empty list hides them all.
        if (layers is null)
        {
            return;
        }

        foreach (var view in lstBuildingViews)
        {
            var isShown = layers.Contains(view.EnumXBuildingView);
            view.SetVisible(isShown);
            if (isShown)
            {
                view.InitX();
            }
        }
    }

    public virtual void RefreshDayAndNightView() =>
        lstBuildingViews.ForEach(view => view.RefreshDayView(isTween: false));

    public virtual void updateFinishedView()
    {
        if (unlockState == enumXBuildingUnlockStatus.Finished)
        {
            SetViews(FinishedViews());
        }
    }

    /// <summary>Tints the whole building until <see cref="StopPlayBlink"/>.</summary>
    public virtual void PlayBlink()
    {
        blinkMaterials ??= Setting.AddBlinker(Node, BlinkUntilStopped);
        // StopPlayBlink undoes this with a fill of 0 and keeps the blinker, which the next
        // PlayBlink uses again.
        blinkMaterials.SetColor(blinkMaterials.blinkingColor, HighlightFillPhase);
    }

    public virtual void StopPlayBlink() => blinkMaterials?.SetColor(Color.White, 0);

    /// <summary>
    /// Focus outranks zoom. A building out of focus and not upgrading, while the camera is at the
    /// size that hides outer views, gives (false, false, true) and so by default inView and
    /// midView; seen from farther away it gets outView as well.
    /// </summary>
    protected virtual List<BuildingView> FinishedViews() =>
        (isFocus, IsUpgrading, CameraController.instance.IsZoomToHideOutViewSize()) switch
        {
            (true, true, _) => Setting.LST_VIEW_Finished_Focus_Upgrading,
            (true, false, _) => Setting.LST_VIEW_Finished_Focus_Unpgrading,
            (false, true, true) => Setting.LST_VIEW_Finished_UnFocus_Upgrading_ZoomToHideOutTrue,
            (false, true, false) => Setting.LST_VIEW_Finished_UnFocus_Upgrading_ZoomToHideOutFalse,
            (false, false, true) => Setting.LST_VIEW_Finished_UnFocus_UnUpgrading_ZoomToHideOutTrue,
            (false, false, false) => Setting.LST_VIEW_Finished_UnFocus_UnUpgrading_ZoomToHideOutFalse,
        };

    /// <summary>The tint comes last, because a layer loses it on being shown.</summary>
    private void RefreshViews()
    {
        updateFinishedView();
        RefreshDayAndNightView();
    }

    private XBuildingGroup? GroupOf(int groupItemId) =>
        lstBuildingGroups.Find(group => group.GroupItemId == groupItemId);

    private XBuildingBaseView? findView(BuildingView layer)
    {
        var node = Node.FindChildEx(layer.ToString());
        // Three layers need a view of their own kind and the rest share XBuildingViewR. Without a
        // node every arm gives null, and Init is skipped.
        XBuildingBaseView? view = layer switch
        {
            bugView => node?.GetOrAddComponent<XBuildingBugView>(),
            RoomLight => node?.GetOrAddComponent<XBuildingLightView>(),
            inView => node?.GetOrAddComponent<XBuildingInView>(),
            _ => node?.GetOrAddComponent<XBuildingViewR>(),
        };
        view?.Init(ScenceId, BuildingsId, layer);
        return view;
    }

    private void findGroupItems()
    {
        // Starting from an empty list makes a repeated findX replace the groups instead of adding
        // to them, and leaves none if the table row is missing.
        lstBuildingGroups = [];
        if (XBuildingData.instance.GetBuildingTabById(BuildingsId) is not { } row)
        {
            GameDebug.Instance.CustomLogError(
                XBuildingData.LOG_TAG,
                $"get buildingsId: {BuildingsId} from {BuildingsTable.ExcelFile} failed"
            );
            return;
        }

        foreach (var key in row.groupItems.ToTexts().Where(key => key != ""))
        {
            findGroupItem(key);
        }
    }

    /// <summary>A group's node is named by the last part of its key.</summary>
    private void findGroupItem(string key)
    {
        // Only the part after the last underscore is searched for: a key such as house_2_bed looks
        // for bed, and a key without an underscore is used whole.
        if (Node.FindChildEx(key.Split('_')[^1]) is not { } node)
        {
            GameDebug.Instance.CustomLogError(
                XBuildingData.LOG_TAG,
                $"get groupItemId:{key} from  ScenceNode:{Node.Name} faild by {BuildingsTable.ExcelFile}"
            );
            // A missing node costs only its own group; the loop in findGroupItems goes on with the
            // next key.
            return;
        }

        var group = node.GetOrAddComponent<XBuildingGroup>();
        lstBuildingGroups.Add(group);
        if (XBuildingData.instance.GetGroupItemTabById(key) is { } row)
        {
            group.Init(ScenceId, BuildingsId, row.id);
        }
    }
}
