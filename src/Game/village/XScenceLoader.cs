/*
 * Starts scene loads and unloads as routines and keeps them by address, so that a later unload can
 * find the load it belongs to. Every load goes through LoadSceneAsync, which records it; the load
 * routines then wait in Finish until it is done, run the callbacks and set SceneParam. Apart from
 * that, UpdateLastSceneName and GetPrefsRecordLastSceneKey write and read the last scene's name in
 * the preferences, under a key for each player; loading a scene does not touch that name.
 */
using System.Collections;

namespace Tarnwik.Game.Village;

/// <summary>Loads and unloads scenes by address, and remembers the loads.</summary>
public class XScenceLoader : SingletonSceneUniversal<XScenceLoader>
{
    private const string LoadingScene = "Loading";

    /// <summary>Nobody returns to this scene, so it is never stored as the last one.</summary>
    private const string CreateRoleScene = "CreateRole";

    private const int NoParam = -1;

    /// <summary>
    /// One entry for each address: loading an address again replaces its entry, and an unload
    /// removes it.
    /// </summary>
    private readonly Dictionary<string, SceneLoad> sceneKeyToSceneInstance = [];

    public string LastSceneName { get; private set; } = "";

    /// <summary>The address of the load that was started last.</summary>
    public string CurrentSceneName { get; private set; } = "";

    /// <summary>Of the load that finished last; it is set after that load's callbacks.</summary>
    public int SceneParam { get; private set; }

    /// <summary>None unless a player module tells the serial number.</summary>
    private static string? LastSceneKey =>
        GameMofoManager.Instance.GetInfoFrom((int)GameModuleType.Player, "GetSerialNumber") is long serialNumber
            ? $"LAST_SCENE_{serialNumber}"
            : null;

    public void LoadScence(string sceneName, Action? onLoadFinish, Action? onLoadFinish2, int param, bool useLoading)
    {
        GameDebug.Instance.CustomLog("load scence:", "sceneName:" + sceneName);
        if (useLoading)
        {
            LoadSceneAsync(LoadingScene, additive: false);
        }
        else
        {
            loadScene(sceneName, onLoadFinish, onLoadFinish2, param);
        }
    }

    public void loadScene(string sceneName, Action? onLoadFinish, Action? onLoadFinish2, int param) =>
        StartRoutine(LoadScenceIEnumerator(sceneName, onLoadFinish, onLoadFinish2, param));

    public void LoadScenceAdditive(
        string sceneName,
        Action? onLoadFinish,
        Action? onLoadFinish2,
        int param,
        bool useLoading
    )
    {
        if (useLoading)
        {
            loadScenceAdditive(LoadingScene, null, null, NoParam);
        }
        else
        {
            loadScenceAdditive(sceneName, onLoadFinish, onLoadFinish2, param);
        }
    }

    public void loadScenceAdditive(string sceneName, Action? onLoadFinish, Action? onLoadFinish2, int param) =>
        StartRoutine(LoadScenceAdditiveIEnumerator(sceneName, onLoadFinish, onLoadFinish2, param));

    /// <param name="onFinish">Not called for an address that was never loaded.</param>
    public void UnLoadScence(string sceneName, Action? onFinish, int param) =>
        StartRoutine(UnLoadScenceIEnumerator(sceneName, onFinish));

    public SceneLoad LoadSceneAsync(string sceneName, bool additive)
    {
        CurrentSceneName = sceneName;
        return sceneKeyToSceneInstance[sceneName] = new SceneLoad(sceneName, additive);
    }

    public string GetPrefsRecordLastSceneKey() => LastSceneKey is { } key ? Preferences.GetString(key) : "";

    public void UpdateLastSceneName(string keyStr)
    {
        // The property takes every name, the role creation scene's too; only the preferences are
        // left alone for that scene, or when there is no player key.
        LastSceneName = keyStr;
        if (keyStr == CreateRoleScene || LastSceneKey is not { } key)
        {
            return;
        }

        Preferences.SetString(key, keyStr);
        Preferences.Save();
    }

    /// <summary>
    /// A load that is not additive replaces the running scene, and this node must outlive it for
    /// the waiting routine to reach its callbacks.
    /// </summary>
    protected override void OnCreate() => Node.KeepAcrossScenes();

    private IEnumerator LoadScenceIEnumerator(string sceneName, Action? onLoadFinish, Action? onLoadFinish2, int param)
    {
        yield return null;
        var load = LoadSceneAsync(sceneName, additive: false);
        GamePool.instance.CheckRelease();
        // Joining the delegates keeps their order, onLoadFinish before onLoadFinish2, and two
        // nulls join to null, which Finish skips.
        yield return Finish(load, onLoadFinish + onLoadFinish2, param);
    }

    /// <summary>
    /// Not an iterator itself: LoadSceneAsync runs at the call, before the routine starts, so
    /// CurrentSceneName has already changed when loadScenceAdditive returns. With loadScene it
    /// changes only after the routine's first yield.
    /// </summary>
    private IEnumerator LoadScenceAdditiveIEnumerator(
        string sceneName,
        Action? onLoadFinish,
        Action? onLoadFinish2,
        int param
    ) => Finish(LoadSceneAsync(sceneName, additive: true), onLoadFinish + onLoadFinish2, param);

    private IEnumerator Finish(SceneLoad load, Action? done, int param)
    {
        yield return Wait.Until(() => load.IsDone);
        done?.Invoke();
        SceneParam = param;
    }

    private IEnumerator UnLoadScenceIEnumerator(string sceneName, Action? onFinish)
    {
        if (!sceneKeyToSceneInstance.TryGetValue(sceneName, out var load))
        {
            yield break;
        }

        // The scene may still be loading when it is asked to go, so its load is waited out before
        // Unload.
        yield return Wait.Until(() => load.IsDone);
        load.Unload();
        sceneKeyToSceneInstance.Remove(sceneName);
        onFinish?.Invoke();
    }
}
