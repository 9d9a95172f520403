namespace Tarnwik.Game.Village;

/// <summary>Answers the two requests that move the game on: into the village, and into a fight.</summary>
public class XScenceMgr : SingletonSceneUniversal<XScenceMgr>
{
    /// <summary>A village's address is this, followed by its scene id.</summary>
    public const string SCENCE_PREFIX = "Scence";

    private const int NoParam = -1;

    public void loadScence(string scence, bool useLoad, Action? onloadCallBack)
    {
        XScenceLoader.instance.LoadScence(scence, null, onloadCallBack, NoParam, useLoading: false);
    }

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        GameEvent.EnterMainScence = onEnterMainScence;
    }

    private void onEnterMainScence(Action? onloadCallBack)
    {
        var scenceId = XScenceData.instance.ScenceId;
        loadScence(SCENCE_PREFIX + scenceId, useLoad: false, OnLoaded);

        void OnLoaded()
        {
            XScenceEvent.OnScenceReady?.Invoke(scenceId);
            onloadCallBack?.Invoke();
        }
    }
}
