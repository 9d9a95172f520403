/*
 * Shows a villager's troubles as icons and its needs as bars, in two groups that are laid out
 * separately. InitHeadBar ties the bar to its owner and hides every icon and need, after which
 * initStatusIcon chooses the icons and initStatusVisible switches the bar of one need. Nothing
 * here reads the villager's condition, so callers have to pass in each change.
 */
using static Tarnwik.Game.Villagers.Display.enumVillagerBadStatus;

namespace Tarnwik.Game.Villagers.Display;

/// <summary>What ails a villager, in the order of the head bar's icons.</summary>
public enum enumVillagerBadStatus
{
    /// <summary>Despite its name: cold.</summary>
    Overheated,
    Hungry,
    Tired,
    Sick,
    Flee,
}

/// <summary>A villager's needs.</summary>
public enum enumVState
{
    Warm,
    Satiety,
    Vigor,
}

/// <summary>Hangs over a villager: icons for what ails it, and a bar for a need while that is being restored.</summary>
public class VillagerHeadBar : UIBaseTimeBar
{
    /// <summary>One for each <see cref="enumVillagerBadStatus"/>.</summary>
    public List<Node?> ImageStatus = [];

    /// <summary>Holds the three bars.</summary>
    public Node? barViewRect;

    /// <summary>Holds the icons.</summary>
    public Node? stateViewRect;

    [Authored]
    public VillagerStateView? StateWarmView { get; set; }

    [Authored]
    public VillagerStateView? StateSatietyView { get; set; }

    [Authored]
    public VillagerStateView? StateVigorView { get; set; }

    public StandardVillager? villager { get; private set; }

    /// <summary>
    /// Vigor has no case of its own: it is what remains, so a new need would get the vigor bar
    /// until it is given a case.
    /// </summary>
    public VillagerStateView? ViewOf(enumVState need) =>
        need switch
        {
            enumVState.Warm => StateWarmView,
            enumVState.Satiety => StateSatietyView,
            _ => StateVigorView,
        };

    public void InitHeadBar(StandardVillager owner)
    {
        villager = owner;
        InitStatic(owner.Head_node, 0);
        SetAllBarVisible(false);
        SetAllStatusIconVisible(false);
        checkCameraSizeView();
    }

    public void SetVisible(bool visible)
    {
        Node.SetActive(visible);
        if (!visible)
        {
            return;
        }

        RefreshStateViewLayout();
        RefreshBarViewLayout();
    }

    /// <summary>
    /// Null leaves the icons as they are, while an empty list hides them all.
    /// </summary>
    public void initStatusIcon(List<enumVillagerBadStatus>? statuses)
    {
        if (statuses is null)
        {
            return;
        }

        var hasChanged = false;
        for (var i = 0; i < ImageStatus.Count; i++)
        {
            // The index in ImageStatus is taken as the status, so the icons must stand in the
            // order of the enum. Given Overheated, Hungry and Sick, the icons at 1 and 3 show;
            // with Flee added, only the one at 4.
            var isShown = IsShown((enumVillagerBadStatus)i, statuses);
            // Must be read before SetActive, since it compares the icon's old state with the new
            // one. A missing icon yields null, which never counts as a change.
            hasChanged |= ImageStatus[i]?.ActiveSelf == !isShown;
            ImageStatus[i]?.SetActive(isShown);
        }

        if (hasChanged)
        {
            RefreshStateViewLayout();
        }
    }

    public void initStatusVisible(enumVState need, bool visible)
    {
        ViewOf(need)?.SetVisible(visible);
        RefreshBarViewLayout();
    }

    public void SetStateViewVisible(bool visible) => stateViewRect?.SetActive(visible);

    public void RefreshBarViewLayout() => Rebuild(barViewRect);

    public void RefreshStateViewLayout() => Rebuild(stateViewRect);

    /// <summary>
    /// Does not lay the group out again; SetVisible(true) or RefreshBarViewLayout does that.
    /// </summary>
    public void SetAllBarVisible(bool visible)
    {
        foreach (var need in Enum.GetValues<enumVState>())
        {
            ViewOf(need)?.SetVisible(visible);
        }
    }

    public void SetAllStatusIconVisible(bool visible) => ImageStatus.ForEach(icon => icon?.SetActive(visible));

    /// <summary>Flight hides all else, and sickness hides the cold that it came from.</summary>
    private static bool IsShown(enumVillagerBadStatus status, List<enumVillagerBadStatus> statuses) =>
        statuses.Contains(Flee)
            ? status == Flee
            : statuses.Contains(status) && !(status == Overheated && statuses.Contains(Sick));

    private static void Rebuild(Node? group)
    {
        if (group.Exists())
        {
            Layout.RebuildNow(group);
        }
    }
}
