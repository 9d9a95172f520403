namespace Tarnwik.Game.Views.Buildings;

/// <summary>Stepping to another building while the camera pans across the village.</summary>
public partial class UIBuildingView
{
    private const int NoBuilding = -1;

    /// <summary>Where a step leads from a building that is not in the ring, such as the campfire.</summary>
    private const int FirstBuilding = 1;

    public Button? ButtonToLeft;
    public Button? ButtonToRight;

    /// <summary>The ring of buildings that the page steps through.</summary>
    private List<int> lst_arr = [];
    private bool isSwitching;

    /// <summary>The page is closing for one of the other template, so the camera stays in focus.</summary>
    private bool isHandingOver;

    public void SwitchToBuilding(int id) => switchView(id);

    protected virtual bool haveLeft() => lst_arr.Count > 1;

    protected virtual bool haveRight() => lst_arr.Count > 1;

    protected virtual int getLeftId() => Neighbour(-1);

    protected virtual int getRightId() => Neighbour(1);

    protected virtual void onButtonToLeft() => StepTo(getLeftId());

    protected virtual void onButtonToRight() => StepTo(getRightId());

    protected virtual void initSwitchButtions()
    {
        ButtonToLeft?.Node.SetActive(haveLeft());
        ButtonToRight?.Node.SetActive(haveRight());
    }

    protected virtual void switchView(int switchId)
    {
        if (
            switchId == NoBuilding
            || CameraSetting.DefaultSetting is not { } setting
            || XScenceEvent.GetXBuilding?.Invoke(switchId) is not { } building
        )
        {
            return;
        }

        setting.targetPos = (building.Node.Position - OffsetOfFreeSpace()) with { Z = 0 };
        isSwitching = true;
        SetInteractivity(false);
        CameraEvent.PanCameraTo?.Invoke(false, setting, () => Arrive(switchId, setting));
    }

    /// <summary>From the camera to the middle of what the page and the top bar leave free, in world units.</summary>
    private static Vector3 OffsetOfFreeSpace()
    {
        var centre = UICommon.GetUIBuildingAndTopBarCenterPoint();
        return centre != Vector3.Zero && Camera.Main is { } camera
            ? camera.ScreenToWorld(centre) - camera.Node.Position
            : Vector3.Zero;
    }

    private void ListNeighbours()
    {
        lst_arr = XBuildingData.instance.GetAllOpenBuilding() ?? [];
        lst_arr.Remove(XBuildingData.instance.GetFirsBuildingIdByType(enumBuildingType.Campfire));
    }

    private int Neighbour(int step) => Ring.Neighbour(lst_arr, buildingId, step) ?? FirstBuilding;

    private void StepTo(int id)
    {
        GameEvent.PlayGeneralButtonSound?.Invoke();
        if (!isSwitching)
        {
            switchView(id);
        }
    }

    private void Arrive(int switchId, camera_focus_params setting)
    {
        if (!isSwitching)
        {
            return;
        }

        EndSwitching();
        XBuildingEvent.OnSwitchBuilding?.Invoke(buildingId, switchId);
        setting.buildingId = switchId;
        if (BuildingRows.IsCampfire(switchId) == BuildingRows.IsCampfire(buildingId))
        {
            ShowBuilding(switchId);
            StartRoutine(PlayerSoundUtils.waitToplaySound(switchId));
        }
        else
        {
            HandOverTo(switchId);
        }
    }

    private void HandOverTo(int switchId)
    {
        isHandingOver = true;
        UIManager.instance.CloseUI(PanelType, () =>
            UIBuildingCtr.OpenPage(UIPanelType.Building, switchId, page =>
                page.StartRoutine(PlayerSoundUtils.waitToplaySound(switchId))
            )
        );
    }

    private void EndSwitching()
    {
        isSwitching = false;
        SetInteractivity(true);
    }
}
