/*
 * Decides where the progress and the gains of an interaction are shown. The kind of bar comes from
 * the point's equipment group, and the call is passed on to either the villager or the point.
 * Interaction events arrive through the handlers that the manager subscribes, while FlutterTip is
 * called directly. Heroes get neither display, as only a StandardVillager passes the checks.
 */
namespace Tarnwik.Game.Villagers;

public partial class VillagerManager
{
    // Templates.
    public VillagerInteactionBar? villagerInteactionBar;
    public VillagerHeadBar? villagerHeadBarPrefab;

    public VillagerInteactionBar? GenerateInteactionBar() => villagerInteactionBar?.CopyWithNode();

    /// <summary>
    /// Gives null when the template is missing or the villager is gone, so callers must cope
    /// without a bar.
    /// </summary>
    public VillagerHeadBar? GenerateHeadBar(StandardVillager? villager)
    {
        if (villagerHeadBarPrefab is null || !villager.Exists())
        {
            return null;
        }

        var bar = villagerHeadBarPrefab.CopyWithNode(Node);
        bar.InitHeadBar(villager);
        return bar;
    }

    /// <summary>Floats the gains of an interaction that has paid out.</summary>
    public void FlutterTip(VillagerInteactionPoint? point, Villager? villager)
    {
        if (villager.IfExists() is not StandardVillager standard || !point.Exists())
        {
            return;
        }

        var bar = barKindOf(point, "Flutter Tip");
        if (bar == VillagerData.HeadBar)
        {
            standard.FlutterBarTip(point);
        }
        else if (bar == VillagerData.PointBar)
        {
            point.FlutterBarTip(standard);
        }
    }

    private static void OnEnterInteaction(Villager? villager, VillagerInteactionPoint? point, bool isIgnoreBar) =>
        showStatusBar(villager, point, isIgnoreBar, isEnter: true);

    private static void OnExitInteaction(Villager? villager, VillagerInteactionPoint? point, bool isIgnoreBar) =>
        showStatusBar(villager, point, isIgnoreBar, isEnter: false);

    /// <summary>
    /// Entering and leaving share one path, so the bar is looked for in the same place both times;
    /// isEnter tells the receiver which it is.
    /// </summary>
    private static void showStatusBar(
        Villager? villager,
        VillagerInteactionPoint? point,
        bool isIgnoreBar,
        bool isEnter
    )
    {
        if (isIgnoreBar || villager.IfExists() is not StandardVillager standard || !point.Exists())
        {
            return;
        }

        var bar = barKindOf(point, "status bar");
        if (bar == VillagerData.HeadBar)
        {
            standard.InitStatusBar(point, isEnter);
        }
        else if (bar == VillagerData.PointBar)
        {
            point.InitStatusBar(standard, isEnter);
        }
    }

    private static int barKindOf(VillagerInteactionPoint point, string purpose)
    {
        var kind = VillagerData.instance.GetStatusBar(point.GroupItemId);
        // An unknown kind is logged but still returned, and the callers then match neither bar: 3
        // logs an error and shows nothing, while -1 shows nothing silently.
        if (kind is not (VillagerData.NoBar or VillagerData.PointBar or VillagerData.HeadBar))
        {
            VillagerLog.Error($"show {purpose} faild from groupItemId :{point.GroupItemId},不做处理");
        }

        return kind;
    }
}
