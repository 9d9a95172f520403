namespace Tarnwik.Game.Server.Db;

/// <summary>
/// The rows that a save holds from its game's first commit on and never loses: the player, the id counters, the
/// player's scene with its buildings, and the items of the starting grant. A start that lacked one would take the save
/// for a new game, or a new village, and save over what was lost, or hand out ids again.
/// </summary>
public static class SaveWholeness
{
    /// <summary>What the save lacks, in the words of other damage; null when it lacks nothing.</summary>
    public static string? FindMissing(StoredRows rows)
    {
        if (rows.All<PlayerModel>().FirstOrDefault() is not { } player)
        {
            return $"{nameof(PlayerModel)} has no row";
        }

        return MissingCounter(rows)
            ?? MissingScene(rows, player.sceneId)
            ?? MissingBuildings(rows, player.sceneId)
            ?? MissingItems(rows, player.sceneId);
    }

    private static string? MissingCounter(StoredRows rows)
    {
        var saved = rows.All<IDModel>().Select(counter => counter.Id).ToHashSet();
        return Enum.GetValues<EIDType>()
            .Where(kind => !saved.Contains((int)kind))
            .Select(kind => $"{nameof(IDModel)} has no row {(int)kind}, an id counter")
            .FirstOrDefault();
    }

    private static string? MissingScene(StoredRows rows, int sceneId) =>
        rows.All<SceneModel>().Exists(scene => scene.SceneId == sceneId)
            ? null
            : $"{nameof(SceneModel)} has no row {sceneId}, the player's scene";

    private static string? MissingBuildings(StoredRows rows, int sceneId)
    {
        var saved = rows.All<BuildingModel>().Select(building => building.BuildId).ToHashSet();
        var placed = DataManager
            .instance.GetDatas<ScenesTable>(nameof(ScenesTable.scenesId), sceneId)
            .Select(place =>
                DataManager.instance.GetFirstData<BuildingsTable>(nameof(BuildingsTable.buildingsId), place.buildingsId)
            )
            .OfType<BuildingsTable>()
            .ToList();
        if (placed.Count > 0 && !placed.Exists(building => saved.Contains(building.id)))
        {
            return $"{nameof(BuildingModel)} has no row of scene {sceneId}'s buildings";
        }

        return
            placed.Find(building => building.type == BuildingObj.BonfireType) is { } campfire
            && !saved.Contains(campfire.id)
            ? $"{nameof(BuildingModel)} has no row {campfire.id}, the campfire's"
            : null;
    }

    private static string? MissingItems(StoredRows rows, int sceneId)
    {
        var saved = rows.All<ItemModel>().Select(item => item.ItemOid).ToHashSet();
        var missing = MathUtils
            .startingStock()
            .Select(itemId => ItemModel.toItemOid(itemId, sceneId))
            .Where(key => !saved.Contains(key))
            .ToList();
        return missing switch
        {
            [] => null,
            [var key] => $"{nameof(ItemModel)} has no row {key}, which every village holds",
            [.. var first, var last] =>
                $"{nameof(ItemModel)} has no rows {string.Join(", ", first)} or {last}, which every village holds",
        };
    }
}
