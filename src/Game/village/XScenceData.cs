namespace Tarnwik.Game.Village;

/// <summary>Answers questions about the current scene, and tells the game clock which minute to start from.</summary>
public class XScenceData : BaseModuleData<XScenceData>
{
    public const string LOG_TAG = "XSCENCE:";

    private const int FirstScene = 1;

    public int ScenceId => GetSceneObj()?.Id ?? FirstScene;

    public override void OnGameInit()
    {
        base.OnGameInit();
        Subscribe(Subscription.Add);
    }

    public override void OnGameOver()
    {
        base.OnGameOver();
        Subscribe(Subscription.Remove);
    }

    private void Subscribe(Subscription on)
    {
        on.To(ref XScenceEvent.OnPlayerInfo, onPlayerInfo);
        on.To(ref XScenceEvent.GetCurGameMinute, getCurGameMinute);
        on.To(ref GameDataEvent.GetCurGameMinute, getCurGameMinute);
    }

    public void onPlayerInfo(PlayerModel? obj)
    {
        if (obj is null)
        {
            return;
        }

        var record = GetData<player_info>() ?? new player_info();
        info = record;
        syncPlayer(obj, record);
    }

    public void syncPlayer(PlayerModel? obj, player_info? record)
    {
        if (obj is not null && record is not null)
        {
            (record.playerId, record.time, record.sceneId) = (obj.playerId, obj.time, obj.sceneId);
        }
    }

    public int getCurGameMinute() =>
        TimeUtil.ConvertGameMinute(
            getFirstTime() / TimeSpan.TicksPerSecond,
            getCurrentTime() / TimeSpan.TicksPerSecond
        );

    /// <summary>When the player first started the game, in universal ticks.</summary>
    public long getFirstTime() => GetData<player_info>()?.time ?? getCurrentTime();

    public long getCurrentTime() => TimeUtil.GetCurrSystemTime();

    public SceneObj? GetSceneObj() => PlayerService.Instance.sceneObj;

    public SceneModel? GetSceneModel(int id) => GetSceneObj()?.SModel;

    /// <summary>The table's own list: read it, never change it.</summary>
    public IReadOnlyList<ScenesTable> GetAllBuildings(int scenceId) =>
        DataManager.instance.GetDatas<ScenesTable>(nameof(ScenesTable.scenesId), scenceId);

    /// <summary>Of some building keys, the one that comes first in this scene's rows; empty if none is here.</summary>
    public string GetFilterBuilidngId(JsonTree? buildingsIds)
    {
        var keys = buildingsIds?.ToTexts() ?? [];
        return GetAllBuildings(ScenceId).Select(row => row.buildingsId).FirstOrDefault(keys.Contains, "");
    }
}
