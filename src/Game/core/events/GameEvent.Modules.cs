/*
 * Adds static delegates for game flow, tips, jumps, items, input and guides to the GameEvent hub.
 * Being partial, it forms one class with the half that holds JumpTo and EnterMainScence, so a
 * field name can be declared in just one of them. Raising a field runs its handlers at once, in
 * the order they were added and on the raiser's thread, and only then does the raiser go on. Work
 * that takes longer can report its end through the callback arguments that some fields carry.
 */
using Tarnwik.Game.Story.Guide;
using Tarnwik.Game.UI;

namespace Tarnwik.Game.Core.Events;

// The events that only the separately loaded feature modules raise and hear.
public static partial class GameEvent
{
    /// <summary>
    /// A const is copied into each assembly that uses it when that assembly is compiled, so a
    /// module built earlier keeps the old text until it is rebuilt.
    /// </summary>
    public const string UNDEVELOPERTIP = "Not yet developed";

    // Game flow and scenes
    public static Action? OnScreenResoulutionChange;
    public static Action? OnEnterGame;
    /// <summary>
    /// The callback comes first here but last in GoToIsle; it may be null, so a handler calls it
    /// with ?.Invoke.
    /// </summary>
    public static Action<Action?, bool>? GoIntoCampsite;
    public static Action<int, Action?>? GoToIsle;
    public static Action<int, Action<int>?>? GoToShatterGame;
    public static Action<int>? GoToLaunch;
    public static Action? GoMeditation;
    public static Action? GoVoyage;
    public static Action? GoCruise;
    public static Action? CheckTutorial;
    public static Action<int>? OnScenceReady;
    public static Action<bool>? HideScenceNPC;
    public static Action<bool>? ShowSceneNPC;
    public static Action<float>? OnCameraGyroFactChange;
    public static Action<Action<Node>?>? OpenChapterLevel;
    public static Action? ChapterLevelChange;
    /// <summary>
    /// HotBridge declares fields with the same names as those from here to OnUpdateGameResAction.
    /// They are separate delegates: raising one doesn't run the handlers of the other, so both
    /// sides hear a step only if some code forwards it.
    /// </summary>
    public static Action? OnEnterGameLogo;
    public static Action? OnEnterUpdateGame;
    public static Action? OnEnterPreloadRes;
    public static Action? OnLoginWorkflow;
    public static Action? OnWaitPlayer;
    public static Action? OnStartGame;
    public static Action? OnStartGameFaild;
    public static Action<float>? OnUpdateGameResAction;

    // Tips and message boxes
    public static Action<int>? OnTaskFinishTip;
    public static Action<int>? PropFunctionUnlokTip;
    /// <summary>
    /// An Action returns nothing, so a handler can answer only through the two callbacks, one
    /// taking an int and the other a bool; if it calls neither, the raiser gets no answer.
    /// </summary>
    public static Action<Action<int>?, Action<bool>?, int>? CheckPropOpenFunctionUnlokTip;
    public static Action<int>? OnInterruptOpenFunctionUnlokTipAction;
    public static Action<Action<int>?, Action<bool>?>? CheckAvtivityPopup;
    public static Action<int>? OnInterruptAvtivityPopup;
    public static Action<int, int>? ShowMessageBoxDispatched;
    public static Action<int, Action?>? ShowMessageBoxCurtain;
    public static Action? ShowResponseWaiting;
    public static Action? HideResponseWaiting;

    // Jumps, items, resources and red points
    public static Action<UIPanelType, Action?>? Jump;
    public static Action<UIPanelType, int, Action?>? JumpToModul;
    public static Action<int, Action<int>?>? InvokeItemGetWayPopup;
    public static Action<int, Action<int>?, Action?>? InvokeJumpItemGetWayPopup;
    /// <summary>
    /// With several handlers all of them run, but the caller gets only the last result: handlers
    /// returning "a" and then "b" yield "b". Without a handler, ?.Invoke yields null, which the
    /// caller has to allow for.
    /// </summary>
    public static Func<string, string>? GetRoleIconUrl;
    public static Func<string, string>? GetRoleIconExUrl;
    /// <summary>
    /// Handlers receive the same list object, so one that changes it changes what the next handler
    /// and the raiser see.
    /// </summary>
    public static Action<List<DropItemVec3>, Action?>? OnDropHandle;
    public static Action<List<DropItemVec3>, Action?>? OnDropHandle2;
    public static Action<int, List<object>>? OnItemUseProp;
    public static Action<int, List<object>>? OnItemUse;
    public static Action<int, int, long>? OnPetExclusiveSkillProp;
    public static Action? CheckRedPoint;
    public static Action<string, int>? OnCheckRedPoint;
    public static Action<string, bool>? UpdateRedPointTree;
    public static Action<string>? CheckRedPointTree;
    public static Action? OnOneKeyHarvest;
    public static Action<int, int>? OnHelpBattle;
    public static Action<UIPanelType>? OnStartTopResEvent;
    public static Action<UIPanelType>? OnEndTopResEvent;
    public static Action<long, Vector3, Action?, int>? OnLikeAddEvent;
    public static Action<long, Vector3, Action?, int>? OnSliverEvent;
    public static Action<double>? OnImediatelyLikeAddEvent;
    public static Action<double>? OnImediatelyActionEvent;
    public static Action<int, double>? OnPlayerPowerChange;
    public static Action<long, long>? OnPlayerPowerNotify;
    public static Action<int, long>? OnShopBuyItemAction;
    public static Action<Node, Node>? RenownChangeEvent;
    public static Action<float>? OnSendMsg;
    public static Action? OnReiceivMsg;
    public static Action<int, long>? OnFlyProp;
    public static Action<string, int[], long[]>? OnFarmGameRewart;
    public static Action<int>? OnUpdateDispatch;
    public static Action<int>? OnAddAlbum;
    public static Action<int>? OnStoryEvent;
    public static Action? OnCheckGameTrigger;
    public static Action? OnBuildingEvent;

    // Input, camera and interface
    public static Action<bool>? PauseGameDynamic;
    public static Action<Node, Node>? OnShowUI;
    public static Action<object, bool>? OnBlurMainCameraEvent;
    public static Action? OnPointerClickEvent;

    // Conversations
    public static Action<int, Node>? OnSkipConversation;
    public static Action<int, bool, bool, Action?>? InvokeGuideConversation;
    public static Action<int>? OnGuideFinishedConversation;

    // Guides
    public static Action? GuideCompleted;
    public static Action<Node>? GuideMarkTargetFixed;
    public static Action? OnFacilityCollectButtonShow;
    public static Action<UIPanelType>? OnGuideCampInitbcallback;
    public static Action<GuideNode>? RegisterGuideNode;
    public static Action<int>? OnGuideNodeFinish;
    public static Action<bool>? OnGuideModelParkourMoveShowChange;
    public static Action<bool>? OnGuideModelParkourCombatShowChange;
    public static Action? OnGuideTrainingInitInsButton;
    public static Action<bool>? OnGuideModelSportsShowChange;
    public static Action? OnGuideFacilityInit;
    public static Action? OnFacilityRoleInit;
    public static Action<UIPanelType>? OnGuideParkout;
    /// <summary>
    /// A separate delegate from OnGuideParkout with the same signature; a handler that needs both
    /// has to be attached, and later removed, on each.
    /// </summary>
    public static Action<UIPanelType>? OnGuideParkout_1;
    public static Action<int>? OnGuideMainTaskJump;
    public static Action? OnGuideUICampFixPersonalEventEnd;
    public static Action<UIPanelType>? OnGuideUIBagScrollOver;
    public static Action? OnGuideUIBagSwitch;
    public static Action<int>? OnGuideUIBagItemShow;
    public static Action<UIPanelType>? OnGuideShowUI;
    public static Action? OnGuideMemberInsufficientCombatPower;
    public static Action? OnGuideInteactionFinished;
    public static Action? OnGuideFightTrigger;
    public static Action? OnGuideLoadCrusie;
    public static Action? OnBeforeCoachShowComplete;
    public static Action<int>? OnCoachShowComplete;
    public static Action<int>? OnBossShowStart;
    public static Action<int>? OnBossShow;
    public static Action<int>? OnSportWinShow;
    public static Action<int>? OnSportWinHide;
    public static Action? OnGetWayClick;
    public static Action<int>? OnRoleSwitch;
    /// <summary>
    /// No state is passed or remembered, so a handler attached after the raise isn't told that it
    /// took place.
    /// </summary>
    public static Action? OnTrainingButtonsReady;
    public static Action? OnGuanjiBtnShow;
    public static Action? OnRoleGiftsLoaded;
    public static Action? OnTravelEnergyUpdated;
}
