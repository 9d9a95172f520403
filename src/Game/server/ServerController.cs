using Google.Protobuf;
using Tarnwik.Game.Net;
using Tarnwik.Protocol;

namespace Tarnwik.Game.Server;

/// <summary>Hosts the in-process server: opens the save, logs in, and ticks once the village stands.</summary>
public class ServerController : SingletonSceneUniversal<ServerController>
{
    public const string SaveFileName = "village.db";

    private RowStore? _sqlManager;
    private bool ready;

    /// <summary>Where protocol responses go. The game sets none, so they are dropped.</summary>
    public MessageSender? _serverSender { get; set; }

    /// <summary>Starts the server. If that fails, the game is stopped with the reason and the save stays as it was.</summary>
    /// <returns>Whether the server runs.</returns>
    public bool ServerInitialized()
    {
        try
        {
            _sqlManager = RowStore.Open(SaveFileName, DBManager.Tables, SaveWholeness.FindMissing);
            DBManager.Instance.Init(_sqlManager);
            UIEventService.Instance.OnGameInit();
            ServiceManager.Instance.Init();
            World.Quitting += saveWaitingRows;

            // Otherwise a kill could keep the boards that were spent, but give back the wood they were sawn from.
            _sqlManager.Committing += saveWaitingRows;
            return true;
        }
        catch (Exception failure)
        {
            _sqlManager?.CloseLeavingTheLog();
            World.Fail(explain(failure));
            return false;
        }
    }

    public void gameStart() => ready = true;

    public void Send(MessageCode code, IMessage message) => _serverSender?.Send(code, message);

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        XBuildingEvent.OnAllBuildingInited += onAllBuildingInited;
    }

    protected override void OnFixedStep()
    {
        if (ready)
        {
            ServiceManager.Instance.Update();
        }
    }

    protected override void OnDestroy() => XBuildingEvent.OnAllBuildingInited -= onAllBuildingInited;

    private static string explain(Exception failure)
    {
        if (failure is StorageException)
        {
            return failure.Message;
        }

        if (failure is not LoginFailedException)
        {
            Log.Exception(failure);
        }

        return $"The save {DataFolder.Current.PathOf(SaveFileName)} can't be loaded. It has been left as it was. ({failure.Message})";
    }

    private static void saveWaitingRows()
    {
        if (World.Current.Failure is null)
        {
            Current.Scene.saveAllAsynchronSaveItem();
        }
    }

    private void onAllBuildingInited(int sceneId) => gameStart();
}
