/*
 * Answers questions about heroes by joining three sources on each call: the player's owned heroes
 * from GameUIInterface, the rows from DataManager, and the bonuses from UITechData. It keeps no
 * state of its own, so an answer is only as fresh as those sources. Growth checks go through
 * StarRowOf and StarItemOf, which pass a missing hero or row on as null. Range, critical and
 * interval stats go through Stat and then WithBonus, while attack has its own path because
 * villagers count towards it.
 */
namespace Tarnwik.Game.Tables;

/// <summary>The heroes: who is owned, who can grow, and their fight stats with the tech bonuses.</summary>
public sealed class UIHeroData : BaseModuleData<UIHeroData>
{
    public const string LOG_TAG = "HERO:";
    public const string LOG_TAG_UI = "HERO_UI:";

    /// <summary>The two things that a star costs: the hero's own pieces, and the star-up item.</summary>
    public const int PieceNeed = 1;
    public const int StarItemNeed = 2;

    private const int HiddenState = 0;
    private const int TestFightState = 1;

    private static GameUIInterface Server => GameUIInterface.Instance;
    private static DataManager Data => DataManager.instance;
    private static UITechData Techs => UITechData.instance;

    public int GetHeroIdFromBuildingId(int buildingId) => Server.getHeroIdFromBuilding(buildingId);

    public int GetBuildingIdFromHeroId(int heroId) => Server.getBuildingIdFromHeroId(heroId);

    public bool IsObtainHero(int heroId) => Server.GetHero(heroId) is not null;

    /// <summary>
    /// Only state 0 is left out, so the heroes of a test fight are listed here too.
    /// </summary>
    public List<int> GetAllHeros() => HeroIds(hero => hero.gameState != HiddenState);

    public List<int> GetAllHerosForTextFight() => HeroIds(hero => hero.gameState == TestFightState);

    public List<int> GetObtainHeros() => Server.GetAllHero().ConvertAll(hero => hero.Id());

    /// <summary>
    /// Starts from GetAllHeros, so a hidden hero is missing here even when it is not owned.
    /// </summary>
    public List<int> GetUnObtainHeros() => GetAllHeros().FindAll(id => !IsObtainHero(id));

    /// <summary>
    /// Takes the id of the last row as the highest level, which holds only while the rows come in
    /// ascending order; 0 for an empty table.
    /// </summary>
    public int GetHeroMaxLevel() => Data.GetAllDatas<heroGrowthTable>().LastOrDefault()?.id ?? 0;

    public int GetHeroMaxStarLevel() => Data.GetAllDatas<heroStarUpTable>().LastOrDefault()?.id ?? 0;

    /// <summary>
    /// A missing hero, star row or growth row makes this false, as a comparison with a null
    /// maxLevel is false. The level must be strictly below the cap of the current star: level 10
    /// with a maxLevel of 10 fails. The cost comes from the row of the current level, scaled by
    /// quality first and by the techs after.
    /// </summary>
    public bool IsCanUpgradeHero(int heroId) =>
        Server.GetHero(heroId) is { } hero
        && hero.Level() < StarRowOf(hero)?.maxLevel
        && Data.GetDataById<heroGrowthTable>(hero.Level()) is { } growth
        && Server.GetResourceValue(Server.getHeroUpgradeItem())
            >= GetHeroUpgradeCostByTech(hero.ofQuality(growth.levelCost).Int);

    /// <summary>
    /// Asking with NoHero leaves out the effects tied to a single hero. A ratio of -0.1 turns a
    /// cost of 200 into 180.
    /// </summary>
    public float GetHeroUpgradeCostByTech(float cost) =>
        WithBonus(TechEffectVO.NoHero, TechEffectType.HeroUpgradeCost, cost);

    public bool IsCanUpgradeHeroStar(int heroId)
    {
        // The star row is checked first because a missing hero yields a need of (0, 0), which
        // would pass as 0 >= 0.
        return StarRowOf(Server.GetHero(heroId)) is not null && IsHeld(PieceNeed) && IsHeld(StarItemNeed);

        bool IsHeld(int type)
        {
            var (stock, need) = GetUpgaradeStarNeed(heroId, type);
            return stock >= need;
        }
    }

    /// <param name="type"><see cref="PieceNeed"/> or <see cref="StarItemNeed"/>.</param>
    public (double stock, double need) GetUpgaradeStarNeed(int heroId, int type)
    {
        if (Server.GetHero(heroId) is not { } hero || Data.GetDataById<heroTable>(heroId) is null)
        {
            return (0, 0);
        }

        double stock = Server.GetResourceValue(GetUpgaradeStarNeedItemId(heroId, type));
        // Pieces without a star row keep their stock and need 0. The star-up item must be exactly
        // an [item, amount] pair; anything else gives (0, 0).
        return type switch
        {
            PieceNeed => (stock, StarRowOf(hero) is { } star ? hero.ofQuality(star.pieceNum).Double : 0),
            StarItemNeed when StarItemOf(hero) is [_, var amount] => (stock, amount.Double),
            _ => (0, 0),
        };
    }

    /// <summary>The item behind a need; 0 when there is none.</summary>
    public int GetUpgaradeStarNeedItemId(int heroId, int type) =>
        type switch
        {
            PieceNeed when Data.GetDataById<heroTable>(heroId)?.pieceId is [var piece, ..] => piece.Int,
            StarItemNeed when StarItemOf(Server.GetHero(heroId)) is [var item, _] => item.Int,
            _ => 0,
        };

    public float GetHeroInitAttack(int heroId)
    {
        if (Server.GetHero(heroId) is not { } hero)
        {
            return Data.GetDataById<heroTable>(heroId)?.Atk ?? 0;
        }

        // Villager bonuses count once per villager, the hero's own once. With attack 100, 20
        // villagers at a ratio of 0.01 each, an own ratio of 0.1 and a fixed 5, the ratio is 0.3
        // and the result 5 + 1.3 * 100 = 135. In a test fight both lists are null and add 0.
        int villagers = Server.GetCurAllBuildingVillagerCount();
        var perVillager = Techs.GetTechBonusValue(heroId, TechEffectType.VillagerAttack);
        var own = Techs.GetTechBonusValue(heroId, TechEffectType.HeroAttack);
        float ratio = UITechData.Sum(perVillager, ratios: true, villagers) + UITechData.Sum(own, ratios: true);
        float amount = UITechData.Sum(perVillager, ratios: false, villagers) + UITechData.Sum(own, ratios: false);
        float attack = (float)hero.getAtk();
        GameDebug.Instance.CustomLog(LOG_TAG, $"caculate:baseAtk:{attack},ratioValue:{ratio},fixedValue:{amount}");
        return amount + (1 + ratio) * attack;
    }

    public float GetHeroInitAtkRange(int heroId) => Stat(heroId, TechEffectType.AttackRange, hero => hero.AtkRange);

    public float GetHeroInitAtkCriticalRate(int heroId) => Stat(heroId, TechEffectType.CriticalRate, hero => hero.CTR);

    public float GetHeroInitAtkCriticalDamage(int heroId) =>
        Stat(heroId, TechEffectType.CriticalDamage, hero => hero.CDMG);

    public float GetHeroInitAtkCD(int heroId) => Stat(heroId, TechEffectType.SkillCooldown, hero => hero.AtkInterval);

    private static List<int> HeroIds(Predicate<heroTable> test) =>
        Data.GetAllDatas<heroTable>().FindAll(test).ConvertAll(hero => hero.id);

    private static heroStarUpTable? StarRowOf(HeroObj? hero) =>
        hero is null ? null : Data.GetDataById<heroStarUpTable>(hero.Star());

    /// <summary>
    /// StarRowOf gives null for a null hero, so the hero is known to exist once a row is found.
    /// </summary>
    private static JsonTree? StarItemOf(HeroObj? hero) =>
        StarRowOf(hero) is { } star ? hero!.ofQuality(star.starUpItemNum) : null;

    private static float WithBonus(int heroId, TechEffectType type, float value) =>
        Techs.CaculateBonusValue(Techs.GetTechBonusValue(heroId, type), value);

    /// <summary>Only an owned hero gains from the techs.</summary>
    private float Stat(int heroId, TechEffectType type, Func<heroTable, float> column)
    {
        if (Data.GetDataById<heroTable>(heroId) is not { } row)
        {
            return 0;
        }

        return IsObtainHero(heroId) ? WithBonus(heroId, type, column(row)) : column(row);
    }
}
