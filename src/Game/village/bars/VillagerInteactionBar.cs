/*
 * Shows one of three sets of nodes over a work place, chosen by a status, and floats up tips for
 * gains. For a work slot, FindX stores the ids and InitX then asks for the slot's status and hands
 * it to Show; after that, game events repeat InitX through RefreshSlot. A plain countdown calls
 * InitDanamic instead, and while Index stays at NoSlot the events leave it alone. The
 * subscriptions last from OnCreate to OnDestroy.
 */
namespace Tarnwik.Game.Village.Bars;

/// <summary>Hangs over a place where villagers do something: a work slot's state and progress, or a plain countdown.</summary>
public class VillagerInteactionBar : UIBaseTimeBar
{
    private const int NoSlot = -1;

    public Image? ImageEquipIcon;
    public Node? RootView;

    // What shows while the slot is manned, free, or locked by the hero's level.
    public List<Node> WorkingView = [];
    public List<Node> NeedWorkView = [];
    public List<Node> LockView = [];

    /// <summary>A hidden child, copied for each gain that floats up.</summary>
    public UIFlutterTip? flutterTipPrfab;

    /// <summary>How many tips that have floated away wait hidden for the next gains; 0 copies each one afresh.</summary>
    public int GainsKept = FloatingGains.KeptForABar;

    /// <summary>
    /// Made at the first gain, so GainsKept is read only then, and a later change to it has no
    /// effect on this bar.
    /// </summary>
    private FloatingGains? gains;

    public int ScenceId { get; private set; }
    public int BuildingsId { get; private set; }
    public int GroupItemId { get; private set; }
    public int EquipId { get; private set; }
    public int Index { get; private set; } = NoSlot;

    public void FindX(int scenceId, int buildingsId, int groupItemId, int equipId, int index) =>
        (ScenceId, BuildingsId, GroupItemId, EquipId, Index) = (scenceId, buildingsId, groupItemId, equipId, index);

    /// <summary>
    /// Needs FindX first, since the status is looked up by BuildingsId and Index.
    /// </summary>
    public void InitX() => Show(GameUIInterface.Instance.GetBuildingVillegerPosStatus(BuildingsId, Index));

    /// <summary>Makes it a plain countdown.</summary>
    public void InitDanamic()
    {
        Show(BuildingPosStatus.BPS_Working);
        SetEquipIconVisible(false);
    }

    public void SetEquipIconVisible(bool visible) => ImageEquipIcon?.Node.SetActive(visible);

    public void SetEquipeIcon(int buildingId) =>
        UICommon.SetItemIcon(ImageEquipIcon, XBuildingData.instance.GetCurBuildingProduceItemId(buildingId));

    public void SetEquipeIcon(int villgerId, int buildingId)
    {
        // Only the first product gives the icon; with an empty list the pattern fails and the icon
        // stays as it was.
        if (GameUIInterface.Instance.GetVillagerProduceResource(villgerId, buildingId) is [var product, ..])
        {
            UICommon.SetItemIcon(ImageEquipIcon, product.itemId);
        }
    }

    public virtual void onDispathcerVillager(int id, int villagerId, bool isDispather)
    {
        // A dispatch concerns a single building, so news of others is dropped here. The id matters
        // no further, because RefreshSlot works from the stored ids.
        if (id == BuildingsId)
        {
            RefreshSlot(id);
        }
    }

    public virtual void SetRootViewVisible(bool visible) => RootView?.SetActive(visible);

    public virtual void SetWorkingViewVisible(bool visible) => GameUtil.SetObjValue(WorkingView, visible);

    public void PlayFlutter(string tip, bool showTipIcon, string atlas, string spirit_path)
    {
        if (!flutterTipPrfab.Exists())
        {
            return;
        }

        gains ??= new FloatingGains(flutterTipPrfab, flutterTipPrfab.Node.Parent!, GainsKept);
        var flutter = gains.Take();
        // The template was hidden in OnCreate and kept tips wait hidden, so a tip has to be
        // switched on here.
        flutter.Node.SetActive(true);
        flutter.Init(tip, showTipIcon, atlas, spirit_path);
        gains.PutBackAfterStay(flutter);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        flutterTipPrfab?.Node.SetActive(false);
        Subscribe(Subscription.Add);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Subscribe(Subscription.Remove);
    }

    /// <summary>
    /// Add and Remove run through the same list, so an event added here is both joined and left.
    /// </summary>
    private void Subscribe(Subscription on)
    {
        on.To(ref GameDataEvent.DispathcerVillager, onDispathcerVillager);
        on.To(ref GameDataEvent.VillagerStrike, OnStrike);
        on.To(ref GameDataEvent.VillagerWizened, RefreshSlot);
        on.To(ref GameDataEvent.VillagerDie, RefreshSlot);
        on.To(ref GameDataEvent.VillagerEscape, RefreshSlot);
        on.To(ref GameDataEvent.VillagerSick, RefreshSlot);
        on.To(ref GameDataEvent.VillagerRecovery, RefreshSlot);
        on.To(ref GameDataEvent.UpgradeHero, RefreshSlot);
        on.To(ref GameDataEvent.StarUpHero, RefreshSlot);
        on.To(ref GameDataEvent.UpgradeBuildingFinish, RefreshSlot);
    }

    /// <summary>
    /// A strike names no building or villager, so the slot is simply read again; the argument only
    /// satisfies RefreshSlot's signature.
    /// </summary>
    private void OnStrike(long until, bool isOn) => RefreshSlot(BuildingsId);

    /// <summary>Whoever the news is about, it may have changed this slot.</summary>
    private void RefreshSlot(int _)
    {
        if (Index != NoSlot)
        {
            InitX();
        }
    }

    private void Show(BuildingPosStatus status)
    {
        SetRootViewVisible(status != BuildingPosStatus.BPS_None);
        // With no status only the root is hidden; the three sets keep their last state until
        // another status sets them.
        if (status == BuildingPosStatus.BPS_None)
        {
            return;
        }

        SetWorkingViewVisible(status == BuildingPosStatus.BPS_Working);
        GameUtil.SetObjValue(NeedWorkView, status == BuildingPosStatus.BPS_Vacant);
        GameUtil.SetObjValue(LockView, status == BuildingPosStatus.BPS_HeroLevelLimit);
    }
}
