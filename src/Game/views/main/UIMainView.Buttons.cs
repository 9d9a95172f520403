namespace Tarnwik.Game.Views.Main;

/// <summary>The buttons, what unlocks them, and their red points.</summary>
public partial class UIMainView
{
    private const string NotMadeYet = "尚未开发";

    // The entries of MathUtils.StageUnlock.
    private const int HeroesUnlock = 0;
    private const int TasksUnlock = 1;
    private const int TechUnlock = 2;
    private const int StagesUnlock = 3;

    private static readonly UIPanelType[] BuildingPanels =
    [
        .. Enum.GetValues<UIPanelType>().Where(UICommon.IsBuildingPanel),
    ];

    public Node? WorkerRedPoint;
    public Node? ResStatusRedPoint;
    public Button? ButtonTemprature;
    public Button? ButtonRescoure;
    public Button? ButtonTime;
    public Button? ButtonVillagers;
    public Button? ButtonDiamond;
    public Button? ButtonHero;
    public Button? ButtonShop;
    public Button? ButtonTask;
    public Button? ButtonStage;
    public Button? ButtonTech;

    /// <summary>The column of buttons below the top bar's right end, which a conversation's Skip takes over.</summary>
    public Node? Errands;
    public Button? ButtonWorkerVacantPosition;

    private static bool IsBuildingPageOpen => BuildingPanels.Any(UIManager.instance.IsOpenPanel);

    public override void RegisterRedPoint() => GameDataEvent.UsualReminder += onUsualReminder;

    public override void UnRegisterRedPoint() => GameDataEvent.UsualReminder -= onUsualReminder;

    public override void RefreshRedPoint()
    {
        UICommon.ShowRedPoint(ButtonTech, Server.canOneTechTreeShowRedPoint());
        UICommon.ShowRedPoint(ButtonTask, Server.HasOneTaskShowRedPoint());
        UICommon.ShowRedPoint(ButtonShop, Server.canDrawCard());
        UICommon.ShowRedPoint(ButtonStage, Server.HasStarBoxCanGain() || Server.HasNewMonster());
        UICommon.ShowRedPoint(ButtonHero, Server.HasOneHeroCanUpgradeOrStarUp());
        ShowVillagerReminders();
        ShowTaskButton();
        ShowNotices();
        ResStatusRedPoint?.SetActive(
            Server.GetSceneResourceStatusStatistics().list.Exists(supply => supply.status <= ResouceStatus.Low)
        );
    }

    /// <summary>Opens a panel, then clicks: the order of the buttons that lead to a feature.</summary>
    private static void OpenThenClick<TController>(UIPanelType type)
        where TController : UIBaseController<TController>, new()
    {
        UIManager.instance.OpenUI<TController>(type);
        GameEvent.PlayClickButtonSound?.Invoke();
    }

    /// <summary>Clicks, then opens a panel: the order of the villager and task buttons.</summary>
    private static void ClickThenOpen<TController>(UIPanelType type, params object[] datas)
        where TController : UIBaseController<TController>, new()
    {
        GameEvent.PlayClickButtonSound?.Invoke();
        UIManager.instance.OpenUI<TController>(type, null, null, datas);
    }

    private static void onButtonDiamond()
    {
        GameEvent.PlayClickButtonSound?.Invoke();
        GameEvent.OnTipString?.Invoke(NotMadeYet);
    }

    private static void onButtonTemprature()
    {
        GameEvent.PlayGeneralButtonSound?.Invoke();
        GameEvent.OnTipString?.Invoke(NotMadeYet);
        GameEvent.PlayClickButtonSound?.Invoke();
    }

    private static void ShowOnceUnlocked(Button? button, int unlock)
    {
        if (Server.IsStageChallegeSuccess(MathUtils.StageUnlock[unlock]))
        {
            button?.Node.SetActive(true);
        }
    }

    private void BindButtons()
    {
        UICommon.Bind(ButtonDiamond, onButtonDiamond);
        UICommon.Bind(ButtonTemprature, onButtonTemprature);
        UICommon.Bind(ButtonVillagers, () => ClickThenOpen<UIMainCtr>(UIPanelType.VillagerMgr));
        UICommon.Bind(ButtonWorkerVacantPosition, () =>
            ClickThenOpen<UIMainCtr>(UIPanelType.VillagerMgr, UIVillagerManager.WorkTab)
        );
        UICommon.Bind(ButtonTime, () => OpenThenClick<UIMainCtr>(UIPanelType.Clock));
        UICommon.Bind(ButtonRescoure, () => UIManager.instance.OpenUI<UIMainCtr>(UIPanelType.BuildingResoureStatic));
        UICommon.Bind(ButtonHero, () => OpenThenClick<UIHeroCtr>(UIPanelType.HeroList));
        UICommon.Bind(ButtonShop, () => OpenThenClick<UIDrawBoxCtrl>(UIPanelType.DrawBox));
        UICommon.Bind(ButtonStage, () => OpenThenClick<UIStageCtr>(UIPanelType.StageList));
        UICommon.Bind(ButtonTech, () => OpenThenClick<UIMainCtr>(UIPanelType.Tech));
        UICommon.Bind(ButtonTask, () => ClickThenOpen<UITaskCtrl>(UIPanelType.Task));
    }

    /// <summary>Hides the column below the top bar while a conversation lies over the village, and shows it again.</summary>
    public void ShowErrands(bool show) => Errands?.SetActive(show);

    private void ShowUnlockedButtons()
    {
        ShowOnceUnlocked(ButtonShop, HeroesUnlock);
        ShowOnceUnlocked(ButtonHero, HeroesUnlock);
        ShowTaskButton();
        ShowOnceUnlocked(ButtonTech, TechUnlock);
        ShowOnceUnlocked(ButtonStage, StagesUnlock);
    }

    private void ShowVillagerReminders()
    {
        if (!WorkerRedPoint.Exists())
        {
            return;
        }

        bool hasVacancy = Server.GetVillagerWorkStatistics().Tips;
        WorkerRedPoint.SetActive(hasVacancy || Server.GetVillagerPropertyStatistics().tips);
        ButtonWorkerVacantPosition?.Node.SetActive(hasVacancy && !IsBuildingPageOpen);
    }

    /// <summary>The task button gives way to a building's page: the camera puts the building where the button stands.</summary>
    private void ShowTaskButton()
    {
        if (IsBuildingPageOpen)
        {
            ButtonTask?.Node.SetActive(false);
        }
        else
        {
            ShowOnceUnlocked(ButtonTask, TasksUnlock);
        }
    }

    /// <summary>
    /// The notices stand aside while a building's page is open: the camera puts the building just below the top bar,
    /// where they would cover it and the kitchen's stock.
    /// </summary>
    private void ShowNotices() => uIMainNoticeView?.SetVisible(!IsBuildingPageOpen);

    private void onUsualReminder(EUsualReminderKey key, bool show)
    {
        if (key is >= EUsualReminderKey.EURK_CanDrawCard and <= EUsualReminderKey.EURK_CanGainTaskReward)
        {
            RefreshRedPoint();
        }
    }
}
