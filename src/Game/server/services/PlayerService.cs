namespace Tarnwik.Game.Server.Services;

/// <summary>Owns the player's rows, and turns the engine's fixed steps into world seconds.</summary>
public partial class PlayerService : SafeSingleton<PlayerService>
{
    /// <summary>The key of a table that has one row.</summary>
    private const int OnlyRow = 1;
    private const int FirstScene = 1;
    private const long TicksBetweenPasses = TimeSpan.TicksPerSecond / 10;

    public SceneObj? sceneObj;

    /// <summary>The common id counter.</summary>
    public IDModel? idModel;

    private PlayerModel? p;
    private PlayerExtendModel? playerExtend;

    /// <summary>When the last world second ran.</summary>
    private long firstTime;

    /// <summary>When the last pass ran.</summary>
    private long t;

    public PlayerModel? GetPlayer()
    {
        if (p is null)
        {
            p = DBManager.Instance.FirstRecord<PlayerModel>();
            playerExtend = DBManager.Instance.FirstRecord<PlayerExtendModel>();
        }

        return p;
    }

    /// <summary>The extension record as read or made, without making one.</summary>
    public PlayerExtendModel? CachedExtend => playerExtend;

    public PlayerExtendModel GetPlayerExtend()
    {
        var player = Current.Player;
        return playerExtend ??= createExtend(player, universalTimes: !DBManager.Instance.KeptLocalTimes);
    }

    public PlayerModel createNewPlayer() => CreatePlayer();

    public PlayerModel loadProcess() => GetPlayer() ?? createNewPlayer();

    public PlayerModel CreatePlayer()
    {
        idModel = IdService.Instance.Create(EIDType.EID_Common);
        var sceneId = GameParameters.gameMode == GameMode.Testing ? GameParameters.TestScenceId : FirstScene;
        var player = new PlayerModel
        {
            playerId = OnlyRow,
            sceneId = sceneId,
            newSceneId = sceneId,
            time = Current.Time,
        };
        DBManager.Instance.Insert(player);
        createExtend(player, universalTimes: true);
        return player;
    }

    public void saveLastOnlineTime(long now)
    {
        var extend = GetPlayerExtend();
        extend.lastTime = now;
        DBManager.Instance.UpdateModel(extend);
    }

    /// <summary>World seconds come a little more than a second apart, and missed ones are not made up.</summary>
    public void Update(long now)
    {
        if (now - t <= TicksBetweenPasses)
        {
            return;
        }

        t = now;
        if (now - firstTime > SceneObj.OneSecondTime)
        {
            firstTime = now;
            onSecond(now);
        }

        SchedulerService.Instance.update(now);
        Current.Scene.Update();
    }

    public void onSecond(long now) => Current.Scene.onSecond();

    public void onClockSetBack(long ticks)
    {
        t -= ticks;
        firstTime -= ticks;
    }

    public void onSavedClockSetBack(long ticks)
    {
        var extend = GetPlayerExtend();
        extend.lastTime = TimeUtil.MovedBack(extend.lastTime, ticks);
        DBManager.Instance.UpdateModel(extend);
    }

    public int getVillagerCount() => Current.Scene.getVillagerCount();

    public float getTemperature() => 11.5f;

    private static PlayerExtendModel createExtend(PlayerModel player, bool universalTimes)
    {
        var extend = new PlayerExtendModel
        {
            Id = OnlyRow,
            lastTime = player.time,
            universalTimes = universalTimes,
        };
        DBManager.Instance.Insert(extend);
        return extend;
    }
}
