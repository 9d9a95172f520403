/*
 * Fills the inspector's texts, stars and buttons for the current heroId. initView looks up the
 * table row and builds the figure, then ShowProgress draws the rest; focus, level and star events
 * call ShowProgress alone, so the figure is not set up again. An owned hero is described from its
 * live level and star, and one not owned from its table row.
 */
namespace Tarnwik.Game.Views.Heroes;

// What the inspector says about its hero.
public partial class UIHeroInspector
{
    private void initView()
    {
        heroTab = DataManager.instance.GetDataById<heroTable>(heroId);
        if (heroTab != null)
        {
            initHeroModel(heroTab);
            ShowProgress();
        }
    }

    /// <summary>Everything but the figure.</summary>
    private void ShowProgress()
    {
        // OnFocus can come here after initView found no row, so the null check is needed.
        if (heroTab == null)
        {
            return;
        }

        initInfo(heroTab);
        var hero = GameUIInterface.Instance.GetHero(heroId);
        if (hero != null)
        {
            initObtainInfo(hero, heroTab);
        }
        else
        {
            initUnObtainInfo(heroTab);
        }

        // The controls follow the same hero object that chose the branch above, so badge, cost and
        // buttons agree with the texts.
        ShowControls(hero);
        initSwitchButtions();
        RefreshRedPoint();
        RefreshLayout();
    }

    private void initInfo(heroTable row)
    {
        HeroLook.ShowQuality(row, qualityNormal, qualityRare);
        HeroLook.ShowBuildingType(row, ImageBuildingType);
        HeroLook.ShowSkill(row, ImageSkill);
        TextName?.Text = DataManager.instance.GetString(row.heroName);
        TextCd?.Text = HeroLook.FormatInterval(Heroes.GetHeroInitAtkCD(heroId));
        TextAtkRange?.Text = Heroes.GetHeroInitAtkRange(heroId).ToString("0.##");
        if (row.pieceId is [var piece, ..])
        {
            uIHeroResItem1?.SetItemId(piece.Int);
        }
    }

    private void initObtainInfo(HeroObj hero, heroTable row)
    {
        var server = GameUIInterface.Instance;
        var growth = DataManager.instance.GetDataById<heroGrowthTable>(hero.Level());
        var star = DataManager.instance.GetDataById<heroStarUpTable>(hero.Star());
        // The star's cap counts only when both rows exist; otherwise the overall maximum does.
        var maxLevel = growth != null && star != null ? star.maxLevel : Heroes.GetHeroMaxLevel();
        TextLevel?.Text = $"{hero.Level()}/{maxLevel}";
        // The hint needs a further star to gain: at level 20 under a cap of 20 it shows, but not
        // once the star is at its own maximum.
        LimitHint?.SetActive(hero.Level() >= maxLevel && hero.Star() < Heroes.GetHeroMaxStarLevel());
        TextAttack?.Text = ((double)Heroes.GetHeroInitAttack(heroId)).ToGameString();
        GameUtil.SetObjValue(starList, hero.Star());
        setBuildingType(row, server.GetHeroAdd(heroId).value);

        var stock = server.GetResourceValue(server.getHeroUpgradeItem());
        // Without a growth row for this level there is no cost to work out, so the stock is shown
        // against dashes.
        if (growth != null)
        {
            var cost = Heroes.GetHeroUpgradeCostByTech(hero.ofQuality(growth.levelCost).Int);
            UICommon.SetTextValue(TextCost, stock, cost);
        }
        else
        {
            TextCost?.Text = $"{stock.ToGameString()}/--";
        }
    }

    /// <summary>
    /// Level and cost texts are left alone here, because ShowControls hides their nodes for a hero
    /// not owned.
    /// </summary>
    private void initUnObtainInfo(heroTable row)
    {
        LimitHint?.SetActive(false);
        TextAttack?.Text = $"{row.Atk}";
        GameUtil.SetObjValue(starList, row.star);
        setBuildingType(row, GameUIInterface.Instance.GetHeroAddEx(heroId).value);
    }

    private void ShowControls(HeroObj? owned)
    {
        var canUpgrade = Heroes.IsCanUpgradeHero(heroId);
        TextLevel?.Node.Parent?.SetActive(owned != null);
        CostObj?.SetActive(owned != null);
        ButtonUpgrade?.Node.SetActive(canUpgrade);
        // An owned hero shows exactly one of the two upgrade buttons.
        ButtonUnableUpgrade?.Node.SetActive(owned != null && !canUpgrade);
        // A null owned makes this comparison false, so the star button is hidden for a hero not
        // owned.
        ButtonUpgradeStar?.Node.SetActive(owned?.Star() < Heroes.GetHeroMaxStarLevel());

        // It still opens the star's page, which shows what is missing.
        UICommon.ToGrey(ButtonUpgradeStar?.Node, !Heroes.IsCanUpgradeHeroStar(heroId));
        ButtonCollectHero?.Node.SetActive(owned == null);
    }

    private void setBuildingType(heroTable row, double value) =>
        HeroLook.ShowBonus(row, value, TypeObjs, TextTypeValues);
}
