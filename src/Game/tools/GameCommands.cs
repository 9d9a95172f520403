/*
 * Maps the first word of a console line to an action on the game's services. UI_GM looks in
 * Guarded first and then in Unguarded, so the table a command stands in decides how its failure is
 * answered. The lookup uses the word in lower case, so keys must be lower case too. Each action
 * gets the whole line and reads its own arguments from word 1 on; a missing or malformed one
 * throws from there. Results are written to the log.
 */
namespace Tarnwik.Game.Tools;

/// <summary>The console's commands that act on the game, by their word. docs/console.md lists them.</summary>
public static class GameCommands
{
    /// <summary>
    /// Typed in place of an id, it makes additem and unlocktechtree act on the whole table.
    /// </summary>
    private const int Every = -1;
    private const double AmountOfEveryItem = 1_000_000;

    /// <summary>A failure in one of these is answered with a toast.</summary>
    public static readonly IReadOnlyDictionary<string, Action<CommandLine>> Guarded = new Dictionary<
        string,
        Action<CommandLine>
    >
    {
        ["enterbattle"] = EnterBattle,
        ["additem"] = AddItem,
        ["unlockbuilding"] = line => BuildingService.Instance.gmUnlockBuilding(line.Int(1)),
        ["gmheal"] = line => VillagerService.Instance.gmhealingVillager(line.Times(1)),
        ["stage"] = line =>
            StageService.Instance.challengeFinish(
                line.Int(1),
                bSuccess: true,
                waveNum: 1,
                hpRate: 0.6,
                defenceTime: 1000
            ),
        ["drop"] = line => ListDrops(line.Int(1), line.Count > 2 ? line.Times(2) : 1),
        ["addhero"] = line => DropService.Instance.dropHero(line.Int(1)),
        ["upgradehero"] = line => Current.Game.getHero(line.Int(1))?.gmUpgrade(),
        ["staruphero"] = line => Current.Game.getHero(line.Int(1))?.gmStarUp(),
        ["showb"] = _ => ListBuildings(),
        ["modvw"] = line =>
            ChangeNeed(line.Int(1), villager => villager.getWarm(), VillagerService.Instance.modVilliagerW),
        ["modvs"] = line =>
            ChangeNeed(line.Int(1), villager => villager.getSatiety(), VillagerService.Instance.modVilliagerS),
        ["modvv"] = line =>
            ChangeNeed(line.Int(1), villager => villager.getVigor(), VillagerService.Instance.modVilliagerV),
        ["offline"] = line => SettleOffline(line.Int(1)),
        ["unlocktechtree"] = line => UnlockTech(line.Int(1)),
        ["printtechmerge"] = _ => ListMergedTechs(),
        ["printalltech"] = _ => ListAllTechs(),
        ["task"] = line => TaskService.Instance.GMSetTaskType(line.Int(1), line.Int(2)),
        ["gettask"] = _ => ListTasks(isAll: false, "以下是简易任务列表数据:"),
        ["getalltask"] = _ => ListTasks(isAll: true, "以下是已激活任务列表数据:"),
    };

    /// <summary>A failure in one of these is logged by the button and leaves the console open.</summary>
    public static readonly IReadOnlyDictionary<string, Action<CommandLine>> Unguarded = new Dictionary<
        string,
        Action<CommandLine>
    >
    {
        ["testt"] = line => TipUtils.logError(TimeUtil.FormatTime(line.Long(1))),
        ["heroaddlog"] = _ => TipUtils.needHeroAddLog = !TipUtils.needHeroAddLog,
        ["cancelbcd"] = _ => BuildingService.Instance.gmCancelUpgradeCd(),
        ["showv"] = _ => VillagerService.Instance.disPlayVilliagerInfo(),
        ["showmsgnum"] = _ => TipUtils.logError($"消息数量:{Current.Scene.messages.Count}"),
        ["addv"] = _ => Current.Scene.produceVillager(),
    };

    /// <summary>
    /// Evaluated lazily, and read from the table again at each use.
    /// </summary>
    private static IEnumerable<int> TechIds => DataManager.instance.GetAllDatas<TechTreeTable>().Select(row => row.Id);

    private static void EnterBattle(CommandLine line)
    {
        // Both checks come before the event because raising it reports nothing back, and with no
        // subscriber it does nothing. An unknown stage or an open fight therefore throws here, and
        // the player sees the toast.
        var stageId = line.Int(1);
        if (DataManager.instance.GetDataById<levelTable>(stageId) == null)
        {
            throw new ArgumentException($"There is no stage {stageId}.");
        }

        if (UIManager.instance.IsOpen(UIPanelType.Fight))
        {
            throw new InvalidOperationException("A fight is under way.");
        }

        GameEvent.EnterBattleScence?.Invoke(stageId);
    }

    private static void AddItem(CommandLine line)
    {
        if (line.Int(1) != Every)
        {
            // The count is read only on this path, so "additem -1" needs no second number. A
            // negative count takes items away, down to exactly none: with 5 held, -5 passes and -6
            // throws.
            var (itemId, count) = (line.Int(1), line.Int(2));
            if (ItemService.Instance.getItemCount(itemId) + count < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(line), $"{count} of item {itemId} leaves less than none.");
            }

            ItemService.Instance.addItem(itemId, count, immediateSave: true);
            return;
        }

        foreach (var item in DataManager.instance.GetAllDatas<ItemTable>())
        {
            // Added on top of what is already held, so repeating the command raises the stock
            // again.
            ItemService.Instance.addItem(item.id, AmountOfEveryItem, immediateSave: true);
        }
    }

    /// <summary>A need may fall to nothing, as time would bring it, but not rise beyond the full mark.</summary>
    private static void ChangeNeed(int value, Func<VillagerObj, double> need, Action<int> change)
    {
        // The villager with the highest need decides for all, and nothing is changed if the check
        // fails. If the mark were 100 and the highest need 80, then 20 would pass and 21 throw.
        // DefaultIfEmpty keeps Max from throwing when the scene has no villagers.
        if (Current.Scene.Villagers.Select(need).DefaultIfEmpty(0).Max() + value > MathUtils.VillagerProp)
        {
            throw new ArgumentOutOfRangeException(nameof(value), $"{value} would fill a need beyond its mark.");
        }

        change(value);
    }

    private static void ListDrops(int dropId, int times)
    {
        // Nothing is rolled yet, as the query is lazy; the rolls happen once, in the ToList below.
        // A negative count is raised to 0 because Enumerable.Range throws on it.
        var drops = Enumerable.Range(0, Math.Max(0, times)).SelectMany(_ => DropService.Instance.roll(dropId));
        // Adds up the amounts per item over all rolls: 3 and then 2 of the same item are listed as
        // one line of 5.
        var totals = drops.AggregateBy(drop => drop.itemId, 0.0, (sum, drop) => sum + drop.amount).ToList();
        Log.Error("以下是掉落包调试数据:");
        Log.Error($"掉落包Id:{dropId},连续掉落次数:{times}");
        totals.ForEach(item => Log.Error($"物品Id:{item.Key},物品数量:{item.Value}"));
    }

    private static void ListBuildings()
    {
        TipUtils.log("数据初始完毕，以下打印所有所有建筑状态");
        foreach (var building in Current.Scene.getAllBuildings())
        {
            TipUtils.log($"建筑ID{building.Id()},状态值为{building.BModel.EBuildingState}");
        }
    }

    private static void SettleOffline(long minutes)
    {
        var gained = SceneService.Instance.offlineGainResource(minutes);
        TipUtils.logError("调试离线补偿获得物品详情(奖励已合并):");
        gained.ForEach(item => TipUtils.logError($"物品ID:{item.itemId},物品数量{item.amount}"));
    }

    /// <summary>Activates a tech that is on offer. With -1, all of those; the others are put on offer.</summary>
    private static void UnlockTech(int techId)
    {
        if (techId == Every)
        {
            // In this sweep triggleTech is called only for techs that the scene does not hold yet;
            // those it holds are activated and saved instead.
            foreach (var id in TechIds)
            {
                if (!TryActivate(id))
                {
                    TechTreeService.Instance.triggleTech(id);
                }
            }
        }
        else if (TryActivate(techId))
        {
            // For a single id the call follows a successful activation. An id that the scene does
            // not hold changes nothing and gives no message.
            TechTreeService.Instance.triggleTech(techId);
        }
    }

    /// <summary>
    /// False means only that the scene holds no such tech. One that is already active is saved
    /// again and gives true.
    /// </summary>
    private static bool TryActivate(int techId)
    {
        if (Current.Scene.getTechTree(techId) is not { } tech)
        {
            return false;
        }

        // The flag must be set before UpdateModel, which is handed this same object to store.
        tech.activated = true;
        DBManager.Instance.UpdateModel(tech);
        return true;
    }

    private static void ListMergedTechs()
    {
        var effects = TechTreeService.Instance.mergeTechTree();
        TipUtils.logError($"以下输出合并后科技数据:共{effects.Count}条");
        effects.ForEach(ListTechEffect);
    }

    /// <summary>
    /// OfType drops the techs for which no effect comes back; ListTechEffect would fail on a null.
    /// </summary>
    private static void ListAllTechs() =>
        TechIds
            .Select(id => TechTreeService.Instance.getTechEffectVO(id))
            .OfType<TechEffectVO>()
            .ToList()
            .ForEach(ListTechEffect);

    /// <summary>
    /// Ratios are printed raw, so a bonus of 12.5% shows as 0.125.
    /// </summary>
    private static void ListTechEffect(TechEffectVO effect) =>
        TipUtils.logError(
            $"合并类型{effect.Id},techEffectType={(int)effect.techEffectType},heroId={effect.HeroId},百分比加成={effect.valueF},固定值加成={effect.valueV}"
        );

    private static void ListTasks(bool isAll, string heading)
    {
        var tasks = TaskService.Instance.getSimpleTaskList(isAll);
        TipUtils.logError(heading);
        foreach (var (index, task) in tasks.Index())
        {
            // Index counts from 0, while the list shown to the reader starts at 1.
            TipUtils.logError(
                $"任务序列{index + 1}==TaskId:{task.Id},CurValue:{task.Value},ReachValue:{task.ReachValue},Status:{task.Status}"
            );
        }
    }
}
