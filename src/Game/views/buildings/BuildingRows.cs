namespace Tarnwik.Game.Views.Buildings;

/// <summary>The table rows that the building pages keep asking for.</summary>
public static class BuildingRows
{
    public static ScenesEnvironmentTable? Environment =>
        DataManager.instance.GetDataById<ScenesEnvironmentTable>(XScenceData.instance.ScenceId);

    public static BuildingsTable? Of(int buildingId) => DataManager.instance.GetDataById<BuildingsTable>(buildingId);

    public static BuildingsTypeTable? TypeOf(int buildingId) =>
        Of(buildingId) is { } building
            ? DataManager.instance.GetFirstData<BuildingsTypeTable>(nameof(BuildingsTypeTable.type), building.type)
            : null;

    public static bool IsCampfire(int buildingId) => Of(buildingId)?.type == (int)enumBuildingType.Campfire;

    /// <summary>Writes the building's name and the icon of its type, as far as it has rows.</summary>
    public static void ShowTitle(int buildingId, Label? name, Image? typeIcon)
    {
        if (Of(buildingId) is { } building)
        {
            name?.Text = DataManager.instance.GetString(building.name);
        }

        if (TypeOf(buildingId) is { } type)
        {
            UICommon.SetCommonIcon(typeIcon, type.icon);
        }
    }
}
