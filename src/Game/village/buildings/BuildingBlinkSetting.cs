/*
 * Holds the shared settings for how buildings blink and which layers they show in each state. One
 * copy is loaded at the first use of Instance and kept; if nothing loads, the values written here
 * apply. XBuilding picks a list by state, passes it to SetViews, and gets its tinter from
 * AddBlinker. The lists are shared between buildings, so code that takes one must only read it.
 */
using static Tarnwik.Game.Village.Buildings.BuildingView;

namespace Tarnwik.Game.Village.Buildings;

/// <summary>How buildings blink, and which layers they show when; see content/settings/BuildingBlinkSetting.xml.</summary>
public class BuildingBlinkSetting
{
    private static BuildingBlinkSetting? instance;

    public Color blinkingColor = Color.Green;
    public float blinkTime = 0.3f;
    public float blinkInterval = 0.02f;

    /// <summary>Seconds for which the village is locked between a tap and its fight.</summary>
    public float clickFightUITime = 1;

    public List<BuildingView> LST_VIEW_Unavailable = [mistView, bugView, brokenView];
    public List<BuildingView> LST_VIEW_Available_Broken = [bugView, brokenView];
    public List<BuildingView> LST_VIEW_Available_Unlock = [inView, bugView, outView];
    public List<BuildingView> LST_VIEW_Constructible = [unlockView, inView, brokenView];
    public List<BuildingView> LST_VIEW_Constructible_Unlocking = [inView, building, brokenView];
    public List<BuildingView> LST_VIEW_Constructed = [packageView];
    public List<BuildingView> LST_VIEW_Finished_Focus_Upgrading = [inView, midView, building];
    public List<BuildingView> LST_VIEW_Finished_Focus_Unpgrading = [inView, midView];
    /// <summary>
    /// By default both lists for an unfocused upgrade name the same four layers, so the zoom
    /// changes nothing there. Without an upgrade, outView is left out in the ZoomToHideOutTrue
    /// case.
    /// </summary>
    public List<BuildingView> LST_VIEW_Finished_UnFocus_Upgrading_ZoomToHideOutTrue =
    [
        inView,
        outView,
        midView,
        building,
    ];
    public List<BuildingView> LST_VIEW_Finished_UnFocus_Upgrading_ZoomToHideOutFalse =
    [
        inView,
        outView,
        midView,
        building,
    ];
    public List<BuildingView> LST_VIEW_Finished_UnFocus_UnUpgrading_ZoomToHideOutTrue = [inView, midView];
    public List<BuildingView> LST_VIEW_Finished_UnFocus_UnUpgrading_ZoomToHideOutFalse = [inView, outView, midView];
    public List<BuildingView> LST_VIEW_Preview = [outView, inView, midView];

    /// <summary>The layers that change with day and night.</summary>
    public List<BuildingView> LST_VIEW_RefeshDayLight = [building, brokenView, outView, midView, packageView, mistView];

    public static BuildingBlinkSetting Instance => instance ??= Content.LoadSettings<BuildingBlinkSetting>() ?? new();

    /// <summary>Gives a node a tinter that blinks in these colours and this rhythm.</summary>
    public BlinkMaterials AddBlinker(Node node, float seconds)
    {
        // A node that already has a blinker gets it set up anew, not a second one. The time comes
        // from the caller and not from this object's blinkTime: XBuilding passes -1 for a tint
        // that stays.
        var blinker = node.GetOrAddComponent<BlinkMaterials>();
        (blinker.blinkingColor, blinker.blinkTime, blinker.blinkInterval) = (blinkingColor, seconds, blinkInterval);
        return blinker;
    }
}
