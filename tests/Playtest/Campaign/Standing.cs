/*
 * Answers questions about progress by reading the scene, the server and the tables at each use,
 * and stores nothing itself. A scene with a campfire must therefore be loaded before most of it is
 * read. The numbers feed the totals of HasEveryTech, HasEveryTask and IsComplete, and the one-line
 * Summary.
 */
namespace Tarnwik.Playtest.Campaign;

/// <summary>How far the running game has come.</summary>
public static class Standing
{
    /// <summary>
    /// A count, not an id. Adding 1 gives the next stage only as long as stages are won in the
    /// order of their ids.
    /// </summary>
    public static int StagesWon => Server.GetAllStage().Count(stage => stage.Challenge);

    /// <summary>
    /// The zero stage is left out, so its id can't pass for the last one.
    /// </summary>
    public static int LastStage =>
        Tables.GetAllDatas<levelTable>().Where(stage => stage.id != MathUtils.ZeroStageId).Max(stage => stage.id);

    public static int CampfireLevel => Campfire.Level();

    public static int Techs =>
        Tables.GetAllDatas<TechTreeTable>().Count(tech => UITechData.instance.IsActived(tech.id));

    /// <summary>
    /// A task that the scene doesn't hold gives null and isn't counted.
    /// </summary>
    public static int Tasks =>
        Tables.GetAllDatas<TaskTable>().Count(task => Current.Scene.getTask(task.id)?.Status == TaskModel.Gained);

    /// <summary>The tasks that the panel shows and that are not reached yet.</summary>
    public static IEnumerable<TaskTable> OpenTasks =>
        from task in Server.GetSimpleTaskList()
        where task.Status == TaskModel.Open
        select Tables.GetDataById<TaskTable>(task.Id)!;

    public static bool HasEveryTech => Techs == Tables.GetAllDatas<TechTreeTable>().Count;

    public static bool HasEveryTask => Tasks == Tables.GetAllDatas<TaskTable>().Count;

    /// <summary>
    /// Compares a count of wins with an id, which holds when ids run from 1 without gaps: with 60
    /// stages, 60 wins match id 60.
    /// </summary>
    public static bool IsComplete =>
        StagesWon == LastStage && CampfireLevel == Campfire.MaxLevel() && HasEveryTech && HasEveryTask;

    public static string Summary
    {
        get
        {
            // One amount for each unlocked resource, in the scene's order and without decimals.
            var stock = Current.Scene.ScenesEnvironment.unlockResource.Select(item =>
                $"{Server.GetResourceValue(item.Int):0}"
            );
            return $"{Current.Scene.getVillagerCount()} villagers ({Current.Scene.getVillagerSickCount()} ill), "
                + $"heroes {string.Join('/', Server.GetAllHero().Select(hero => hero.Level()))}, "
                + $"{Techs} techs, {Tasks} tasks, stock {string.Join('/', stock)}";
        }
    }

    private static GameUIInterface Server => GameUIInterface.Instance;
    private static DataManager Tables => DataManager.instance;
    private static BuildingObj Campfire => Current.Scene.getFireBuildingObj()!;
}
