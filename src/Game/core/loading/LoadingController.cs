/*
 * Carries a load across a scene change: HandOver stores the request in static fields before the
 * loading scene opens, and that scene's instance runs it after 0.3 seconds.
 */
namespace Tarnwik.Game.Core.Loading;

/// <summary>Stands in the loading scene, and after a moment starts the load that was handed over to it.</summary>
public class LoadingController : Component
{
    private const float PauseSeconds = 0.3f;

    public static string SceneName = "";
    public static Action<string, Action?, Action?, int>? OnLoad;
    public static Action? OnLoadFinish;
    public static Action? OnLoadFinish2;
    public static int Param = -1;

    public static void HandOver(
        Action<string, Action?, Action?, int>? load,
        string sceneName,
        Action? onLoadFinish,
        Action? onLoadFinish2,
        int param
    )
    {
        OnLoad = load;
        SceneName = sceneName;
        OnLoadFinish = onLoadFinish;
        OnLoadFinish2 = onLoadFinish2;
        Param = param;
    }

    /// <summary>
    /// The fields are read when the pause ends, so a HandOver made meanwhile replaces the earlier
    /// request.
    /// </summary>
    protected override void OnStart() =>
        CallLater(PauseSeconds, () => OnLoad?.Invoke(SceneName, OnLoadFinish, OnLoadFinish2, Param));

    /// <summary>
    /// Releases the callbacks but keeps OnLoad; a load already started received them as arguments
    /// and can still call them.
    /// </summary>
    protected override void OnDestroy() => HandOver(OnLoad, "", null, null, -1);
}
