/*
 * Takes a fight from loading to its end. Init loads the field, or uses the one in the scene in a
 * test; SetUpField readies its controller, and onFightObjLoad fills the readouts, then passes
 * through the banner and the opening conversation to StartFight. These steps are chained by
 * callbacks that may arrive late, so isOpen and isInited guard them. From then on the fight talks
 * to the screen through the events in Subscribe, until ChallengeFinishReward brings the result.
 * IsRunning gates the clock and the buttons.
 */
namespace Tarnwik.Game.Fight.Screens;

/// <summary>The screen that hosts a fight: it loads the field, starts the fight, shows its state and ends it.</summary>
public partial class UIFightView : UIBase
{
    /// <summary>Above the village's effects and below the interface.</summary>
    private const int FightCameraIndex = 1;

    /// <summary>Pauses, and offers to retreat.</summary>
    public Button? ButtonBox;

    /// <summary>Opens the monster book.</summary>
    public Button? ButtonPictorial;
    public UIFightSettmentView? settmentView;
    public UIFightRewardView? uIFightRewardView;
    public UILoadingBattleView? loadingBattleView;
    public UIFightNoticeView? uIFightNoticeView;
    public UIFightBossTip? fightBossTip;

    /// <summary>None in a test fight, whose field is in the scene already.</summary>
    private XFightController? fightController;
    /// <summary>
    /// Set when the field is ready and cleared by Init and OnRecycle. It keeps the start from
    /// running twice and tells late callbacks whether to go on.
    /// </summary>
    private bool isInited;
    private bool isPause;

    /// <summary>The music has been started for this showing.</summary>
    private bool isPlayered;

    /// <summary>The banner and the opening conversation are over.</summary>
    private bool canUpdateTime;

    /// <summary>The fight has begun, and is neither paused nor over.</summary>
    public bool IsRunning => canUpdateTime && !isPause;

    private static XFightData fightData => XFightData.instance;
    private static XFightSetting Setting => XFightSetting.DefaultSetting;

    public override void Init(UIPanelType type, object[] datas)
    {
        base.Init(type, datas);
        isInited = isPlayered = canUpdateTime = HasResult = false;
        HideSubPanels();
        uIFightNoticeView?.InitView();
        fightBossTip?.InitView();
        if (Setting.UseTest)
        {
            onFightObjLoad();
        }
        else
        {
            LoadFightObj();
        }
    }

    public override void RegisterDelegate()
    {
        // Removing the handlers first keeps a repeated registration from attaching them twice,
        // which would handle each event twice.
        StopListening();
        base.RegisterDelegate();
    }

    public override void UnRegisterDelegate()
    {
        StopListening();
        base.UnRegisterDelegate();
    }

    public override void RefreshRedPoint() =>
        FightWidgets.ShowRedPoint(ButtonPictorial, !Setting.UseTest && GameUIInterface.Instance.HasNewMonster());

    public override void OnFocus()
    {
        base.OnFocus();
        // Focus can return during a fight, for instance from another screen, and must not restart
        // the music or cut off the boss's.
        if (!isPlayered)
        {
            isPlayered = true;
            FightAudio.PlayStageMusic(after: SoundSceneType.MainScene);
        }
    }

    public override void OnHide()
    {
        base.OnHide();
        XFightController.Existing?.Hide();
    }

    public override void close()
    {
        // The alarm is looped and would otherwise sound on in the village.
        StopBossAlarm();
        foreach (var panel in new UIBasePanel?[] { settmentView, uIFightRewardView })
        {
            if (panel is { isOpen: true })
            {
                // The settlement's callback leads on to the cut-scene and the ending. It is
                // dropped first, so that closing the panel here does not set them off.
                panel.OnCloseCallBack = null;
                panel.OnImmediateClose(null);
            }
        }

        base.close();
        FightAudio.PlayVillageMusic();
    }

    public override bool OnRecycle()
    {
        isInited = canUpdateTime = false;
        if (fightController.Exists())
        {
            // The camera is known only through the controller, so it leaves the main camera's
            // stack before the controller is recycled and forgotten.
            Camera.Main?.Stack.RemoveAll(camera => camera == fightController.cameraFight);
            fightController.UnRegisterDelegate();
            fightController.OnRecycle();
        }

        fightController = null;
        uIFightNoticeView?.OnRecycle();
        return base.OnRecycle();
    }

    protected override void OnCreate()
    {
        UICommon.Bind(ButtonBox, onButtonBox);
        UICommon.Bind(ButtonPictorial, onButtonPictorial);
        HideSubPanels();
        base.OnCreate();
    }

    /// <summary>
    /// Runs the next step exactly when the conversation hands over, or at once when the id is 0 or
    /// nothing can play it, so a stage without a conversation does not hold up the chain.
    /// </summary>
    private static void Converse(int conversationId, Action next)
    {
        if (conversationId > 0 && GameEvent.InvokeConversation is { } play)
        {
            play(conversationId, false, false, next);
        }
        else
        {
            next();
        }
    }

    private void HideSubPanels() =>
        UICommon.SetVisible<UIBasePanel>([settmentView, uIFightRewardView, loadingBattleView, fightBossTip], false);

    private void StopListening() => Subscribe(Subscription.Remove);

    /// <summary>
    /// The one list of events for both adding and removing, so that whatever is attached is also
    /// detached.
    /// </summary>
    protected override void Subscribe(Subscription on)
    {
        on.To(ref XFightEvent.OnWallBloodChange, onWallBloodChange);
        on.To(ref XFightEvent.OnMonsterDead, OnMonsterDead);
        on.To(ref XFightEvent.PauseFight, onPauseFight);
        on.To(ref XFightEvent.OnHeroSpanceAndRecycle, OnHeroSpanceAndRecycle);
        on.To(ref XFightEvent.OnHeroFire, OnHeroFire);
        on.To(ref XFightEvent.OnStartWaveCountDown, OnStartWaveCountDown);
        on.To(ref GameDataEvent.ChallengeFinishReward, onChallengeFinishReward);
        on.To(ref XFightEvent.OnMonsterSpawn, onMonsterSpawn);
        on.To(ref XFightEvent.OnEndWaveCountDown, onStartWave);
        on.To(ref XFightEvent.OnLevelUp, OnLevelUp);
        on.To(ref XFightEvent.NewMonsterCome, onNewMonsterCome);
    }

    private void LoadFightObj()
    {
        var address = fightData.IsZeroStage() ? Setting.fightZeroObjAddressble : Setting.fightObjAddressble;
        GameMainFactory.Instance.CreateSpecialUI(address, SetUpField);
    }

    private void SetUpField(Node? field)
    {
        // Loading may finish after the screen was closed; the field then goes back to the pool
        // instead of starting a fight that nobody sees.
        if (!isOpen)
        {
            GamePool.instance.RecycleUI(field);
            return;
        }

        field?.SetParent(null, keepWorldPlacement: false);
        fightController = field?.GetInChildren<XFightController>(includeInactive: true);
        if (fightController != null)
        {
            UICommon.InsertCameraStack(Camera.Main, fightController.cameraFight, FightCameraIndex);
            // The controller is registered and initialised before onFightObjLoad, whose readouts
            // take the heroes from it.
            fightController.RegisterDelegate();
            fightController.InitFight();
            FightLog.Info("Init Fight");
            onFightObjLoad();
        }
    }

    private void onFightObjLoad()
    {
        if (isInited)
        {
            return;
        }

        // The readouts are filled before OnFightInited is raised, so changes that its listeners
        // cause are drawn over them and not lost.
        InitDisplay();
        UICommon.SetVisible([ButtonBox, ButtonPictorial], !fightData.IsZeroStage());
        // Has to be set before the checks below, since checkStartConversation stops the chain when
        // it is false.
        isInited = true;
        XFightEvent.OnFightInited?.Invoke();
        FightLog.Info("Start Fight Start Check");
        checkPlayView(() => checkStartConversation(StartFight));
    }

    private void checkPlayView(Action next)
    {
        // The banner needs a stage that asks for it, a fight that is not a test, and the view
        // itself; failing any of these, the chain goes straight on.
        if (fightData.Level is { banner: 1 } && !Setting.UseTest && loadingBattleView != null)
        {
            loadingBattleView.PlayView(next);
        }
        else
        {
            next();
        }
    }

    private void checkStartConversation(Action next)
    {
        // The banner's timer outlives a screen that was closed under it.
        if (isInited)
        {
            Converse(Setting.UseTest ? 0 : fightData.Level?.dialogueStart ?? 0, next);
        }
    }

    private void StartFight()
    {
        canUpdateTime = true;
        // A result leaves the screen paused and Init does not clear that, so a screen used again
        // would otherwise begin its fight paused.
        isPause = false;
        FightLog.Info("Start Fight");
        XFightEvent.StartFight?.Invoke();
    }

    private void onPauseFight(bool pause)
    {
        if (pause)
        {
            Pause();
        }
        else if (!HasResult)
        {
            Resume();
        }
    }

    /// <summary>
    /// Stops this screen only. To halt the hero icons as well, raise PauseFight, which arrives here
    /// through onPauseFight.
    /// </summary>
    private void Pause()
    {
        isPause = true;
        uIFightNoticeView?.Pause();
    }

    private void Resume()
    {
        isPause = false;
        uIFightNoticeView?.Resume();
    }

    // Neither button answers in a pause, since leaving what it opens would resume a fight that something else holds.
    private void onButtonBox()
    {
        if (!IsRunning)
        {
            return;
        }

        GameEvent.PlayGeneralButtonSound?.Invoke();
        if (uIFightRewardView != null)
        {
            uIFightRewardView.Init();
            uIFightRewardView.OpenUI();
            // Raised only when the panel has opened, so without a panel the fight simply runs on.
            XFightEvent.PauseFight?.Invoke(true);
        }
    }

    private void onButtonPictorial()
    {
        if (!IsRunning)
        {
            return;
        }

        GameEvent.PlayGeneralButtonSound?.Invoke();
        XFightEvent.PauseFight?.Invoke(true);
        // The book's closing lifts the pause raised above; without this callback the fight would
        // stay halted.
        UIManager.instance.OpenUI<UIStageCtr>(UIPanelType.MonsterList, book =>
            book.OnCloseCallBack = () => XFightEvent.PauseFight?.Invoke(false)
        );
    }
}
