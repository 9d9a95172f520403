/*
 * Turns the game's conversation events into a conversation screen. Register points the events at
 * the Invoke methods, which pack their arguments into a ConversationRequest for InitConverstion.
 * That takes the static IsPlaying lock and creates the screen; once it is up, popubcallback looks
 * up the table row and starts the conversation on ui_conversation. The lock is released by the
 * screen's close, or by OnCreateCallBack if no usable screen comes.
 */
namespace Tarnwik.Game.Story.Conversation;

/// <summary>Answers the requests for conversations, one at a time. Opening it only makes it listen.</summary>
public class UIConversationCtrl : UIBaseController<UIConversationCtrl>
{
    private const int FirstEntry = 0;

    /// <summary>From the moment a request is accepted until its screen closes. Requests meanwhile are dropped.</summary>
    public static bool IsPlaying;

    /// <summary>The accepted request's callback, for the case that no screen comes to call it.</summary>
    private Action? onAbandoned;

    /// <summary>The screen of the latest conversation.</summary>
    public UIConversation? ui_conversation { get; private set; }

    public override UIPanelType uIPanelType => UIPanelType.Conversation;

    public override void Open(
        UIPanelType panelType,
        Action<UIBase>? loadcallback,
        Action<UIBase>? popubcallback,
        object[] datas
    )
    {
        // No screen is created here; that waits until InitConverstion accepts a request.
        Remember(panelType, loadcallback, popubcallback, datas);
        Register();
    }

    public override void Register()
    {
        // Assigned rather than added, so registering again does not make one event start two
        // conversations.
        GameEvent.InvokeConversation = InvokeConversation;
        GameEvent.InvokeLoadConversation = InvokeLoadConversation;
        GameEvent.InvokeMaskConversation = InvokeMaskConversation;
        GameEvent.InvokeBackBGConversation = InvokeBackBGConversation;
        base.Register();
    }

    public void InvokeConversation(int id, bool showMask, bool showHideMask, Action? callback) =>
        InitConverstion(id, new(callback, showMask, showHideMask));

    /// <summary>
    /// The onLoad callback gets the screen's node after the conversation has started, and only if
    /// the screen is still open then.
    /// </summary>
    public void InvokeLoadConversation(
        int id,
        bool showMask,
        bool showHideMask,
        Action<Node>? onLoad,
        Action? callback
    ) => InitConverstion(id, new(callback, showMask, showHideMask), onLoad);

    public void InvokeMaskConversation(
        int id,
        bool showMask,
        bool showHideMask,
        Action? onShowMask,
        Action? onHideMask,
        Action? callback
    ) => InitConverstion(id, new(callback, showMask, showHideMask, onShowMask, onHideMask));

    /// <summary>
    /// The one variant that sets ShowBG, which makes the screen activate its ImageBG.
    /// </summary>
    public void InvokeBackBGConversation(
        int id,
        bool showMask,
        bool showHideMask,
        Action? callback,
        Action<Node>? onPopUp
    ) => InitConverstion(id, new(callback, showMask, showHideMask, ShowBG: true), onPopUp);

    public void InitConverstion(int id, ConversationRequest request, Action<Node>? onPopUp = null)
    {
        DialogueDebug.Instance.Log(
            $"start conversation id:{id},IsPlaying:{IsPlaying},showMask:{request.ShowMask},showHideMask:{request.ShowHideMask}"
        );
        if (IsPlaying)
        {
            // A dropped request gets no callback, so its requester must not count on one.
            return;
        }

        // Taken before the screen is created, so that a second request arriving during the load is
        // dropped too.
        IsPlaying = true;
        onAbandoned = request.OnEnd;
        popubcallback = screen =>
        {
            DialogueDebug.Instance.Log($"start conversation id:{id},on popubcallback");
            StartConversation(id, FirstEntry, request);

            // A conversation that could not start has called back already, and its requester has moved on.
            if (screen.isOpen)
            {
                onPopUp?.Invoke(screen.Node);
            }
        };
        CreateUI();
    }

    public override void CreateUI()
    {
        is_open = true;
        GameMainFactory.Instance.CreateSpecialUI(TemplatePath, OnCreateCallBack);
    }

    public override void OnCreateCallBack(Node? node)
    {
        // Taken out and cleared before the outcome is known: with a screen, its close calls the
        // request's OnEnd, and a copy kept here could call it a second time.
        var callback = onAbandoned;
        onAbandoned = null;
        // The node must carry a UIConversation, and the panel type must have a canvas to show it
        // on.
        if (
            node.IfExists()?.GetComponent<UIConversation>() != null
            && UIManager.instance.GetUICanvas(panelType) != null
        )
        {
            base.OnCreateCallBack(node);
            return;
        }

        DialogueDebug.Instance.LogError($"can't show the screen {TemplatePath}");
        GamePool.instance.RecycleUI(node);
        // Released before the callback, so that a requester can ask for its next conversation from
        // inside it.
        IsPlaying = false;
        callback?.Invoke();
    }

    public override void OnInitUI()
    {
        // Must be set before popubcallback runs, since StartConversation reaches the screen
        // through this property and does nothing while it is null.
        ui_conversation = uiBase as UIConversation;
        base.OnInitUI();
    }

    public void StartConversation(int id, int initialEntryId, ConversationRequest request)
    {
        if (DataManager.instance.GetDataById<FucConversationTable>(id) is not { } row)
        {
            DialogueDebug.Instance.LogError($"can't find id:{id} in {FucConversationTable.ExcelFile}");
            // Closing through Abandon releases IsPlaying and calls the requester back, as a played
            // conversation would.
            ui_conversation?.Abandon(request);
            return;
        }

        // The row goes first, because the screen reads its id for the start event and its skip
        // setting for the button.
        ui_conversation?.SetRow(row);
        StartConversation(row.database, row.dialogue, row.UnResponse, initialEntryId, request);
    }

    /// <summary>
    /// Starts by title without a table row, so the screen keeps the ids and skip setting it already
    /// has.
    /// </summary>
    public void StartConversation(
        string database,
        string title,
        string unresponse,
        int initialEntryId,
        ConversationRequest request
    ) => ui_conversation.IfExists()?.StartConversation(database, title, unresponse, initialEntryId, request);

    /// <summary>
    /// The conversation plays on and its close still releases IsPlaying; only the callbacks are
    /// dropped.
    /// </summary>
    public void CancelConverInvoke()
    {
        DialogueDebug.Instance.LogError("CancelConverInvoke Start------>");
        ui_conversation.IfExists()?.CancelConverInvoke();
    }

    // The game's conversations have no camera masks.
    public void PlayCameraBlackMask(string name) { }

    public void PlayCameraWhiteMask(string name) { }

    protected override void OnCreate()
    {
        // The events hold delegates to this instance, so it has to outlive the scene it was made
        // in.
        Node.KeepAcrossScenes();
        base.OnCreate();
    }
}
