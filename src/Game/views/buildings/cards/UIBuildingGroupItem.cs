/*
 * Shows one equipment group of one building and lets the player buy its next level. Init stores
 * the two ids, fills the card and sets the bar at once; a timer tick refreshes only the price and
 * the buttons. A press on the upgrade button sends the request, refills the card and then animates
 * the bar. Levels and limits are read from Server at each use, while the inherited charId
 * remembers the item that the upgrade costs, both for the icon and for the tip.
 */
namespace Tarnwik.Game.Views.Buildings.Cards;

/// <summary>The card of one equipment group: its level, what the next one adds, and the button that buys it.</summary>
public class UIBuildingGroupItem : UIBaseItem
{
    private const int LevelsPerBand = 10;
    private const float ProgressSeconds = 0.2f;
    private const int LimitText = 221;

    public Button? ButtonUpgrade;
    public Button? ButtonUnableUpgrade;
    public Image? ImageProgress;
    public Label? TextLv;
    public Label? TextName;

    /// <summary>Names the building level that lets the group grow further.</summary>
    public Label? TextLimit;

    /// <summary>What gives way to <see cref="TextLimit"/>.</summary>
    public List<Node> UnLimitedObjs = [];
    public Image? ImageIcon;
    public Image? ImageUpgradeEffect;
    public Label? TextUpgradeEffect;

    /// <summary>What the group gains at the top of its band.</summary>
    public Node? factorObj;
    public Image? ImageUpgradeFactor;
    public Label? TextUpgradeFactor;
    public Image? ImageNeedIcon;
    public Label? TextNeed;
    public List<Node> UnMaxObjs = [];
    public List<Node> MaxObjs = [];

    private int buildingId;
    private int groupItemId;

    /// <summary>Raised when the disabled button is pressed for want of building level.</summary>
    public Action? OnUnableUpgradeButtonClickTip { get; set; }

    private static GameUIInterface Server => GameUIInterface.Instance;
    private static XBuildingData Buildings => XBuildingData.instance;

    private int Level => Server.GetGroupItemLevel(buildingId, groupItemId);
    private bool IsAtMaximum => Server.isBuildingGroupItemMaxLevelLimit(buildingId, groupItemId);
    /// <summary>
    /// Leaves out a group at its maximum, so the notice about building level and the maximum
    /// display exclude each other.
    /// </summary>
    private bool IsHeldByBuilding =>
        !IsAtMaximum && Level >= Server.GetGroupItemUpgradeLimitBuildingLevel(buildingId, groupItemId);

    /// <summary>
    /// The ids must be stored first, since the level, the price and the limits are all looked up by
    /// them. The bar jumps to its place here, because opening a card is not progress.
    /// </summary>
    public void Init(int building, int groupItem, bool isFirst)
    {
        buildingId = building;
        groupItemId = groupItem;
        initInfo();
        setProgress(animate: false);
    }

    /// <summary>The stock moves while the page is open, and with it what can be afforded.</summary>
    public void OnTimerTick(int minute)
    {
        initNeed();
        ShowButton();
    }

    /// <summary>
    /// Moves only the bar; the texts and icons need initInfo.
    /// </summary>
    public void onUpgrade() => setProgress(animate: true);

    /// <summary>
    /// Compares price and stock alone: a stock equal to the price is enough, and neither the
    /// building's level nor the group's maximum is considered.
    /// </summary>
    public bool isUpgredeNeedResEnough()
    {
        var (itemId, amount) = Server.GetGroupItemUpgradeNeed(buildingId, groupItemId);
        return amount <= Server.GetResourceValue(itemId);
    }

    public override void OnBtnClick()
    {
        GameEvent.PlayGeneralButtonSound?.Invoke();
        OnItemClick?.Invoke(this);
        popupTip();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UICommon.Bind(ButtonUpgrade, onButtonUpgrade);
        UICommon.Bind(ButtonUnableUpgrade, onButtonUnableUpgrade);
    }

    private static void ShowEquipment(Image? image, string? equipment, int showLevel)
    {
        // A null equipment, or a null or empty sprite name, leaves the image as it was.
        if (equipment is not null && Buildings.GetEquipmentIcon(equipment, showLevel) is { Length: > 0 } sprite)
        {
            UICommon.SetEquipmentIcon(image, sprite);
        }
    }

    private void initInfo()
    {
        // Without a row the rest of the fill is skipped and the card keeps its earlier texts and
        // icons.
        if (Buildings.GetGroupItemTabById(groupItemId) is not { } group)
        {
            GameDebug.Instance.CustomLogError(
                XBuildingData.LOG_TAG_UI,
                $"get GroupItemTable by {groupItemId} form {GroupItemTable.ExcelFile} failed."
            );
            return;
        }

        var (equipment, showLevel) = Buildings.GetEuipmentDataByGroupLevel(group.itemShow, Level);
        ShowEquipment(ImageIcon, equipment, showLevel);
        if (equipment is not null && Buildings.GetEuipmentTabById(equipment) is { } row)
        {
            TextName?.Text = DataManager.instance.GetString(row.name);
        }

        TextLv?.Text = Level.ToString();
        ShowGain();
        ShowFactor(showLevel);
        initNeed();
        ShowButton();
        ShowLimits();
    }

    /// <summary>
    /// Only a gain above zero gets a plus sign and the unit. Zero and negative gains are turned
    /// from milliseconds into seconds, so -1500 is formatted as -1.5.
    /// </summary>
    private void ShowGain()
    {
        var (itemId, gain) = Server.GetGroupItemUpgradeAdd(buildingId, groupItemId);
        // A building that the scene cannot find counts as no hospital and gets no unit.
        string unit = Current.Scene.findBuilding(buildingId)?.isHospital() == true ? "%" : "";
        UICommon.SetItemIcon(ImageUpgradeEffect, itemId);

        // A negative gain is work time saved, in milliseconds.
        TextUpgradeEffect?.Text =
            gain > 0
                ? $"+{StringUtil.ToGameString(gain)}{unit}"
                : TimeSpan.FromMilliseconds(gain).TotalSeconds.ToGameString();
    }

    private void ShowFactor(int showLevel)
    {
        var factor = Server.GetGroupItemUpgradeFactor(buildingId, groupItemId);
        // Hides the whole block for an invalid factor, so what its label and image last showed
        // does not matter.
        factorObj?.SetActive(factor.vaild);
        if (factor is { vaild: true, type: UpgradeFactor.EquipmentPiece })
        {
            TextUpgradeFactor?.Text = $"+{factor.f}";
            ShowEquipment(ImageUpgradeFactor, factor.equipment, showLevel);
        }
        else if (factor is { vaild: true, type: UpgradeFactor.ProductionFactor })
        {
            TextUpgradeFactor?.Text = $"x{factor.f}";
            UICommon.SetItemIcon(ImageUpgradeFactor, factor.itemType);
        }
    }

    private void initNeed()
    {
        var (itemId, amount) = Server.GetGroupItemUpgradeNeed(buildingId, groupItemId);
        TextNeed?.Text = $"{Server.GetResourceValue(itemId).ToGameString()}/{amount.ToGameString()}";
        // This runs at each timer tick, so the icon is set only when the item changes. The same
        // charId is what popupTip sends, which makes the tip explain the price and not the gain.
        if (itemId != charId)
        {
            charId = itemId;
            UICommon.SetItemIcon(ImageNeedIcon, itemId);
        }
    }

    private void ShowButton()
    {
        // Exactly one of the two buttons is active. The one for refusals takes presses as well, so
        // that it can explain what is lacking.
        bool canUpgrade = Server.IsBuildingGroupItemUpgradingCanUpgrade(buildingId, groupItemId);
        ButtonUpgrade?.Node.SetActive(canUpgrade);
        ButtonUnableUpgrade?.Node.SetActive(!canUpgrade);
    }

    private void ShowLimits()
    {
        TextLimit?.Node.SetActive(IsHeldByBuilding);
        UICommon.SetVisible(UnLimitedObjs, !IsHeldByBuilding);
        if (IsHeldByBuilding)
        {
            int buildingLevel = Server.GetBuildingLimitLevel(buildingId, groupItemId);
            TextLimit?.Text = string.Format(DataManager.instance.GetUIString(LimitText), buildingLevel);
        }

        // Set after the limit's nodes, so a node listed in both UnLimitedObjs and UnMaxObjs ends
        // up as this pair decides.
        UICommon.SetVisible(MaxObjs, IsAtMaximum);
        UICommon.SetVisible(UnMaxObjs, !IsAtMaximum);
    }

    private void setProgress(bool animate)
    {
        if (!ImageProgress.Exists())
        {
            return;
        }

        // The remainder is taken first and then divided as a float: level 27 gives 0.7, where
        // whole numbers would give 0. Level 30 starts a new band at 0, unless it is the maximum,
        // which shows a full bar.
        float fill = IsAtMaximum ? 1 : Level % LevelsPerBand / (float)LevelsPerBand;
        // A tween still running would go on writing the fill and override the value set below.
        Tweens.Kill(ImageProgress);
        if (animate)
        {
            ImageProgress.TweenFill(fill, ProgressSeconds);
        }
        else
        {
            ImageProgress.FillAmount = fill;
        }
    }

    private void onButtonUpgrade()
    {
        // Read before the request, because handlers of the request may move the bar while Invoke
        // runs. From level 23 to 24 this keeps 0.3, so the tween can run from there to 0.4.
        float fillBefore = ImageProgress?.FillAmount ?? 0;
        BuildingWorks.PlayUpgradeSound();
        RequestActionDebug.Instance.ActionLog(
            "Request_UpgradeBuildingGroupItem",
            $"buildingId : {buildingId}, groupItemId : {groupItemId}"
        );
        GameRequestEvent.Request_UpgradeBuildingGroupItem?.Invoke(buildingId, groupItemId);
        initInfo();

        // The page has heard of the upgrade by now, and has moved the bar to its end.
        ImageProgress?.FillAmount = fillBefore;
        onUpgrade();
    }

    private void onButtonUnableUpgrade()
    {
        GameEvent.PlayClickButtonSound?.Invoke();
        // The two checks are independent: one press can bring both the item's tip and the notice
        // about building level.
        if (!isUpgredeNeedResEnough())
        {
            popupTip();
        }

        if (IsHeldByBuilding)
        {
            OnUnableUpgradeButtonClickTip?.Invoke();
        }
    }

    private void popupTip()
    {
        if (UseTip)
        {
            GameEvent.TapResourceEvent?.Invoke(charId, TipAnchor, buildingId, UIPanelType.Building);
        }
    }
}
