/*
 * Shows which hero belongs to a building and, once the hero is owned, the bonus. Init finds the
 * hero through the building, switches the owned and unowned nodes, and then draws the portrait.
 * The bonus kind from the hero's row picks both the item to show and the entry in the three
 * parallel lists. ShowPortrait is static and keeps no state, so it can draw a hero outside this
 * card too.
 */
namespace Tarnwik.Game.Views.Buildings.Cards;

/// <summary>The card of the hero who belongs to a building, with the bonus that the hero gives it.</summary>
public class UIBuildingHeroView : Component
{
    private const int NoItem = -1;

    public List<Node> ObtainNode = [];
    public List<Node> UnObtainNode = [];
    public Image? ImageIcon;

    /// <summary>Its parent is the badge, which only an owned hero has.</summary>
    public Label? TextLevel;

    // One entry for each kind of bonus.
    public List<Node> TypeObjs = [];
    public List<Image> ImageTypeValues = [];
    public List<Label> TextTypeValues = [];
    public Button? ButtonHero;

    private int buildingId;
    private int heroId;

    /// <summary>Shows a hero's portrait and level badge, with every picture under the root grey until the hero is owned.</summary>
    public static void ShowPortrait(heroTable hero, Node root, Image? portrait, Label? level)
    {
        // Null means that the hero is not owned; the grey images, the hidden badge and the empty
        // level text all follow from it.
        var owned = GameUIInterface.Instance.GetHero(hero.id);
        UICommon.ToGreyOnlyImage(root, owned is null);
        UICommon.SetCommonIcon(portrait, UIConst.Atlas_Hero, hero.heroPortrait);
        level?.Node.Parent?.SetActive(owned is not null);
        level?.Text = $"{owned?.Level()}";
    }

    public void Init(int building)
    {
        buildingId = building;
        heroId = UIHeroData.instance.GetHeroIdFromBuildingId(building);
        // Switched before the row is looked up, so these nodes are right even when the hero has no
        // row and Init stops early.
        bool isOwned = UIHeroData.instance.IsObtainHero(heroId);
        UICommon.SetVisible(ObtainNode, isOwned);
        UICommon.SetVisible(UnObtainNode, !isOwned);
        if (DataManager.instance.GetDataById<heroTable>(heroId) is not { } heroTab)
        {
            return;
        }

        ShowPortrait(heroTab, Node, ImageIcon, TextLevel);
        if (isOwned)
        {
            int kind = heroTab.businesstType;
            int itemId = BonusItem(kind);
            GameDebug.Instance.CustomLog(
                XBuildingData.LOG_TAG_UI,
                $"heroid:{heroId},businesstType:{kind},itemId:{itemId}"
            );
            setBuildingType(kind, GameUIInterface.Instance.GetHeroAdd(heroId).value, itemId);
        }
    }

    public void SetVisible(bool value) => Node.SetActive(value);

    protected override void OnCreate() => UICommon.Bind(ButtonHero, onButtonHero);

    /// <summary>
    /// Fuel and output items depend on the building, the dish on the hero, and recovery is a fixed
    /// resource. An unknown kind gives NoItem.
    /// </summary>
    private int BonusItem(int kind) =>
        kind switch
        {
            HeroLook.FuelBonus => XBuildingData.instance.GetCurBuildingCostItemId(buildingId),
            HeroLook.OutputBonus => XBuildingData.instance.GetCurBuildingProduceItemId(buildingId),
            HeroLook.RecoveryBonus => EResourceType.E_RESOURCE_Health,
            HeroLook.DishBonus => XBuildingData.instance.GetKitchenUnlockFoodItemId(heroId),
            _ => NoItem,
        };

    private void setBuildingType(int kind, double value, int itemId)
    {
        foreach (var (index, node) in TypeObjs.Index())
        {
            // Kinds count from 1 and the lists from 0: kind 2 lights index 1. Kind 0 looks for
            // index -1, which lights nothing and finds no image or label.
            node.SetActive(index == kind - 1);
        }

        UICommon.SetItemIcon(ImageTypeValues.ElementAtOrDefault(kind - 1), itemId);
        var label = TextTypeValues.ElementAtOrDefault(kind - 1);
        // A dish is shown by its name instead of an amount, so the value is left unused.
        if (kind == HeroLook.DishBonus)
        {
            UICommon.SetItemName(label, itemId);
            return;
        }

        label?.Text = HeroLook.FormatBonus(kind, value);
    }

    private void onButtonHero()
    {
        // Opens the hero found by the last Init, owned or not.
        UIManager.instance.OpenUI<UIHeroCtr>(UIPanelType.HeroInspector, null, null, heroId);
        GameEvent.PlayClickButtonSound?.Invoke();
    }
}
