namespace Tarnwik.Game.Story.Conversation;

/// <summary>The conversation screen: it loads a database, plays one of its conversations, and closes at the end.</summary>
public partial class UIConversation : UIBase, ICutScenePlayer, IConversationListener
{
    public const int None = -1;

    public DialogueUI? dialogueUI;
    public Node? EffectHangPoint;
    public Node? EffectChosseHangPoint;

    /// <summary>Shown behind the conversation if its request says so.</summary>
    public Node? ImageBG;
    public Label? TextAward;
    public Button? ButtonSkip;
    public TweenPlayCallBack? TweenAwardCtrl;
    public UIConversationPanel? uIConversationPanel;

    private string db = "";
    private string dialogue = "";

    /// <summary>The title that plays instead when a response menu times out.</summary>
    private string unresponse = "";
    private bool isShowSkipBtn;
    private bool isTimeOut;

    /// <summary>Null once the conversation has closed.</summary>
    private ConversationRequest? request;

    /// <summary>The close leaves the screen up, for the conversation that follows a time-out.</summary>
    private bool isHeld;

    /// <summary>The table row of the running conversation.</summary>
    public int iFucConversationId { get; private set; } = None;

    /// <summary>The same, but it stays after the close.</summary>
    public int iConversationId { get; private set; } = None;

    private static DialogueManager Dialogue => DialogueManager.Current;

    private static UIConversationData Data => UIConversationData.instance;

    public override void Init(Action<UIBase>? onPopUp, UIPanelType type, object[] datas)
    {
        Dialogue.DialogueUI = dialogueUI;
        base.Init(onPopUp, type, datas);
    }

    public override void RegisterDelegate()
    {
        Dialogue.CustomResponseTimeoutHandler += customResponseTimeoutHandler;
        Dialogue.CustomResponseTimeoutHandler += OnConversationStart;
        GameEvent.OnGiveConversationAward = OnGiveConversationAward;
        base.RegisterDelegate();
    }

    public override void UnRegisterDelegate()
    {
        Dialogue.CustomResponseTimeoutHandler -= customResponseTimeoutHandler;
        Dialogue.CustomResponseTimeoutHandler -= OnConversationStart;
        base.UnRegisterDelegate();
    }

    public void SetRow(FucConversationTable row)
    {
        iFucConversationId = iConversationId = row.id;
        isShowSkipBtn = row.skip == 1;
    }

    public void StartConversation(
        string database,
        string title,
        string unresponse,
        int initialEntryId,
        ConversationRequest request
    )
    {
        (db, dialogue, this.unresponse, this.request) = (database, title, unresponse, request);
        ButtonSkip?.Node.SetActive(false);
        TweenAwardCtrl?.Node.SetActive(false);
        ImageBG?.SetActive(request.ShowBG);
        DialogueDebug.Instance.Log(
            $"StartConversation:fucid:{iFucConversationId}, database:{database},dialogue:{title},showMask:{request.ShowMask},"
                + $"showHideMask:{request.ShowHideMask},{Data.MusicFlags}"
        );

        // Before the request: a cached database arrives at once, and its first line may change the music.
        Data.Begin(database, title);
        Data.GetDialogueDatabase(database, loaded =>
        {
            if (this.Exists() && this.request != null)
            {
                Play(loaded, initialEntryId);
            }
        });
    }

    /// <summary>Closes a screen that has nothing to play, and calls the requester back.</summary>
    public void Abandon(ConversationRequest request)
    {
        this.request = request;
        close();
    }

    public bool IsPlaying() => Dialogue.IsConversationActive;

    /// <summary>The stop closes the screen, so the end that follows it only raises its notices, with no id.</summary>
    public void Skip()
    {
        if (request != null)
        {
            Dialogue.StopConversation();
            OnConversationEnd();
        }
    }

    public void OnButtonSkip() => Skip();

    /// <summary>Drops the request's callbacks, and everyone who waits for the end of a conversation.</summary>
    public void CancelConverInvoke()
    {
        request = request is null ? null : request with { OnEnd = null, OnShowMask = null, OnHideMask = null };
        GameEvent.OnEndConversation = null;
    }

    public void OnConversationStart()
    {
        if (request != null)
        {
            DialogueDebug.Instance.Log($"{dialogue} OnConversationStart");
            GameEvent.OnStartConversation?.Invoke(iConversationId);
            ShowVillageErrands(false);
            OnShow();
        }
    }

    public void OnConversationEnd()
    {
        if (isTimeOut)
        {
            GameEvent.OnCancleConversation?.Invoke(iConversationId);
        }

        DialogueDebug.Instance.Log(
            $"{dialogue} OnConversationEnd {(isTimeOut ? $"time out:{Dialogue.CurrentState?.Subtitle.Entry.Id}" : "")}"
        );
        GameEvent.OnEndConversationBeforeTrigger?.Invoke(iFucConversationId);
        if (request == null)
        {
            // Closed already. The music and the flags may belong to another conversation by now.
            GameEvent.OnEndConversation?.Invoke(iFucConversationId);
            return;
        }

        CheckMusicAndEffect();
        close();
    }

    public override void close()
    {
        if (Dialogue.Conversation?.Actor == Node)
        {
            // Closed from outside, in mid-conversation. The stop comes back here.
            Dialogue.StopConversation();
            return;
        }

        if (request is not { } ended)
        {
            return;
        }

        request = null;
        ShowVillageErrands(true);
        OnBlur();
        isTimeOut = UIConversationCtrl.IsPlaying = false;
        GameValue.Instance.dialogue_replace_role_id = None;
        GameValue.Instance.is_in_conver_sation = false;
        Guard.Run(ended.OnEnd);
        GameEvent.OnEndConversation?.Invoke(iFucConversationId);
        iFucConversationId = None;
        if (!isHeld)
        {
            PutAway();
        }
    }

    public override bool OnRecycle()
    {
        uIConversationPanel ??= GetInChildren<UIConversationPanel>(includeInactive: true);
        uIConversationPanel?.OnRecycle();
        return base.OnRecycle();
    }

    /// <summary>Ends the conversation, and plays its row's other one if the screen is still free for it.</summary>
    public void customResponseTimeoutHandler()
    {
        isHeld = true;
        Dialogue.StopConversation();
        isHeld = false;
        DialogueDebug.Instance.Log($"{dialogue} customResponseTimeoutHandler");
        if (UIConversationCtrl.IsPlaying || unresponse == "")
        {
            PutAway();
            return;
        }

        isTimeOut = UIConversationCtrl.IsPlaying = true;
        StartConversation(db, unresponse, "", DialogueManager.DefaultStart, new ConversationRequest());
    }

    protected override void OnCreate()
    {
        uIConversationPanel ??= GetInChildren<UIConversationPanel>();
        UICommon.Bind(ButtonSkip, OnButtonSkip);
        base.OnCreate();
    }

    private static void CheckMusicAndEffect()
    {
        SimpleSoundManager.Instance.StopMusic(SoundSceneType.Conversation);
        if (Data.IsNeedResumeMusicAndEffect)
        {
            Data.RestoreMusic();
        }

        DialogueDebug.Instance.Log(Data.MusicFlags);
    }

    private void Play(DialogueDatabase? database, int initialEntryId)
    {
        Dialogue.RemoveAllDatabases();
        Dialogue.AddDatabase(database);
        Dialogue.StartConversation(dialogue, Node, conversant: null, initialEntryId);
        ButtonSkip?.Node.SetActive(isShowSkipBtn || GameValue.Instance.ForceUseSkipConversationButton);
        if (Dialogue.Conversation is { } conversation && conversation.Actor == Node)
        {
            GameValue.Instance.is_in_conver_sation = true;
            conversation.BeforeSelectedResponse += OnSelectedResponse;
            conversation.FinishedSubtitle += FinishedSubtitleHandler;
        }
        else if (request != null)
        {
            DialogueDebug.Instance.LogError(
                $"StartConversation:database:{db},dialogue:{dialogue} hasValidEntry please check dialogue "
            );
            OnConversationEnd();
        }
    }

    /// <summary>The Skip sits below the top bar, where the village's own buttons would be under it.</summary>
    private static void ShowVillageErrands(bool show) =>
        SceneGraph.FindComponent<UIMainView>(includeInactive: true)?.ShowErrands(show);

    private void PutAway()
    {
        OnRecycle();
        UnRegisterDelegate();
        Hide();
        OnCloseCallback();
    }
}
