/*
 * Turns hero table rows and saved records into heroes, and charges for draws, levels and stars. At
 * login, loginInit fills the game with the saved heroes. A draw pays through payForDraw first and
 * then leaves the reward to DropService. Levels and stars share one pattern: a check method
 * returns a code, passes turns it into yes or no with an optional tip, and the action repeats that
 * check before it deducts the cost and changes the hero.
 */
using static Tarnwik.Game.Server.Values.EErrorCode;

namespace Tarnwik.Game.Server.Services;

/// <summary>Loads, draws, levels up and stars up heroes.</summary>
public class HeroService : SafeSingleton<HeroService>
{
    // The rows of a draw's cost.
    private const int Ticket = 0;
    private const int TicketPrice = 1;

    public void loginInit()
    {
        foreach (var row in DBManager.Instance.AllRecords<HeroModel>())
        {
            // A saved hero whose table row is gone is skipped, after findRow has logged it, and
            // the others still load.
            if (create(row) is { } hero)
            {
                Current.Game.addHero(hero);
            }
        }
    }

    public HeroObj? create(HeroModel hModel) => findRow(hModel.Id) is { } row ? new HeroObj(row, hModel) : null;

    /// <summary>A hero that is neither saved nor owned yet.</summary>
    public HeroObj? create(int heroId) => findRow(heroId) is { } row ? new HeroObj(row) : null;

    public HeroObj? getFireHero() => Current.Game.getHeroByBusinessType((int)EHeroAddType.EH_FireAdd);

    /// <summary>
    /// Holding the price is enough, because payForDraw then buys the ticket itself.
    /// </summary>
    public bool canDrawCard() => holds(MathUtils.NoramlDraw, Ticket) || holds(MathUtils.NoramlDraw, TicketPrice);

    public void nomalDrawCard()
    {
        if (!payForDraw(MathUtils.NoramlDraw))
        {
            return;
        }

        var player = Current.Player;
        var drops = MathUtils.NormalDrawHeroId;
        // Early draws follow a fixed list and later ones repeat its last entry: with 3 entries,
        // draws 1, 2 and 3 use indexes 0, 1 and 2, and draw 10 uses 2 again. The counter goes up
        // after the lookup, so the first draw gets index 0.
        var rewards = DropService.Instance.drop(drops[Math.Min(player.normalDrawNum, drops.Length - 1)]);
        player.normalDrawNum++;
        DBManager.Instance.UpdateModel(player);
        GameDataEvent.NormalDrawHero?.Invoke(rewards);
    }

    public void seniorDrawCard()
    {
        if (!payForDraw(MathUtils.SeniorDraw))
        {
            return;
        }

        // Uses the first drop id at each draw, so no counter is kept or saved.
        var rewards = DropService.Instance.drop(MathUtils.SeniorDrawHeroDropId[0]);
        GameDataEvent.SeniorDrawHero?.Invoke(rewards);
    }

    public bool canUpgrade(int heroId, bool showTips) => passes(checkUpgrade(heroId), showTips);

    public void upgrade(int heroId)
    {
        if (
            !canUpgrade(heroId, showTips: true)
            || Current.Game.getHero(heroId) is not { } hero
            || hero.findGrowth() is not { } growth
        )
        {
            return;
        }

        // The growth row was fetched before gmUpgrade runs, so the price paid is the one the check
        // compared with the stock. The level is read again afterwards for the report.
        ItemService.Instance.deductItem(MathUtils.HeroUpgradeCostItem, levelCost(hero, growth), immediateSave: true);
        hero.gmUpgrade();
        TaskService.Instance.checkTaskHeroLevel(heroId);
        SDKManager.Instance.HeroLevelUp(hero.Level());
    }

    public bool canStarUp(int heroId, bool showTips) => passes(checkStarUp(heroId), showTips);

    public void starUp(int heroId)
    {
        if (
            !canStarUp(heroId, showTips: true)
            || Current.Game.getHero(heroId) is not { } hero
            || hero.findStarUp() is not { } step
        )
        {
            return;
        }

        ItemService.Instance.deductItems([pieceCost(hero, step)], immediateSave: true);
        // Pieces are paid for each star, the extra item just when the table names one for this
        // quality.
        if (itemCost(hero, step) is { } item)
        {
            ItemService.Instance.deductItems([item], immediateSave: true);
        }

        hero.gmStarUp();
        SDKManager.Instance.HeroUpStar(hero.Star());
    }

    private static heroTable? findRow(int heroId)
    {
        var row = DataManager.instance.GetDataById<heroTable>(heroId);
        if (row is null)
        {
            Log.Error($"Cannot find heroXml,heroId={heroId}");
        }

        return row;
    }

    private static HeroObj? findOwned(int heroId)
    {
        var hero = Current.Game.getHero(heroId);
        if (hero is null)
        {
            TipUtils.log($"hero is not existed,heroId={heroId}");
        }

        return hero;
    }

    /// <summary>
    /// Column 0 of a cost row is the item id and column 1 the amount.
    /// </summary>
    private static bool holds(int[,] cost, int row) => ItemService.Instance.itemEnough(cost[row, 0], cost[row, 1]);

    /// <summary>Spends a ticket, first buying one if need be.</summary>
    private static bool payForDraw(int[,] cost)
    {
        var items = ItemService.Instance;
        if (!holds(cost, Ticket))
        {
            if (!holds(cost, TicketPrice))
            {
                TipUtils.tip(E_UpgradeHeroNoEnoughResource);
                return false;
            }

            // Buys the full ticket amount, whatever part of it is held. If a draw takes 10 tickets
            // and 4 are held, 10 are bought and 10 spent, and 4 remain.
            items.deductItem(cost[TicketPrice, 0], cost[TicketPrice, 1], immediateSave: true);
            items.addItem(cost[Ticket, 0], cost[Ticket, 1], immediateSave: true);
        }

        items.deductItem(cost[Ticket, 0], cost[Ticket, 1], immediateSave: true);
        return true;
    }

    /// <param name="code">Null for a gap in the tables, which refuses without a code.</param>
    private static bool passes(EErrorCode? code, bool showTips)
    {
        if (showTips && code is not null)
        {
            TipUtils.refuse(code.Value);
        }

        // A null code compares as unequal to E_Success, so a gap in the tables refuses without a
        // tip.
        return code == E_Success;
    }

    private static EErrorCode? checkUpgrade(int heroId)
    {
        if (findOwned(heroId) is not { } hero)
        {
            return E_HeroIsNotExisted;
        }

        // The top level is reached when the table has no row for the next one: with rows up to 30,
        // a hero at level 30 stops here.
        if (DataManager.instance.GetDataById<heroGrowthTable>(hero.Level() + 1) is null)
        {
            TipUtils.logError($"already max Level,level={hero.Level()}");
            return E_HeroMaxLevel;
        }

        if (hero.findGrowth() is not { } growth)
        {
            return null;
        }

        if (lacks((MathUtils.HeroUpgradeCostItem, levelCost(hero, growth))))
        {
            return E_UpgradeHeroNoEnoughResource;
        }

        if (hero.findStarUp() is not { } star)
        {
            return null;
        }

        // The star's cap is tested last, so a hero who is also short of the cost gets the resource
        // code. With a maxLevel of 20, level 19 may rise and level 20 may not.
        return hero.Level() >= star.maxLevel ? E_UpgradeHeroStarMaxLevelLimit : E_Success;
    }

    private static EErrorCode? checkStarUp(int heroId)
    {
        if (findOwned(heroId) is not { } hero)
        {
            return E_HeroIsNotExisted;
        }

        // As with levels, a missing row for the next star marks the end.
        if (DataManager.instance.GetDataById<heroStarUpTable>(hero.Star() + 1) is null)
        {
            TipUtils.logError($"already max star,curstar={hero.Star()}");
            return E_HeroMaxLevel;
        }

        if (hero.findStarUp() is not { } step)
        {
            return null;
        }

        if (lacks(pieceCost(hero, step)))
        {
            return E_StarUpHeroNoEnoughPiece;
        }

        // Pieces were tested before the item, so a hero short of both reports the pieces. A star
        // that needs no item succeeds at this point.
        return itemCost(hero, step) is { } item && lacks(item) ? E_StarUpHeroNoEnoughResource : E_Success;
    }

    /// <summary>
    /// Holding exactly the cost is enough.
    /// </summary>
    private static bool lacks((int itemId, double amount) cost) =>
        ItemService.Instance.getItemCount(cost.itemId) < cost.amount;

    private static double levelCost(HeroObj hero, heroGrowthTable growth)
    {
        var cost = hero.ofQuality(growth.levelCost).Double;
        if (TechTreeService.Instance.getTechEffectVO(TechEffectType.HeroUpgradeCost) is not { } discount)
        {
            return cost;
        }

        // The tech effect is added, so it must be negative to lower the price. A cost of 200 with
        // a rate of -0.1 becomes 180, and with a flat -30 it becomes 170.
        return cost + (discount.isRate ? cost * discount.valueF : discount.valueV);
    }

    private static (int itemId, double amount) pieceCost(HeroObj hero, heroStarUpTable step) =>
        (StaticUtils.getHeroPieceId(hero.Id()), hero.ofQuality(step.pieceNum).Double);

    /// <summary>Any entry but a pair means that the star needs no item.</summary>
    private static (int itemId, double amount)? itemCost(HeroObj hero, heroStarUpTable step) =>
        hero.ofQuality(step.starUpItemNum) is { Count: 2 } pair ? pair.ToPair() : null;
}
