namespace Tarnwik.Game.Tables;

/// <summary>Climate, fire and resources of a scene.</summary>
public sealed class ScenesEnvironmentTable : Table
{
    /// <summary>Scene id.</summary>
    public int id;

    /// <summary>Environment temperature at night.</summary>
    public float night;

    /// <summary>Environment temperature by day.</summary>
    public float daytime;

    /// <summary>Environment temperature while snow falls.</summary>
    public float scorchingSun;

    /// <summary>Temperature added per villager.</summary>
    public float rising;

    /// <summary>Factor of the fire power in the small fire's temperature.</summary>
    public float breeze;

    /// <summary>Factor of the fire power in the big fire's temperature.</summary>
    public float gale;

    /// <summary>Comfortable temperature; below it the environment is bad.</summary>
    public float comfort;

    /// <summary>[base of the fire temperature, base and exponent of the warmth loss].</summary>
    public string FactorData = "[]";

    /// <summary>List of fire power by campfire level (index level - 1).</summary>
    public string FirepowerValueData = "[]";

    /// <summary>[fuel item, amount per second] of the small fire, by campfire level - 1.</summary>
    public string FirepowerCostData = "[]";

    /// <summary>List of item ids: the resources shown and counted for this scene.</summary>
    public string unlockResourceData = "[]";

    /// <summary>Address of the supply chain picture.</summary>
    public string supplyChain = "";

    /// <summary>
    /// List of [sub-type, count] that the next campfire level adds, by current level.
    /// </summary>
    public string addBuildingData = "[]";

    /// <summary>
    /// List of [sub-type, count] that the next campfire level lets grow, by current level.
    /// </summary>
    public string upgradeBuildingData = "[]";

    public static new string ExcelFile => "ScenesEnvironment.xlsx";

    public override int Id => id;

    public JsonTree Factor => field ??= JsonTree.Parse(FactorData);
    public JsonTree FirepowerValue => field ??= JsonTree.Parse(FirepowerValueData);
    public JsonTree FirepowerCost => field ??= JsonTree.Parse(FirepowerCostData);
    public JsonTree unlockResource => field ??= JsonTree.Parse(unlockResourceData);
    public JsonTree addBuilding => field ??= JsonTree.Parse(addBuildingData);
    public JsonTree upgradeBuilding => field ??= JsonTree.Parse(upgradeBuildingData);

    public override void Read(SheetRow row)
    {
        id = row.Int(0);
        night = row.Float(1);
        daytime = row.Float(2);
        scorchingSun = row.Float(3);
        rising = row.Float(4);
        breeze = row.Float(5);
        gale = row.Float(6);
        comfort = row.Float(7);
        FactorData = row.Json(8);
        FirepowerValueData = row.Json(9);
        FirepowerCostData = row.Json(10);
        unlockResourceData = row.Json(11);
        supplyChain = row.Text(12);
        addBuildingData = row.Json(13);
        upgradeBuildingData = row.Json(14);
    }
}
