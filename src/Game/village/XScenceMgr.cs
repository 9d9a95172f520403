namespace Tarnwik.Game.Village;

/// <summary>Answers the two requests that move the game on: into the village, and into a fight.</summary>
public class XScenceMgr : SingletonSceneUniversal<XScenceMgr>
{
    /// <summary>A village's address is this, followed by its scene id.</summary>
    public const string SCENCE_PREFIX = "Scence";

    private const int NoParam = -1;

    public void loadScence(string scence, bool useLoad, Action? onloadCallBack)
    {
        UIManager.instance.CloseAll();
        if (useLoad)
        {
            UIManager.instance.OpenUI<UICommonCtroller>(UIPanelType.Loading, null, LoadBehind);
        }
        else
        {
            Load(scence, onloadCallBack);
        }

        void LoadBehind(UIBase loadingPanel)
        {
            Load(scence, null);
            loadingPanel.OnCloseCallBack = () => onloadCallBack?.Invoke();
        }
    }

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        GameEvent.EnterMainScence = onEnterMainScence;
        GameEvent.EnterBattleScence = onEnterBattleScence;
    }

    private static void Load(string scence, Action? done) =>
        XScenceLoader.instance.LoadScence(scence, () => UICommon.InitUI(), done, NoParam, useLoading: false);

    private static void onEnterBattleScence(int stageId)
    {
        PanelWarming.Withdraw();
        XFightData.instance.InitStage(stageId, MathUtils.getInitHeroId());
        CoverTheVillage();
        UIManager.instance.OpenUI<UIFightCtr>(UIPanelType.Fight);
    }

    /// <summary>
    /// A fight covers the village until its result: the village's pages are let go meanwhile. A new player's opening
    /// fight follows the start screen, before the village was ever shown, and the start screen's pages are not wanted
    /// back.
    /// </summary>
    private static void CoverTheVillage()
    {
        if (!XFightData.instance.IsZeroStage())
        {
            World.Get<CoveredPages>().Cover(FightPages.Shown());
        }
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
