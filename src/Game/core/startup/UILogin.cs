namespace Tarnwik.Game.Core.Startup;

/// <summary>The start screen: it moves start-up along, shows how far it has come, and hands over to the village.</summary>
public class UILogin : UIBase
{
    /// <summary>Logged when the screen gives way to the village.</summary>
    public const string ReadyNotice = "The village is ready.";

    /// <summary>
    /// Raised when the start screen has given way and the player's first screen is built: the opening fight's field
    /// for a new player, else the village's main panel, or the offline reward over it.
    /// </summary>
    public static event Action? FirstScreenBuilt;

    /// <summary>The opening fight of a new game.</summary>
    private const int ZeroStageId = 9999;
    private const string StartSound = "stargame";
    private const float ProgressAtStartGame = 0.95f;
    private const float ProgressTweenSeconds = 0.5f;
    private const float SecondsUntilClose = 0.7f;

    public Button? ButtonStart;
    public Node? loading;
    public Image? slider;
    public Label? progress;

    /// <summary>A new player's first screen is the opening fight.</summary>
    private static bool OpensWithFight => GameUIInterface.Instance.IsFirstLogin() && !GameValue.IsIgnoreZeroStage;

    public void onButtonStart()
    {
        GameController.instance.ChangeGameState(enumGameState.InitSDK);
        SimpleSoundManager.Instance.PlaySound(StartSound);
    }

    public void OnGameStateChange(enumGameState state)
    {
        switch (state)
        {
            case enumGameState.Initialized or enumGameState.LoginFailed:
                GameController.instance.ChangeGameState(enumGameState.InitSDK);
                break;
            case enumGameState.LoginSucess when loading.Exists():
                loading.SetActive(true);
                OnUpdatePreloadGameRes(0, isTween: false);
                break;
            case enumGameState.StartGame:
                OnUpdatePreloadGameRes(ProgressAtStartGame, isTween: true);
                break;
            case enumGameState.InitMainScence:
                OnUpdatePreloadGameRes(1, isTween: true);
                break;
            case enumGameState.Running:
                TimerHelper.AddCallback(_ => HandOver(), SecondsUntilClose);
                if (OpensWithFight)
                {
                    OpeningFightWarming.Begin();
                }
                break;
        }
    }

    public void OnUpdatePreloadGameRes(float value, bool isTween)
    {
        if (slider is not { } bar)
        {
            return;
        }

        if (isTween)
        {
            Tweens.Complete(bar);
            Tweens.To(bar, () => bar.FillAmount, Show, value, ProgressTweenSeconds);
        }
        else
        {
            Show(value);
        }

        void Show(float amount)
        {
            bar.FillAmount = amount;
            progress?.Text = bar.FillAmount.ToString("p0");
        }
    }

    /// <summary>Sends a new player into the opening fight, and anyone else into the village and its tutorial.</summary>
    /// <param name="openOfflineUI">The offline reward was shown, so the main panel is open already.</param>
    public void CheckTutorial(bool openOfflineUI)
    {
        var opensWithFight = OpensWithFight;
        if (!opensWithFight && !GameUIInterface.Instance.IsFirstPlayStory())
        {
            TutorialManager.Instance?.StartListenGameEvent();
        }

        if (!openOfflineUI)
        {
            OpenMainPanel(isFirstScreen: !opensWithFight);
        }

        if (opensWithFight)
        {
            XFightEvent.OnFightInited += AnnounceOpeningFight;
            GameEvent.EnterBattleScence?.Invoke(ZeroStageId);
        }
        else
        {
            TutorialManager.Instance?.Init();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // The screen covers the village while that is being loaded and built.
        Node.KeepAcrossScenes();
        ButtonStart?.OnClick.Add(onButtonStart);
        ButtonStart?.Node.SetActive(false);
        loading?.SetActive(false);
        SubscribeWhileAlive(Subscription.Add);
    }

    protected override void OnDestroy() => SubscribeWhileAlive(Subscription.Remove);

    private void SubscribeWhileAlive(Subscription on)
    {
        on.To(ref GameEvent.OnGameStateChange, OnGameStateChange);
        on.To(ref GameEvent.OnUpdatePreloadGameRes, OnUpdatePreloadGameRes);
    }

    private static void OpenMainPanel(bool isFirstScreen = false) =>
        UIManager.instance.OpenUI<UIMainCtr>(UIPanelType.Main, isFirstScreen ? AnnounceFirstScreen : null);

    private static void AnnounceFirstScreen(UIBase _) => Announce();

    private static void AnnounceOpeningFight()
    {
        XFightEvent.OnFightInited -= AnnounceOpeningFight;
        Announce();
    }

    /// <summary>What the village will open next is made ready only once the first screen is there.</summary>
    private static void Announce()
    {
        FirstScreenBuilt?.Invoke();
        PanelWarming.Begin();
    }

    private void HandOver()
    {
        loading?.SetActive(false);
        Node.Destroy();
        World.Get<CoveredPages>().LeaveBehind();
        Log.Info(ReadyNotice);
        var offlineReward = GameUIInterface.Instance.GetOfflineRewardInfo();
        if (offlineReward.hasReward)
        {
            OpenMainPanel();
            UIManager.instance.OpenUI<UICommonCtroller>(
                UIPanelType.Offline,
                AnnounceFirstScreen,
                OnOfflineOpened,
                offlineReward
            );
        }
        else
        {
            CheckTutorial(openOfflineUI: false);
        }
    }

    private void OnOfflineOpened(UIBase panel)
    {
        TutorialManager.Instance?.StartListenGameEvent();
        panel.OnCloseCallBack = () => CheckTutorial(openOfflineUI: true);
    }
}
