/*
 * Draws the star-up box of one hero from its current star and the star-up table, and sends the
 * request when the player buys. InitView keeps the hero's id in a field and redraws the whole box;
 * ShowNeed and the upgrade button read that field later, so InitView has to run first. A click
 * only sends the request and changes nothing here: the new star shows once onStarUpHero redraws
 * the box for the same hero.
 */
namespace Tarnwik.Game.Views.Heroes;

/// <summary>The inspector's box that prices a hero's next star, and buys it.</summary>
public class UIHeroUpgradeStar : UIBasePanel
{
    private const string NoNeed = "--/--";

    public Node?[]? starList;

    /// <summary>The level limit now, and with the next star.</summary>
    public Label? TextCurLevel;
    public Node? NextLevelObj;
    public Label? TextNextLevel;

    // The hero's pieces, and the star-up item.
    public Image? ImageIcon1;
    public Label? TextValue1;
    public Image? ImageIcon2;
    public Label? TextValue2;

    public Button? ButtonUpgrade;
    public Button? ButtonUnableUpgrade;

    private int heroId;

    public int HeroId => heroId;

    private static UIHeroData Heroes => UIHeroData.instance;

    public void InitView(int heroId)
    {
        this.heroId = heroId;
        if (GameUIInterface.Instance.GetHero(heroId)?.Star() is not { } star)
        {
            return;
        }

        // With a maximum of 5, star 4 still has a next star and star 5 has none, which turns both
        // prices into dashes.
        var hasNext = star < Heroes.GetHeroMaxStarLevel();
        GameUtil.SetObjValue(starList, star);
        ShowLevelLimit(TextCurLevel, star);
        // At the top star the table may hold no row for star + 1; the label then keeps its old
        // text, and NextLevelObj is switched off just below.
        ShowLevelLimit(TextNextLevel, star + 1);
        NextLevelObj?.SetActive(hasNext);
        ShowNeed(ImageIcon1, TextValue1, UIHeroData.PieceNeed, hasNext);
        ShowNeed(ImageIcon2, TextValue2, UIHeroData.StarItemNeed, hasNext);

        // The top star rules out a purchase before the hero is even checked. One of the two
        // buttons is shown and the other hidden, by the same flag.
        var canStarUp = hasNext && Heroes.IsCanUpgradeHeroStar(heroId);
        ButtonUpgrade?.Node.SetActive(canStarUp);
        ButtonUnableUpgrade?.Node.SetActive(!canStarUp);
        RefreshLayout();
    }

    public void onStarUpHero() => InitView(heroId);

    protected override void OnCreate()
    {
        base.OnCreate();
        UICommon.Bind(ButtonUpgrade, onButtonUpgrade);
        UICommon.Bind(ButtonUnableUpgrade, onButtonUnableUpgrade);
        ButtonUnableUpgrade?.Enabled = false;
    }

    private static void ShowLevelLimit(Label? label, int star)
    {
        if (DataManager.instance.GetDataById<heroStarUpTable>(star) is { } row)
        {
            label?.Text = $"{row.maxLevel}";
        }
    }

    private static void onButtonUnableUpgrade() => GameEvent.PlayClickButtonSound?.Invoke();

    private void ShowNeed(Image? icon, Label? amount, int kind, bool hasNext)
    {
        UICommon.SetItemIcon(icon, Heroes.GetUpgaradeStarNeedItemId(heroId, kind));
        if (hasNext)
        {
            var (stock, need) = Heroes.GetUpgaradeStarNeed(heroId, kind);
            UICommon.SetTextValue(amount, stock, need);
        }
        else
        {
            amount?.Text = NoNeed;
        }
    }

    private void onButtonUpgrade()
    {
        GameEvent.PlayClickButtonSound?.Invoke();
        RequestActionDebug.Instance.ActionLog("Request_StarUpHero", $"heroId : {heroId}");
        GameRequestEvent.Request_StarUpHero?.Invoke(heroId);
    }
}
