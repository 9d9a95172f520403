/*
 * Holds the items of one scene in memory and keeps their database rows in step. A gain enters
 * through addItem, which reads the item's table row and either opens a hero or drop pack through
 * DropService or passes the item to storeItem, where a held row is topped up or a new one is
 * created and inserted. A cost goes through deductItem. Both end in setCount, which writes the row
 * at once or queues it for the scene's batched save. loadItems fills the map at login.
 */
namespace Tarnwik.Game.Server.Objects;

public partial class SceneObj
{
    // The values of ItemTable.type that are opened instead of stored.
    private const int HeroItem = 3;
    private const int DropPackItem = 4;

    /// <summary>
    /// Keyed by EXItemId. A row stays here when its count falls to 0, so a present key means the
    /// item was held at some time.
    /// </summary>
    private readonly Dictionary<int, ItemModel> mapItem = [];

    /// <summary>Whether the item is kept in store, where some are opened when gained.</summary>
    public static bool isStoredItem(int itemId) =>
        DataManager.instance.GetDataById<ItemTable>(itemId) is { type: not (HeroItem or DropPackItem) };

    public ItemModel? getItem(int itemId) => mapItem.GetValueOrDefault(itemId);

    public double getItemCount(int itemId) => getItem(itemId)?.Count ?? 0;

    /// <summary>False for an item that was never held, whatever the count.</summary>
    public bool itemEnough(int itemId, double count) => getItem(itemId) is { } item && count <= item.Count;

    public List<ItemModel> getAllItems() => [.. mapItem.Values];

    /// <summary>
    /// A second row with the same id is merged into the first: only its count is added, in memory,
    /// and the row itself is not kept.
    /// </summary>
    public void addItemEx(ItemModel row)
    {
        if (!mapItem.TryAdd(row.EXItemId, row))
        {
            mapItem[row.EXItemId].Count += row.Count;
        }
    }

    public ItemModel createItem(int itemId, double count) =>
        new()
        {
            ItemOid = ItemModel.toItemOid(itemId, Id),
            EXItemId = itemId,
            Scene = Id,
            Count = count,
        };

    public void addItem(int itemId, double count, bool immediateSave)
    {
        switch (DataManager.instance.GetDataById<ItemTable>(itemId))
        {
            case null:
                Log.Error($"Itemxml isnot existed,itemId:{itemId}");
                break;
            case { type: HeroItem }:
                TipUtils.log($"获得英雄道具:{itemId}");
                DropService.Instance.dropHero(itemId);
                break;
            case { type: DropPackItem } pack:
                TipUtils.log($"获得掉落包道具:{itemId}");
                DropService.Instance.dropAll(pack.Droppackid);
                break;
            default:
                TipUtils.log($"获得道具:{itemId},数量:{count}");
                storeItem(itemId, count, immediateSave);
                break;
        }
    }

    /// <returns>Whether the item has ever been held.</returns>
    public bool deductItem(int itemId, double count, bool immediateSave)
    {
        if (getItem(itemId) is not { } item)
        {
            return false;
        }

        // The count stops at 0: holding 5 and deducting 8 leaves 0, while the tasks and the SDK
        // below are still told 8.
        setCount(item, Math.Max(0, item.Count - count), immediateSave);
        TaskService.Instance.checkTaskCostItem(itemId, count);
        TaskService.Instance.checkTaskDrawNum(itemId, count);
        SDKManager.Instance.ConsItem(itemId, count);
        return true;
    }

    private void storeItem(int itemId, double count, bool immediateSave)
    {
        if (getItem(itemId) is { } held)
        {
            setCount(held, held.Count + count, immediateSave);
        }
        else
        {
            var item = createItem(itemId, count);
            insert(item);
            addItemEx(item);
        }

        TaskService.Instance.checkTaskCollectReourceV(itemId, count);
        TaskService.Instance.checkTaskCollectReourceT(itemId, count);
        SDKManager.Instance.GainItem(itemId, count);
    }

    /// <summary>
    /// A queued row is written with the count it has when the batch runs, so several changes in
    /// between cost one write.
    /// </summary>
    private void setCount(ItemModel item, double count, bool immediateSave)
    {
        item.Count = count;
        if (immediateSave)
        {
            save(item);
        }
        else
        {
            asynchronSaveItem(item);
        }
    }

    /// <summary>
    /// Items whose table row has specialSceneUse 0 are taken whatever scene they were gained in,
    /// the others only when their Scene is this one.
    /// </summary>
    private void loadItems()
    {
        foreach (var item in ItemService.Instance.GetAllItems())
        {
            var row = DataManager.instance.GetDataById<ItemTable>(item.EXItemId);
            if (row is null)
            {
                Log.Error($"Cannot find ItemTable item:{item.EXItemId} in ItemTableXml");
            }
            else if (row.specialSceneUse == 0 || item.Scene == Id)
            {
                addItemEx(item);
            }
        }
    }
}
