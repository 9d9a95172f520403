/*
 * Fills the upgrade page from the campfire's present level and the environment row. The per-level
 * lists count from zero, so index Level - 1 holds the present level's entry and index Level the
 * next one's. A refill runs the base page first, then hands back the old unlock cells before it
 * builds new ones. The start and the finish of an upgrade both pass the building's id to CloseFor.
 */
namespace Tarnwik.Game.Views.Buildings.Campfire;

/// <summary>The campfire's upgrade page: this level beside the next, and the buildings that the next one brings.</summary>
public class UIBuildingUpgradeFireView : UIBuildingWorksPage
{
    private const float TopLevel = 9;

    public Label? TextLevel;
    public Image? ImageLvProgress;
    public Node? layoutRootUnlockBuidlings;
    public UIBuildingUpgradeFireUnlockItem? fireUnlockItemTemplate;
    public List<Node> CurFireValue = [];
    public List<Node> NextFireValue = [];
    public List<UIBuildingDesItem> uICostCurDesItems = [];
    public List<UIBuildingDesItem> uICostNextDesItems = [];

    private readonly List<UIBuildingUpgradeFireUnlockItem> lstUnlockItems = [];

    /// <summary>
    /// Falls to 0 when the building has no model; index Level - 1 is then -1, for which
    /// ElementAtOrDefault gives null instead of throwing.
    /// </summary>
    private int Level => XBuildingData.instance.GetBuildingModel(buildingId)?.Level ?? 0;

    protected override void Subscribe(Subscription on)
    {
        on.To(ref GameDataEvent.UpgradeBuilding, onStartUpgradeBuilding);
        on.To(ref GameDataEvent.UpgradeBuildingFinish, onUpgradeBuildingFinish);
    }

    protected virtual void onStartUpgradeBuilding(int id, long finishTime) =>
        CloseFor(id, $"on Start Upgrade Building : {id}");

    protected virtual void onUpgradeBuildingFinish(int id) => CloseFor(id);

    /// <summary>Asks, then sounds, as the construction page does.</summary>
    protected override void onButtonBuild()
    {
        BuildingWorks.SendUpgrade(buildingId);
        BuildingWorks.PlayUpgradeSound();
    }

    protected override void initInfo()
    {
        base.initInfo();
        TextLevel?.Text = $"Lv.{Level}";
        // TopLevel is a float, so level 3 fills a third of the bar; dividing by a whole number
        // would give 0 for levels below 9.
        ImageLvProgress?.FillAmount = Level / TopLevel;
        // The cells are handed back before the list forgets them; otherwise a second fill would
        // leave the earlier set beside the new one.
        RecycleItems(lstUnlockItems);
        lstUnlockItems.Clear();
        if (BuildingRows.Environment is { } environment)
        {
            initUnlockBuildings(environment);
            initFireValue(environment.FirepowerValue);
            initCostValue(environment.FirepowerCost);
        }
    }

    protected virtual void initUnlockBuildings(ScenesEnvironmentTable environment)
    {
        AddBuildings(environment.addBuilding, isImproved: false);
        AddBuildings(environment.upgradeBuilding, isImproved: true);
    }

    protected virtual void initFireValue(JsonTree powers)
    {
        // At level 3 this reads index 2, and the next line index 3. Past the end of the list the
        // count falls to 0.
        CurFireValue.ShowFirst(powers.ElementAtOrDefault(Level - 1)?.Int ?? 0);
        NextFireValue.ShowFirst(powers.ElementAtOrDefault(Level)?.Int ?? 0);
    }

    protected virtual void initCostValue(JsonTree fuels)
    {
        SetDesItems(uICostCurDesItems, fuels.ElementAtOrDefault(Level - 1));
        SetDesItems(uICostNextDesItems, fuels.ElementAtOrDefault(Level));
    }

    /// <param name="fuel">The item and the amount that the small fire burns in a second.</param>
    protected virtual void SetDesItems(List<UIBuildingDesItem> cells, JsonTree? fuel) =>
        cells.Fill<UIBuildingDesItem, JsonTree>(fuel is [_, _, ..] ? [fuel] : [], (cell, pair) =>
        {
            // Reached only for a fuel entry of two elements or more; a missing or shorter entry
            // becomes an empty list, which fills no cell.
            cell.buildingId = buildingId;
            cell.InitPerMinite(pair[0].Int, pair[1].Double * TimeUtil.minuteTime);
        });

    private void AddBuildings(JsonTree byLevel, bool isImproved)
    {
        if (!fireUnlockItemTemplate.Exists() || !layoutRootUnlockBuidlings.Exists())
        {
            return;
        }

        // Index Level is the next level's entry; when there is none, the empty tree adds no cells.
        foreach (var entry in byLevel.ElementAtOrDefault(Level) ?? JsonTree.Empty)
        {
            // The row is looked up before the copy is made, because Init returns early without one
            // and would leave a cell with the template's own content.
            if (
                entry is [var subType, var count, ..]
                && UIBuildingUpgradeFireUnlockItem.RowOf(subType.Text) is not null
            )
            {
                var cell = fireUnlockItemTemplate.CopyInto(layoutRootUnlockBuidlings);
                cell.Init(subType.Text, count.Int, isImproved);
                lstUnlockItems.Add(cell);
            }
        }
    }
}
