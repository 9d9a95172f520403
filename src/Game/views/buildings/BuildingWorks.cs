/*
 * Gives building pages their shared displays and requests while keeping no state of its own. Each
 * Show method asks Server afresh and writes into the controls it is handed, so a page has to call
 * it again when the figures change. The requests are logged, then raised through GameRequestEvent
 * delegates, and pass no result back to the page; with no subscriber they are only logged.
 */
namespace Tarnwik.Game.Views.Buildings;

/// <summary>What the pages that construct or upgrade a building have in common: the offer, the wait, the requests.</summary>
public static class BuildingWorks
{
    private const int ConditionText = 228;
    private const int NoGroup = -1;

    private static GameUIInterface Server => GameUIInterface.Instance;

    public static void ShowButton(int buildingId, Button? able, Button? unable)
    {
        // One answer drives both buttons, so they are never shown or hidden together.
        bool isAllowed = Server.IsBuildingUpgradingCanUpgrade(buildingId);
        able?.Node.SetActive(isAllowed);
        unable?.Node.SetActive(!isAllowed);
    }

    /// <summary>
    /// Fill hides the cells beyond the last cost and leaves out costs beyond the last cell: three
    /// costs in two cells show the first two. The amount owned is read at this moment and is not
    /// followed afterwards.
    /// </summary>
    public static void ShowCosts(int buildingId, IReadOnlyList<UIBuildingDesItem> cells) =>
        cells.Fill(Server.GetBuildingUpgradNeed(buildingId), (cell, cost) =>
        {
            cell.buildingId = buildingId;
            cell.InitComText(cost.itemId, cost.amount, Server.GetResourceValue(cost.itemId));
        });

    public static void ShowDuration(int buildingId, Label? label) =>
        label?.Text = TimeUtil.FormatTime(Server.GetBuidlingUpgradeNeedTime(buildingId));

    /// <summary>Shows the holder only while another building's level stands in the way.</summary>
    public static void ShowCondition(int buildingId, Label? label, Node? holder)
    {
        var unmet = UnmetCondition(buildingId);
        holder?.SetActive(unmet is not null);
        // When nothing stands in the way the label keeps its old text, which goes unseen if it
        // sits in the hidden holder.
        if (unmet is not null)
        {
            label?.Text = unmet;
        }
    }

    /// <summary>Which other building must grow before this one may, and to what level; null when none must.</summary>
    public static string? UnmetCondition(int buildingId)
    {
        if (Server.GetBuildingUpgradeBuildingLimitLevel(buildingId) is not { } limit)
        {
            return null;
        }

        var (other, level) = limit;
        // Reaching the level is enough: with a limit of 5, a building at 4 yields the text and one
        // at 5 yields null.
        if (other.Level() >= level)
        {
            return null;
        }

        var data = DataManager.instance;
        return string.Format(data.GetUIString(ConditionText), data.GetString(other.BuildingXml.name), level);
    }

    public static void ShowTimeLeft(int buildingId, Countdown countdown, Label? timeLeft, Image? progress)
    {
        int duration = Server.GetBuidlingUpgradeNeedTime(buildingId);
        timeLeft?.Text = countdown.LeftText;
        // The share of the wait that is over: with a duration of 200 and 50 seconds left, 1 - 50 /
        // 200 fills 0.75. A duration of 0 leaves the bar empty instead of dividing by zero.
        progress?.FillAmount = duration > 0 ? 1 - (float)countdown.Left.TotalSeconds / duration : 0;
    }

    /// <summary>The prices of finishing at once and of shortening, and what shortening takes off.</summary>
    public static void ShowShortcuts(int buildingId, UIBuildingDesItem? finish, UIBuildingDesItem? shorten, Label? time)
    {
        ShowPrice(finish, Server.GetBuidlingUpgradeImediatlyFinishedNeed(buildingId));
        ShowPrice(shorten, Server.GetBuidlingUpgradeReduceTimeNeed(buildingId));
        time?.Text = TimeUtil.FormatTime(Server.GetBuidlingUpgradeReduceTime(buildingId));

        void ShowPrice(UIBuildingDesItem? cell, (int itemId, long amount) price)
        {
            cell?.buildingId = buildingId;
            cell?.Init(price.itemId, price.amount, isPercent: false);
        }
    }

    /// <summary>
    /// The sound comes last here, once the handlers have run, while the other requests that sound
    /// do so first.
    /// </summary>
    public static void RequestConstruction(int buildingId)
    {
        LogRequest("Request_UnlockBuilding", buildingId);
        GameRequestEvent.Request_UnlockBuilding?.Invoke(buildingId);
        GameEvent.PlayGeneralButtonSound?.Invoke();
    }

    /// <summary>Sounds, then asks: the order of the building page's upgrade.</summary>
    public static void RequestUpgrade(int buildingId)
    {
        PlayUpgradeSound();
        SendUpgrade(buildingId);
    }

    /// <summary>
    /// Makes no sound, so that a caller can choose its own moment for PlayUpgradeSound.
    /// </summary>
    public static void SendUpgrade(int buildingId)
    {
        LogRequest("Request_UpgradeBuilding", buildingId);
        GameRequestEvent.Request_UpgradeBuilding?.Invoke(buildingId, NoGroup);
    }

    public static void RequestInstantFinish(int buildingId)
    {
        GameEvent.PlayClickButtonSound?.Invoke();
        LogRequest("Request_UpgradeBuildingImmediatly", buildingId);
        GameRequestEvent.Request_UpgradeBuildingImmediatly?.Invoke(buildingId);
    }

    public static void RequestShortening(int buildingId)
    {
        GameEvent.PlayClickButtonSound?.Invoke();
        LogRequest("Request_UpgradeBuildingReduceTime", buildingId);
        GameRequestEvent.Request_UpgradeBuildingReduceTime?.Invoke(buildingId);
    }

    public static void PlayUpgradeSound() => GameEvent.PlayClickButtonSpecialSound?.Invoke(SoundConfig.UI_sound10_1307);

    private static void LogRequest(string request, int buildingId) =>
        RequestActionDebug.Instance.ActionLog(request, $"buildingId : {buildingId}");
}
