namespace Tarnwik.Game.Core.Utilities;

// Developer operations, which act at once on the in-process server.
public static partial class GlobalTools
{
    private const long SilverCoinGrant = 100_000;

    public static void GMAddSilverCoin() =>
        ItemService.Instance.AddCurrency(ECurrencyResource.SilverCoin, SilverCoinGrant);

    public static void GMAddResource(int resourceIdInExcel, long num) =>
        ItemService.Instance.AddCurrency(resourceIdInExcel, num, immediateSave: true);

    public static void GMAddItem(int exItemId, int num) =>
        ItemService.Instance.addItem(exItemId, num, immediateSave: true);

    public static void CaCulate(int exItemId, int num) => GMAddItem(exItemId, num);

    public static void GMJumpStage(int stageId) => StageService.Instance.JumpToStage(stageId);

    public static void GMAddWorldLevel() => PlayerService.Instance.GMUpgrageWorld();

    // Feature modules offer these; this game has no bag, pets or roles for them to act on.
    public static void GMAddAllBagItems() { }

    public static void GMUnlockPets() { }

    public static void GMAddRole(int exRoleId) { }

    public static void GMAddAllRolesAptitude() { }
}
