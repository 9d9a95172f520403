namespace Tarnwik.Game.Views.Buildings;

/// <summary>Opens the pages of a building. Their data is a focus hint and the building's id.</summary>
public class UIBuildingCtr : UIStackController<UIBuildingCtr>
{
    /// <summary>A campfire gets its own template, but still counts as an open building panel.</summary>
    protected override string TemplatePath =>
        panelType == UIPanelType.Building && BuildingIdIn(datas) is { } id && BuildingRows.IsCampfire(id)
            ? UIManager.GetUIPath(UIPanelType.BuildingFire)
            : base.TemplatePath;

    public static int? BuildingIdIn(object[]? datas) => datas is [_, int buildingId, ..] ? buildingId : null;

    public static void OpenPage(UIPanelType type, int buildingId, Action<UIBase>? onPopUp = null) =>
        UIManager.instance.OpenUI<UIBuildingCtr>(type, null, onPopUp, default(FocusHint), buildingId);

    public override void CreateUI()
    {
        if (BuildingIdIn(datas) is not { } buildingId)
        {
            GiveUp();
        }
        else if (BuildingRows.Of(buildingId) is null)
        {
            GameDebug.Instance.CustomLogError(XBuildingData.LOG_TAG_UI, $"open wrong build ->{buildingId}");
            GiveUp();
        }
        else
        {
            base.CreateUI();
        }
    }

    /// <summary>No page will arrive to lift the input pause, or to be closed.</summary>
    private void GiveUp()
    {
        if (!IsOpenPanel(panelType))
        {
            UIManager.instance.RemoveController(panelType);
        }

        GameEvent.PauseGameInteaction?.Invoke(false);
    }
}
