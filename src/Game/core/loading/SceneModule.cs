namespace Tarnwik.Game.Core.Loading;

/// <summary>Loads and unloads the scenes of feature modules, on request by way of a loading scene.</summary>
public class SceneModule : SingletonSceneUniversal<SceneModule>
{
    public static Action<string, int>? OnLoadScence;
    public static Action<string, int>? OnLoadScenceAdditive;
    public static Action<string, int>? OnUnLoadScence;

    private readonly Dictionary<string, Scene> sceneKeyToSceneInstance = [];

    /// <summary>The home scene that was last loaded.</summary>
    public string LastSceneName { get; private set; } = "";
    public string CurrentSceneName { get; private set; } = "";

    /// <summary>The parameter of the last load that completed.</summary>
    public int SceneParam { get; private set; }

    private static GameString Names => GameString.Instance;

    /// <summary>Replaces the open scenes. The callbacks run only if the load succeeds.</summary>
    public void LoadScence(
        string sceneName,
        Action? onLoadFinish = null,
        Action? onLoadFinish2 = null,
        int param = -1,
        bool useLoading = false
    )
    {
        GameDebug.Instance.CustomLog("load scence:", "sceneName:" + sceneName);
        if (!useLoading)
        {
            LoadSingle(sceneName, onLoadFinish, onLoadFinish2, param);
            return;
        }

        LoadingController.HandOver(LoadSingle, sceneName, onLoadFinish, onLoadFinish2, param);
        LoadSceneAsync(Names.LOADING, additive: false);
    }

    /// <summary>Adds to the open scenes. The callbacks run only if the load succeeds.</summary>
    public void LoadScenceAdditive(
        string sceneName,
        Action? onLoadFinish = null,
        Action? onLoadFinish2 = null,
        int param = -1,
        bool useLoading = false
    )
    {
        if (!useLoading)
        {
            LoadAdditive(sceneName, onLoadFinish, onLoadFinish2, param);
            return;
        }

        LoadingController.HandOver(LoadAdditive, sceneName, onLoadFinish, onLoadFinish2, param);
        LoadAdditive(Names.LOADING, null, null, -1);
    }

    /// <summary>Unloads a scene that this module loaded; for any other, nothing happens and nothing is called.</summary>
    public void UnLoadScence(string sceneName, Action? onFinish = null, int param = -1)
    {
        if (!sceneKeyToSceneInstance.Remove(sceneName, out var scene))
        {
            return;
        }

        SceneGraph.Unload(scene);
        onFinish?.Invoke();
    }

    /// <summary>Starts a load, which calls back with the scene or, when it failed, with null.</summary>
    public void LoadSceneAsync(string sceneName, bool additive, Action<Scene?>? done = null)
    {
        var last = CurrentSceneName;
        CurrentSceneName = sceneName;
        SceneGraph.Load(sceneName, additive, scene =>
        {
            if (scene != null)
            {
                Arrive(scene, last);
            }
            else if (CurrentSceneName == sceneName)
            {
                CurrentSceneName = last;
            }

            done?.Invoke(scene);
        });
    }

    /// <summary>Remembers the scene for the player, if a module has said who that is.</summary>
    public void UpdateLastSceneName(string keyStr)
    {
        LastSceneName = keyStr;
        if (keyStr == Names.CREATE_ROLE || LastSceneKey() is not { } key)
        {
            return;
        }

        Preferences.SetString(key, keyStr);
        Preferences.Save();
    }

    public string GetPrefsRecordLastSceneKey() => LastSceneKey() is { } key ? Preferences.GetString(key) : "";

    protected override void OnCreate() => Node.KeepAcrossScenes();

    private static string? LastSceneKey() =>
        GameMofoManager.Instance.GetInfoFrom((int)GameModuleType.Player, ["GetSerialNumber"]) is { } serial
            ? $"LAST_SCENE_{serial}"
            : null;

    private static bool IsHome(string sceneName) => sceneName == Names.MAINILSE || sceneName == Names.CAMPSITE;

    private void Arrive(Scene scene, string last)
    {
        sceneKeyToSceneInstance[scene.Name] = scene;
        if (IsHome(scene.Name))
        {
            UpdateLastSceneName(scene.Name);
        }

        if (IsHome(last) && last != scene.Name && sceneKeyToSceneInstance.ContainsKey(last))
        {
            GameDebug.Instance.Log("Start Unload Scene Async;" + last);
            UnLoadScence(last);
        }
    }

    private void LoadSingle(string sceneName, Action? first, Action? second, int param) =>
        LoadSceneAsync(sceneName, additive: false, scene => Finish(scene, first + second, param));

    private void LoadAdditive(string sceneName, Action? first, Action? second, int param) =>
        LoadSceneAsync(sceneName, additive: true, scene =>
        {
            Finish(scene, first + second, param);
            if (sceneName != Names.LOADING)
            {
                UnLoadScence(Names.LOADING);
            }
        });

    /// <summary>The engine has logged a load that failed.</summary>
    private void Finish(Scene? scene, Action? callbacks, int param)
    {
        if (scene == null)
        {
            return;
        }

        callbacks?.Invoke();
        SceneParam = param;
    }
}
