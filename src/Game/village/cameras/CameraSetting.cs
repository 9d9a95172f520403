namespace Tarnwik.Game.Village.Cameras;

/// <summary>The camera's moves, as content/settings/CameraSetting.xml sets them.</summary>
public class CameraSetting
{
    /// <summary>The name of the focus record that buildings share.</summary>
    public const string Detault = "Default";

    private static CameraSetting? setting;

    public List<camera_focus_params> lstCameraFocusSetting = [];
    public camera_enter_params cameraEnterSetting = new();

    /// <summary>At this size and below, roofs come off and the bars inside show.</summary>
    public float toHideViewOrthographicSize = 15;

    /// <summary>One shared record: each caller overwrites its target.</summary>
    public static camera_focus_params? DefaultSetting =>
        getSetting().lstCameraFocusSetting.Find(record => record.SettingName == Detault);

    public static camera_enter_params EnterZoomSetting => getSetting().cameraEnterSetting;

    public static float ZoomToHideOutViewSize => getSetting().toHideViewOrthographicSize;

    public static CameraSetting getSetting() => setting ??= Content.LoadSettings<CameraSetting>() ?? new();
}
