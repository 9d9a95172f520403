using System.Reflection;
using Tarnwik.Game.UI;

namespace Tarnwik.Game.Core.Events;

/// <summary>The client's general hub: game flow, tips, sounds, jumps, conversations and tutorial hooks.</summary>
public static partial class GameEvent
{
    public delegate int IntValue();
    public delegate bool BoolValue();
    public delegate bool BoolValueWithIntParam(int param);

    public static Action<enumGameState>? OnGameStateChange;

    /// <summary>Loading progress from 0 to 1, and whether the bar animates towards it.</summary>
    public static Action<float, bool>? OnUpdatePreloadGameRes;

    /// <summary>Loads the village and calls back when it is ready. Assigned, not subscribed to.</summary>
    public static Action<Action?>? EnterMainScence;

    /// <summary>Starts the fight of a stage. Assigned, not subscribed to.</summary>
    public static Action<int>? EnterBattleScence;

    /// <summary>Shows the text of a result code.</summary>
    public static Action<int>? OnTipCode;

    public static Action<string>? OnTipString;
    public static Action<Vector3, string, bool, string, string>? OnFlutterTip;
    public static Action<int>? OnShowFingerUITip;

    // Texts that float up from a position in a fight.
    public static Action<Vector3, string>? OnBloodTip;
    public static Action<Vector3, string>? OnBloodTip2;
    public static Action<Vector3, string>? OnBloodTipBuff;
    public static Action<Vector3, string>? OnTipBuffImmune;
    public static Action<Vector3, string>? OnBloodTipCritical;

    // Button sounds. The sound manager assigns these.
    public static Action? PlayGeneralButtonSound;
    public static Action? PlayCloseButtonSound;
    public static Action? PlayClickButtonSound;
    public static Action<string>? PlayClickButtonSpecialSound;

    /// <summary>Goes to a panel with the given arguments, then calls back.</summary>
    public static Action<UIPanelType, object[]?, Action?>? JumpTo;

    /// <summary>A resource was tapped; begins with the item id and the tapped node.</summary>
    public static Action<int, Node, int, UIPanelType>? TapResourceEvent;

    public static Action<Node>? TapBagItem;
    public static Action<string, object, MethodInfo>? OnRegisterRedPointTree;

    // Input, camera and interface
    public static Action<bool>? PauseGameInteaction;
    public static Action<bool>? LockCamera;
    public static Action<bool>? LockCameraPan;
    public static Action<bool>? CloseEventSysten;
    public static Action<string, string, bool>? OnFocusUIPanel;
    public static Action<UIPanelType, bool>? OnFocusUI;
    public static Func<bool>? IsNeedAdapterForSpecialScale;
    public static Action<int>? OnChangeLanguage;
    public static Action? ChangeLanguageToID;

    // Conversations. The first int is the conversation id.
    public static Action<int>? OnStartConversation;
    public static Action<int>? OnEndConversation;
    public static Action<int>? OnCancleConversation;
    public static Action<int>? OnEndConversationBeforeTrigger;
    public static Action<int>? OnTempFinishedConversation;
    public static Action<int, bool, bool, Action?>? InvokeConversation;
    public static Action<int, bool, bool, Action<Node>?, Action?>? InvokeLoadConversation;
    public static Action<int, bool, bool, Action?, Action?, Action?>? InvokeMaskConversation;
    public static Action<int, bool, bool, Action?, Action<Node>?>? InvokeBackBGConversation;
    public static Action<int, int>? OnGiveConversationAward;
    public static Action<string, List<Vector2>>? OnTravelImageFromConversation;

    // The command sequencers. GameCommandMgr assigns these.
    public static Action? StartGameCommandSequncer;
    public static Action<IGameCommand>? AddGameCommandToSequncer;
    public static Action<IGameCommand>? OnRewardFromConversation;
    public static Action<Action?>? ExecuteGameSequencerCmd;
    public static Action<Action?>? ExecuteRewardFromConversation;
    public static Action<bool>? StopGameCommandSequncer;

    // Tutorial hooks, and the questions that the tutorial answers.
    public static Action? OnTutorrailCutScenceEnd;
    public static Action<UIPanelType>? OnGuidePopubcallback;
    public static Action<UIPanelType>? OnGuideOpenUI;
    public static Action<UIPanelType>? OnGuideCreateUI;
    public static IntValue? GetCurrentTutorialId;
    public static BoolValueWithIntParam? TutorialFinished;
    public static BoolValue? ForcedTutorialFinished;
    public static BoolValue? HasTutorialCover;
}
