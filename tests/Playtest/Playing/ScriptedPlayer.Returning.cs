using Tarnwik.Game.Village.Cameras;

namespace Tarnwik.Playtest.Playing;

public sealed partial class ScriptedPlayer
{
    private const double LongestReturnSeconds = 30;

    /// <summary>What closes each panel that may lie over the village, the uppermost first.</summary>
    private static readonly (UIPanelType Panel, string Button)[] WaysOut =
    [
        (UIPanelType.Offline, "ui_offline/ButtonConfirm"),
        (UIPanelType.MessageBoxHero, "ui_hero_get/Scrim"),
        (UIPanelType.MessageBoxItemDroping, "ui_message_item_drop/ButtonOk"),
        (UIPanelType.HeroList, "ui_hero_panel/Header/ButtonClose"),
        (UIPanelType.DrawBox, "ui_shop/Header/ButtonClose"),
        (UIPanelType.Tech, "ui_tech/Header/ButtonClose"),
        (UIPanelType.Task, "ui_task/ButtonClose"),
        (UIPanelType.VillagerMgr, "ui_woker_Management/ButtonClose"),
        (UIPanelType.StageList, "Stages/ButtonClose"),
        (UIPanelType.BuildingUpgradeFire, "ui_building_fire_unlock/Header/ButtonClose"),
        (UIPanelType.BuildingUnlock, "ui_building_unlock/Header/ButtonClose"),
        (UIPanelType.Building, "ui_building/Popover/ButtonClose"),
        (UIPanelType.Building, "Sheet/Header/ButtonClose"),
    ];

    /// <summary>Follows any guide, and closes panels until only the main display is left, and the camera is at rest.</summary>
    public ScriptedPlayer ReturnToVillage() => Await(CloseOnePanel, LongestReturnSeconds);

    /// <returns>What was still in the way, if anything.</returns>
    private string? CloseOnePanel()
    {
        if (IsGuiding)
        {
            FollowGuide();
        }

        if (CameraEvent.IsCameraFocusing || EventSystem.Current is null)
        {
            return "Input stays paused.";
        }

        var open = Array.FindAll(WaysOut, way => UIManager.instance.IsOpenPanel(way.Panel));
        if (open.Length == 0)
        {
            return CameraEvent.IsCameraInFocus ? "The camera stays on a building." : null;
        }

        if (open.Select(way => way.Button).FirstOrDefault(CanTap) is { } button)
        {
            Tap(button);
        }

        return $"{open[0].Panel} does not close.";
    }
}
