using Tarnwik.Game.Core.Events;
using Tarnwik.Game.Server;
using Tarnwik.Game.Server.Db;
using Tarnwik.Game.Server.Objects;
using Tarnwik.Game.Village;

namespace Tarnwik.Playtest.Playing;

/// <summary>Villages to start from, made through the server. They add up: <c>Saves.Small + MyChange</c>.</summary>
public static class Saves
{
    private static readonly int[] Goods = [101, 102, 103, 104, 105, 106, 108, 1001, 1002];
    private static readonly int[] HeroGoods = [1003, 1008, 1010, 2001, 2002, 2003, 2004, 2005, 2006];
    private static readonly int[] Heroes = [3001, 3002, 3003, 3004, 3005, 3006];

    /// <summary>What a new player finds.</summary>
    public static Action New => () => { };

    /// <summary>Two stages won: a cabin, the lumber yard, the kitchen and the hunter, with people and a stock.</summary>
    public static Action Small =>
        () =>
        {
            TestServer.WinStages(2);
            foreach (var id in (int[])[Places.HearthCabin, Places.LumberYard, Places.Kitchen, Places.Hunter])
            {
                Raise(id, level: 1, groupLevel: 3);
            }

            Settle(stock: 500);
        };

    /// <summary>The small village after five stages, when the main display has all its buttons.</summary>
    public static Action FeaturesOpen => Small + (() => TestServer.WinStages(5));

    /// <summary>Late in the campaign: every building at a high level, every hero, every bed taken.</summary>
    public static Action Full =>
        () =>
        {
            TestServer.WinStages(17);
            foreach (var id in Places.All)
            {
                Raise(id, level: 7, groupLevel: int.MaxValue);
            }

            foreach (var hero in Heroes)
            {
                Recruit(hero, level: 30);
            }

            Settle(stock: 1e6);
        };

    /// <summary>Every group of the guide saved as done, as a player's save is once the opening has been played through.</summary>
    public static Action PastTheGuide =>
        () =>
        {
            var groups = DataManager.instance.GetAllDatas<NoviceGuideTable>().Select(row => row.returnId).Distinct();
            foreach (var group in groups)
            {
                GameRequestEvent.Request_TutoriaProgress!(MathUtils.TutorialTotalSteps, group);
            }
        };

    /// <summary>A small village that may fight the stage for the first time, with every hero at a level.</summary>
    public static Action BeforeStage(int stageId, int heroLevel) =>
        Small
        + (
            () =>
            {
                TestServer.WinStages(stageId - 1);
                if (GameUIInterface.Instance.CanStageChallenge(stageId) is { isSpecail: true } check)
                {
                    Raise(check.buildingId, check.limitLevel, groupLevel: 1);
                }

                foreach (var hero in Heroes)
                {
                    Recruit(hero, heroLevel);
                }
            }
        );

    /// <summary>Builds a building and raises it without cost or wait. Its groups stop where its level allows.</summary>
    public static void Raise(int buildingId, int level, int groupLevel)
    {
        var building = TestServer.Building(buildingId);
        if (!building.isFinish())
        {
            TestServer.Build(buildingId);
        }

        while (building.Level() < Math.Min(level, building.MaxLevel()))
        {
            building.immediateUpgrade();
        }

        foreach (var group in building.getGroupItemObjList())
        {
            var target = Math.Min(groupLevel, building.levelCapOf(group));
            for (var reached = group.Level(); reached < target; reached++)
            {
                TestServer.Give(group.getLevelupCostResType(), group.getLevelupCostResValue() + 1);
                building.upgradeGroupItem(group.Id());
            }
        }
    }

    /// <summary>Adds this much of every good.</summary>
    public static void Stock(double amount)
    {
        foreach (var item in Goods)
        {
            TestServer.Give(item, amount);
        }
    }

    /// <summary>Adds this many shards, horns and tokens of every kind.</summary>
    public static void StockForHeroes(int count)
    {
        foreach (var item in HeroGoods)
        {
            TestServer.Give(item, count);
        }
    }

    /// <summary>Leaves exactly this much of an item in the store.</summary>
    public static void Leave(int itemId, double amount)
    {
        ItemService.Instance.deductItem(itemId, TestServer.Held(itemId), immediateSave: true);
        TestServer.Give(itemId, amount);
    }

    /// <summary>Makes the small village use wood without cutting any.</summary>
    public static void MoveWoodcuttersToASawmill()
    {
        Raise(Places.Sawmill, level: 1, groupLevel: 1);
        while (GameUIInterface.Instance.GetCurBuildingVillagerCount(Places.LumberYard) > 0)
        {
            GameRequestEvent.Request_DispathcerVillager!(Places.LumberYard, false);
        }

        GameRequestEvent.Request_DispathcerVillager!(Places.Sawmill, true);
    }

    /// <summary>Activates the first techs. The village must meet their conditions and hold their price.</summary>
    public static void Research(int count)
    {
        for (var tech = 1; tech <= count; tech++)
        {
            GameRequestEvent.Request_ActivateTechTree!(tech);
        }
    }

    /// <summary>Runs the server alone, and leaves what the change has made of it in the world's data folder.</summary>
    public static void Write(Action change)
    {
        TipUtils.needLog = false;
        TestTables.UseShipped();
        ServerController.instance.ServerInitialized();
        XBuildingEvent.OnAllBuildingInited!(Current.Scene.Id);
        change();
    }

    private static void Recruit(int heroId, int level)
    {
        if (GameUIInterface.Instance.GetHero(heroId) is null)
        {
            TestServer.Give(heroId, 1);
        }

        var hero = GameUIInterface.Instance.GetHero(heroId)!;
        hero.HModel.Level = level;
        DBManager.Instance.UpdateModel(hero.HModel);
    }

    /// <summary>Fills the stores and the beds, lights the fire, and sends people to work, one workplace after another.</summary>
    public static void Settle(double stock)
    {
        Stock(stock);
        GameUIInterface.Instance.OpenSmallFire(true);
        while (Current.Scene.getVillagerCount() < Current.Scene.getVillagerPosCount())
        {
            Current.Scene.produceVillager();
        }

        while (Current.Scene.peekOneIdleVillager() is not null && LeastStaffed() is { } workplace)
        {
            GameRequestEvent.Request_DispathcerVillager!(workplace.Id(), true);
        }
    }

    private static BuildingObj? LeastStaffed()
    {
        var server = GameUIInterface.Instance;
        int Staff(BuildingObj building) => server.GetCurBuildingVillagerCount(building.Id());
        return Current
            .Scene.getAllBuildings()
            .Where(building => building.isWorkplace() && building.isFinish())
            .Where(building => Staff(building) < server.GetBuildingAvailableVillagerPos(building.Id()))
            .MinBy(Staff);
    }
}
