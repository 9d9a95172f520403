/*
 * Loads the saved techs into the scene at login and lets the player activate them one after
 * another by id. An activation is judged by canActivate, paid for, saved and announced, and then
 * triggleTech opens the tech with the next id. Bonuses are not stored: mergeTechTree reads the
 * rows of the activated techs, groups them by sunType and folds each group through sum and merge.
 * The scene's tech list is the shared state, so LoginInit has to fill it before the other methods
 * can find a tech.
 */
using static Tarnwik.Game.Server.Values.EErrorCode;

namespace Tarnwik.Game.Server.Services;

/// <summary>The chain of techs: each activation opens the next, and their bonuses add up by group.</summary>
public class TechTreeService : SafeSingleton<TechTreeService>
{
    private const int FirstTech = 1;

    // How a bonus applies: the last but one of a tech's parameters.
    private const int FixedBonus = 1;
    private const int RatioBonus = 2;

    public void LoginInit()
    {
        var techs = DBManager.Instance.AllRecords<TechTreeModel>();
        techs.ForEach(Current.Scene.addTechTree);
        // Without a saved tech nothing could be activated, and so nothing would open the next; an
        // empty save therefore starts with the first tech.
        if (techs.Count == 0)
        {
            initTechTreeList();
        }
    }

    public void initTechTreeList() => Current.Scene.addTechTree(createTechTree(FirstTech));

    /// <summary>
    /// Inserts the row at once but leaves adding it to the scene to the caller.
    /// </summary>
    public TechTreeModel createTechTree(int techId)
    {
        var tech = new TechTreeModel { Id = techId };
        DBManager.Instance.Insert(tech);
        return tech;
    }

    /// <summary>
    /// Returns the code of the first check that fails: opened, not yet active, in the table,
    /// building level, cost. It changes no state, so triggleTech can use it as a mere question.
    /// </summary>
    public EErrorCode canActivate(int techId)
    {
        if (Current.Scene.getTechTree(techId) is not { } tech)
        {
            return E_TechTreeDataNotExisted;
        }

        if (tech.activated)
        {
            return E_TechTreeAlreadyActivated;
        }

        if (findRow(techId) is not { } row)
        {
            return E_TechTreeDataNotExisted;
        }

        var condition = checkCondition(row);
        if (condition != E_Success)
        {
            return condition;
        }

        // A cost list with fewer than two entries makes the tech free. Holding exactly the amount
        // is enough: for a cost of 50, 50 held passes and 49 is short.
        var isShort =
            row.cost is [var item, var amount, ..] && ItemService.Instance.getItemCount(item.Int) < amount.Double;
        return isShort ? E_TechTreeActivateCostNoEnough : E_Success;
    }

    public void activate(int techId)
    {
        if (TipUtils.refuse(canActivate(techId)) || Current.Scene.getTechTree(techId) is not { } tech)
        {
            return;
        }

        if (findRow(techId)?.cost is [var item, var amount, ..])
        {
            ItemService.Instance.deductItem(item.Int, amount.Double, immediateSave: true);
        }

        // The flag is set and saved before the event goes out, so a listener that calls
        // mergeTechTree already gets this tech's bonus.
        tech.activated = true;
        DBManager.Instance.UpdateModel(tech);
        GameDataEvent.ActiviteTech?.Invoke(techId);
        TaskService.Instance.checkTaskActiviteTechTree(techId);
        // The chain follows the ids, so the table must number it without gaps: activating 4 opens
        // 5, and if there is no 5 the chain ends there.
        triggleTech(techId + 1);
        SDKManager.Instance.TechTreeLevelUp(techId);
    }

    /// <summary>Opens a tech, if the table has it.</summary>
    public void triggleTech(int techId)
    {
        // Asks the table directly because findRow would log an error, and running past the last
        // tech is normal.
        if (DataManager.instance.GetDataById<TechTreeTable>(techId) is null)
        {
            return;
        }

        // A tech that is already open keeps its row, so opening it again does not insert the same
        // id twice.
        if (Current.Scene.getTechTree(techId) is null)
        {
            Current.Scene.addTechTree(createTechTree(techId));
        }

        GameDataEvent.TriggleTech?.Invoke(techId);
        if (canActivate(techId) == E_Success)
        {
            UsualReminderService.Instance.set(EUsualReminderKey.EURK_CanActivateTechTree, true);
        }
    }

    /// <summary>The bonus of one tech alone.</summary>
    public TechEffectVO? getTechEffectVO(int techId) => findRow(techId) is { } row ? sum([row]) : null;

    /// <summary>
    /// Merges everything anew on each call and compares the type that sum took from a group's first
    /// row. Null means that no group of activated techs has this type.
    /// </summary>
    public TechEffectVO? getTechEffectVO(TechEffectType type) =>
        mergeTechTree().Find(effect => effect.techEffectType == type);

    /// <summary>The bonuses of the activated techs, one per group.</summary>
    public List<TechEffectVO> mergeTechTree() =>
        [
            .. Current
                .Scene.getTechTreeList()
                .Where(tech => tech.activated)
                .Select(tech => DataManager.instance.GetDataById<TechTreeTable>(tech.Id))
                .OfType<TechTreeTable>()
                .GroupBy(row => row.sunType)
                .Select(sum),
        ];

    /// <summary>Adds a tech whose parameters are [hero, mode, value], or [mode, value] for the wall.</summary>
    public TechEffectVO merge(TechEffectVO techVO, TechTreeTable t)
    {
        // The type is a plain number in the table; one that the enum does not define leaves the
        // bonuses gathered so far unchanged.
        var type = (TechEffectType)t.type;
        if (!Enum.IsDefined(type))
        {
            return techVO;
        }

        var isOfWall =
            type
            is TechEffectType.WallDamageReduction
                or TechEffectType.WallHealth
                or TechEffectType.WallHealthRestorePerUpgrade;
        if (t.param1.Count != (isOfWall ? 2 : 3))
        {
            Log.Error($"param1 data is invaild  in TechTreeTable,techId={t.id}");
            return techVO;
        }

        techVO.HeroId = isOfWall ? TechEffectVO.NoHero : t.param1[0].Int;
        // Counting from the end reads both layouts alike: [7, 1, 20] gives mode 1 and value 20,
        // and [2, 0.1] gives mode 2 and value 0.1.
        var (mode, value) = (t.param1[^2].Int, t.param1[^1].Double);
        if (mode == FixedBonus)
        {
            techVO.valueV += value;
        }
        else if (mode == RatioBonus)
        {
            // Fixed and ratio bonuses add up apart: rows of 20 fixed, 0.1 and 0.2 ratio end as
            // valueV 20 and valueF 0.3. One ratio row is enough to set isRate for the group.
            techVO.valueF += value;
            techVO.isRate = true;
        }

        return techVO;
    }

    private static TechTreeTable? findRow(int techId)
    {
        var row = DataManager.instance.GetDataById<TechTreeTable>(techId);
        if (row is null)
        {
            Log.Error($"cannot find TechTreeXml in TechTreeTable,techId={techId}");
        }

        return row;
    }

    private static EErrorCode checkCondition(TechTreeTable row)
    {
        // Fewer than two entries mean that the tech has no building condition.
        if (row.condition is not [var key, var level, ..])
        {
            return E_Success;
        }

        if (Current.Scene.getBuilding(key.Text) is { } building)
        {
            return building.Level() < level.Int ? E_TechTreeBuildingLevelLimit : E_Success;
        }

        Log.Error($"buildingObj isnot existed! strbuildingId={key}");
        return E_TechTreeDataNotExisted;
    }

    /// <summary>
    /// The first row gives the result its id and type, so the group must not be empty. GroupBy
    /// yields no empty groups, and the single-tech call passes exactly one row.
    /// </summary>
    private TechEffectVO sum(IEnumerable<TechTreeTable> group)
    {
        var first = group.First();
        return group.Aggregate(
            new TechEffectVO { Id = first.sunType, techEffectType = (TechEffectType)first.type },
            merge
        );
    }
}
