/*
 * Passes reads and changes of item amounts on to the current scene, so a scene must be loaded
 * before these are used. Resources, currencies and pieces share one id space and one store, which
 * is why several methods come down to the same call. Callers choose through immediateSave how a
 * change is saved.
 */
namespace Tarnwik.Game.Server.Services;

/// <summary>The rules' one way to the store of resources, currencies and hero pieces.</summary>
public class ItemService : SafeSingleton<ItemService>
{
    public double getItemCount(int itemId) => Current.Scene.getItemCount(itemId);

    public double getResource(int resId) => getItemCount(resId);

    public bool itemEnough(int itemId, double count) => Current.Scene.itemEnough(itemId, count);

    public bool isCurrencyEnough(int itemId, double num) => itemEnough(itemId, num);

    public void addItem(int itemId, double count, bool immediateSave) =>
        Current.Scene.addItem(itemId, count, immediateSave);

    public void deductItem(int itemId, double count, bool immediateSave) =>
        Current.Scene.deductItem(itemId, count, immediateSave);

    /// <summary>
    /// Returns true whatever the stock, so the test for enough has to come before the call.
    /// </summary>
    public bool UseResource(int res, double count, bool immediateSave)
    {
        deductItem(res, count, immediateSave);
        return true;
    }

    public void addItems(IEnumerable<(int itemId, double amount)> items, bool immediateSave)
    {
        foreach (var (itemId, amount) in items)
        {
            addItem(itemId, amount, immediateSave);
        }
    }

    /// <summary>
    /// Entries are deducted one by one with no test of the whole list, so callers compare the costs
    /// with the stock first. An item listed twice is deducted twice.
    /// </summary>
    public void deductItems(IEnumerable<(int itemId, double amount)> items, bool immediateSave)
    {
        foreach (var (itemId, amount) in items)
        {
            deductItem(itemId, amount, immediateSave);
        }
    }

    /// <summary>The rows of the scene's store.</summary>
    public List<ItemModel> getAllItem() => Current.Scene.getAllItems();

    /// <summary>The rows of the save, of all scenes.</summary>
    public List<ItemModel> GetAllItems() => DBManager.Instance.AllRecords<ItemModel>();

    /// <summary>
    /// num is the amount to add, not a new balance, and the log line prints that same amount.
    /// </summary>
    public void AddCurrency(int itemId, double num, bool immediateSave)
    {
        addItem(itemId, num, immediateSave);
        Log.Info($"currency:{itemId} change to:{num}");
    }

    public void AddCurrency(ECurrencyResource ecr, long num) =>
        AddCurrency(GlobalTools.GetCurrencyResourceId(ecr), num, immediateSave: true);
}
