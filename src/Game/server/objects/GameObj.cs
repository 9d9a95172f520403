/*
 * Holds the player's heroes, scenes, stages, monsters and sundry records in memory, and leads them
 * through login and the tick. The login steps build on each other: loginBefore loads the tables,
 * loginProcess finds or creates the player and fills in what depends on it, and loginAfter starts
 * what needs both. Update then runs per tick, looking for clock changes before it tests its
 * timers. The maps are filled through the add methods, and the services and buildings look their
 * records up here.
 */
namespace Tarnwik.Game.Server.Objects;

/// <summary>The root of the player's state: it runs the login, drives the tick and holds what no scene owns.</summary>
public class GameObj : ObjBase
{
    /// <summary>
    /// The login counter stops at LaterRun, so it tells a first run from later ones and doesn't
    /// give the number of logins.
    /// </summary>
    private const int FirstRun = 1;
    private const int LaterRun = 2;

    /// <summary>The <c>monsterType</c> of monsters that the monster book leaves out.</summary>
    private const int UnlistedMonster = -1;

    public readonly Dictionary<int, HeroObj> mapHero = [];
    public readonly Dictionary<int, SceneObj> mapScene = [];
    public readonly Dictionary<int, StageModel> mapStage = [];
    public readonly Dictionary<ESundryType, List<SundryModel>> mapSundry = [];
    public readonly Dictionary<int, MonsterModel> mapMonster = [];
    public TutoriaModel? tutoria;
    public PlayerModel? player;

    /// <summary>Whether the login has finished.</summary>
    public bool canUpdate;

    /// <summary>Whether this run created the player.</summary>
    public bool playerCreate;

    /// <summary>Repeats the reminders once the client has had a moment to subscribe.</summary>
    private readonly TickTimer delayHanleTimer = new(TimeSpan.TicksPerSecond);

    /// <summary>Saves the time that the offline reward counts from.</summary>
    private readonly TickTimer onlinePulse = new(WallClockSteps.LastSeenPulse);
    private readonly WallClockSteps clockSteps;

    /// <summary>
    /// Built here and not at the field, because a field initializer can't refer to the instance
    /// method onClockSetBack.
    /// </summary>
    public GameObj() => clockSteps = new(onClockSetBack, onSavedClockSetBack);

    public void loginBefore()
    {
        // The tables have to be loaded first, as later steps look up their rows.
        StaticUtils.loadXml();
        PlayerService.Instance.idModel = DBManager.Instance.FirstRecord<IDModel>();
        SchedulerService.Instance.LoginInit();
    }

    public void loginProcess()
    {
        player = PlayerService.Instance.GetPlayer();
        // Must be read before the next line, after which player is no longer null and a new player
        // couldn't be told from an old one.
        playerCreate = player is null;
        player ??= PlayerService.Instance.createNewPlayer();
        // Counted before the services start, so that isFirstRun already speaks of this run when
        // they ask.
        countLogin(player);

        SundryService.Instance.LoginInit(player);
        SceneService.Instance.loginInit(player);
        VillagerService.Instance.loginInit(player);
        HeroService.Instance.loginInit();
        TechTreeService.Instance.LoginInit();
        StageService.Instance.LoginInit();
    }

    public void loginAfter()
    {
        // Comes after loginProcess, because the callbacks given to clockSteps reach the current
        // scene, and before the scheduler's update below, which should work with deadlines that
        // are already corrected.
        clockSteps.atLogin(Current.Time);
        TutoriaService.Instance.LoginInit();
        TaskService.Instance.LoginTaskInit(Current.Player);
        SchedulerService.Instance.update(Current.Time);
        BuildingService.Instance.challengeBuilding();
        SceneService.Instance.loginInitResourceStatistics();
        BuildingService.Instance.buildingPosIndexInit();
        if (playerCreate)
        {
            MathUtils.playerCreateInit();
        }

        SDKManager.Instance.PlayerLogin(Current.Player.time.ToString());
    }

    public override void Update()
    {
        var now = Current.Time;
        // Has to precede the timers. If the clock goes back an hour, a deadline ten seconds away
        // would otherwise be an hour and ten seconds away.
        clockSteps.watch(now);

        if (delayHanleTimer.isOnce(now))
        {
            UsualReminderService.Instance.LoginInit();
        }

        if (onlinePulse.isPeriod(now))
        {
            PlayerService.Instance.saveLastOnlineTime(now);
        }

        PlayerService.Instance.Update(now);
    }

    /// <summary>
    /// TryAdd keeps the first entry, so adding a second hero with the same id changes nothing and
    /// raises no error. Scenes, stages and monsters behave the same way.
    /// </summary>
    public void addHero(HeroObj hero) => mapHero.TryAdd(hero.Id(), hero);

    public HeroObj? getHero(int heroId) => mapHero.GetValueOrDefault(heroId);

    /// <summary>
    /// A copy of the list, so a caller may add heroes while walking it; the hero objects themselves
    /// are shared.
    /// </summary>
    public List<HeroObj> getAllHero() => [.. mapHero.Values];

    public HeroObj? getHeroByBusinessType(int type) =>
        mapHero.Values.FirstOrDefault(hero => hero.HeroXml.businesstType == type);

    public void addScene(SceneObj scene) => mapScene.TryAdd(scene.Id, scene);

    public SceneObj? getScene(int sceneId) => mapScene.GetValueOrDefault(sceneId);

    public List<SceneObj> getAllScene() => [.. mapScene.Values];

    public void addStage(StageModel stage) => mapStage.TryAdd(stage.stageId, stage);

    public StageModel? getStage(int stageId) => mapStage.GetValueOrDefault(stageId);

    public List<StageModel> getAllStage() => [.. mapStage.Values];

    public void addMonster(MonsterModel monster) => mapMonster.TryAdd(monster.MonsterId, monster);

    public void addMonster(int monsterId, bool save)
    {
        var row = DataManager.instance.GetDataById<monstersTable>(monsterId);
        // A monster that is already known, has no table row or is left out of the book is skipped
        // without a log entry.
        if (mapMonster.ContainsKey(monsterId) || row is null || row.monsterType == UnlistedMonster)
        {
            return;
        }

        var monster = new MonsterModel { MonsterId = monsterId };
        addMonster(monster);
        // Without save the monster is known in memory only, and no row is inserted for it.
        if (save)
        {
            DBManager.Instance.Insert(monster);
        }
    }

    public void setMonster(int monsterId, int status)
    {
        // An unknown monster is not created here, and an unchanged status costs no database write.
        if (getMonster(monsterId) is not { } monster || monster.status == status)
        {
            return;
        }

        monster.status = status;
        DBManager.Instance.UpdateModel(monster);
    }

    public MonsterModel? getMonster(int monsterId) => mapMonster.GetValueOrDefault(monsterId);

    public List<MonsterModel> getMonsterList() => [.. mapMonster.Values];

    public void addSundry(SundryModel sundry)
    {
        // The first record of a type creates its list; later ones find it and are appended, with
        // no check for duplicates.
        mapSundry.TryAdd(sundry.type, []);
        mapSundry[sundry.type].Add(sundry);
    }

    /// <summary>
    /// Hands out the stored list itself, so changes made to it show in mapSundry. For a type
    /// without records the empty list is new and not stored, so anything added to it is lost.
    /// </summary>
    public List<SundryModel> getAllSundryModels(ESundryType type) => mapSundry.GetValueOrDefault(type) ?? [];

    public bool isFirstRun() => Current.Player.loginNum == FirstRun;

    private static void countLogin(PlayerModel player)
    {
        // A counter at 0 goes to 1, then to 2, and stays there, after which logins no longer write
        // the player for this.
        if (player.loginNum >= LaterRun)
        {
            return;
        }

        player.loginNum++;
        DBManager.Instance.UpdateModel(player);
    }

    /// <summary>Moves every deadline back by so many ticks, or forward when negative.</summary>
    private void onClockSetBack(long ticks)
    {
        delayHanleTimer.onClockSetBack(ticks);
        onlinePulse.onClockSetBack(ticks);
        PlayerService.Instance.onClockSetBack(ticks);
        Current.Scene.onClockSetBack(ticks);
        onSavedClockSetBack(ticks);
    }

    /// <summary>
    /// Also given to clockSteps by itself. It leaves out this object's two timers, which are made
    /// anew with the object; onClockSetBack moves those and then calls this, so a deadline belongs
    /// in one of the two methods, not both.
    /// </summary>
    private static void onSavedClockSetBack(long ticks)
    {
        PlayerService.Instance.onSavedClockSetBack(ticks);
        SchedulerService.Instance.onClockSetBack(ticks);
        Current.Scene.onSavedClockSetBack(ticks);
    }
}
