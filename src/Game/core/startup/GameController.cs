using System.Collections;

namespace Tarnwik.Game.Core.Startup;

/// <summary>Takes the game from process start to the running village, one <see cref="enumGameState"/> at a time.</summary>
public class GameController : SingletonSceneUniversal<GameController>
{
    private const string LaunchMusic = SoundConfig.lgoin_1001;
    private const string VillageMusic = SoundConfig.Forest_ready_1002;

    /// <summary>Logged before the name of each new state.</summary>
    public const string StateChangeNotice = "Change Game State->";

    public GameCommandMgr? gameCommandMgr { get; private set; }
    public UIJumpController? uIJumpController { get; private set; }

    public enumGameState gameState { get; private set; }

    /// <summary>
    /// Runs the state's action, then announces the state that is current after it. So InitSDK, which moves on at once,
    /// is never announced, and LoginSucess is announced twice.
    /// </summary>
    public void ChangeGameState(enumGameState state)
    {
        if (state == gameState)
        {
            return;
        }

        GameDebug.Instance.Log(StateChangeNotice + state);
        gameState = state;
        switch (state)
        {
            case enumGameState.Initialized:
                Initialize();
                break;
            case enumGameState.InitSDK:
                InitialSDK();
                break;
            case enumGameState.LoginSucess:
                onLoginSucess();
                break;
            case enumGameState.LoginFailed:
                onLoginFailed();
                break;
            case enumGameState.StartGame:
                onStartGame();
                break;
            case enumGameState.Running:
                SimpleSoundManager.Instance.StopMusic(SoundSceneType.Launch);
                SimpleSoundManager.Instance.PlayMusic(SoundSceneType.MainScene, VillageMusic);
                break;
        }
        GameEvent.OnGameStateChange?.Invoke(gameState);
    }

    public void InitialSDK() => ChangeGameState(enumGameState.LoginSucess);

    public void onLoginSucess() => StartPreloadGameRes();

    public void onLoginFailed() { }

    public void StartPreloadGameRes() => StartRoutine(Preload(() => ChangeGameState(enumGameState.StartGame)));

    public void onStartGame()
    {
        if (!ServerController.instance.ServerInitialized())
        {
            return;
        }

        GameModaManager.Instance.Initialized();
        XScenceEvent.OnPlayerInfo?.Invoke(Current.Player);
        GameEvent.EnterMainScence?.Invoke(() => ChangeGameState(enumGameState.InitMainScence));
        SDKManager.Instance.Loading100();
    }

    public void onAllBuildingInited(int sceneId)
    {
        if (gameState == enumGameState.InitMainScence)
        {
            ChangeGameState(enumGameState.Running);
        }
    }

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        XBuildingEvent.OnAllBuildingInited += onAllBuildingInited;
    }

    protected override void OnDestroy() => XBuildingEvent.OnAllBuildingInited -= onAllBuildingInited;

    protected override void OnStart()
    {
        ChangeGameState(enumGameState.Initialized);
        SimpleSoundManager.Instance.PlayMusic(SoundSceneType.Launch, LaunchMusic);
    }

    private void Initialize()
    {
        GameParameters.instance.InitGameSetting();
        StartAhead();
        gameCommandMgr = GameCommandMgr.instance;
        uIJumpController = UIJumpController.instance;
    }

    /// <summary>
    /// Starts on other cores, while the bar fills, what the tables and the village will need and what touches nothing
    /// that the player could see: the packed tables are read, and the code that bakes the village's paths is readied.
    /// </summary>
    private static void StartAhead()
    {
        DataManager.ReadAhead(GameParameters.loadTableMethod);
        NavMeshBaker.WarmUp();
        RowStore.WarmUp(DBManager.Tables);
    }

    private IEnumerator Preload(Action onComplete)
    {
        GamePool.instance.Init();
        var progress = new PreloadProgress(GamePool.instance);
        yield return LoadTables(progress);
        if (!progress.is_table_done)
        {
            yield break;
        }

        GameDebug.Instance.Log("start preload addressble data");
        StartRoutine(GamePool.instance.Preload(() => progress.is_pool_done = true));
        while (!progress.is_pool_done || !progress.IsComplete)
        {
            progress.Report();
            yield return null;
        }

        GameDebug.Instance.Log("preload res finish.");
        onComplete();
    }

    private static IEnumerator LoadTables(PreloadProgress progress)
    {
        GameDebug.Instance.Log("start load table data");
        progress.Report();

        // A failure stops the game with the reason, and no later frame comes back here.
        DataManager.instance.InitData(OnLoaded, GameParameters.loadTableMethod);
        while (!progress.is_table_done)
        {
            progress.CountOneTable();
            progress.Report();
            yield return null;
        }

        void OnLoaded()
        {
            GameParameters.UpdateLanguage();
            progress.FinishTables();
        }
    }
}
