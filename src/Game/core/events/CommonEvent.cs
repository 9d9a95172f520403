/*
 * Lets one part of the client tell others what happened through static delegate fields, without
 * either knowing the other. A handler is added with += or through Subscription.To and runs when
 * some code invokes the field; nothing is stored, so a handler added later misses what was already
 * raised. Subscription.To takes the field by ref, which works because these are plain fields and
 * not C# events. For the same reason, an = in place of += drops the other subscribers. Being
 * static, a field keeps its handlers and their owners in memory across scene changes until they
 * are removed.
 */
namespace Tarnwik.Game.Core.Events;

/// <summary>Decoded server messages by feature, changes of currency, and the state of the connection.</summary>
public static class CommonEvent
{
    // Decoded server messages
    public static Action<object>? OnCommonMsgToClient;
    /// <summary>
    /// Raising this runs only the handlers attached in the client; with none attached, ?.Invoke
    /// does nothing and reports nothing.
    /// </summary>
    public static Action<object>? OnSendMsgToServer;
    public static Action<object>? OnPrepareToEnter;
    public static Action<object>? OnServersUpdated;
    public static Action<object>? OnLoginMsgToClient;
    public static Action<object>? OnMsgReconnect;
    /// <summary>
    /// The payload is typed object, so the compiler can't check that raiser and handler agree on
    /// the message class. A handler has to test or cast it, and a wrong cast throws during the
    /// raise, which also keeps the handlers after it from running.
    /// </summary>
    public static Action<object>? OnItemMsgToClient;
    public static Action<object>? OnFacilityMsgToClient;
    public static Action<object>? OnConversationMsgToClient;
    public static Action<object>? OnTaskMsgToClient;
    public static Action<object>? OnPhotoMsgToClient;
    public static Action<object>? OnRoleMsgToClient;
    public static Action<object>? OnChapterLevelMsgToClient;
    public static Action<object>? OnCruiseMsgToClient;
    public static Action<object>? OnPetMsgToClient;
    public static Action<object>? OnShopMsgToClient;
    public static Action<object>? OnEmailMsgToClient;
    public static Action<object>? OnMansionMsgToClient;
    public static Action<object>? OnTutorialMsgToClient;
    public static Action<object>? OnRecordTutorialMsgToClient;
    public static Action<object>? OnMsgUpgradeWorldToClient;
    public static Action<object>? OnMsgRenameToClient;
    public static Action<object>? OnSwitchGenderToClient;
    public static Action<object>? OnChangeLocationToClient;
    public static Action<object>? OnSyncPlayerDailyDataToClient;
    public static Action<object>? OnDailySignMsgToClient;
    public static Action<object>? OnGrowthFundnMsgToClient;
    public static Action<object>? MsgClaimGrowthFundResponse;
    public static Action<object>? MsgGrowthFundInfoResponse;
    public static Action<object>? MsgGetWealthInfoResponse;
    public static Action<object>? MsgGetWealthTempleResponse;
    public static Action<object>? MsgGetWealthTempleRankResponse;
    public static Action<object>? MsgSetWealthManifestoResponse;
    public static Action<object>? MsgWorshipWealthResponse;
    /// <summary>
    /// Named as a request among responses, yet declared like its neighbours; the name changes
    /// nothing in how it is raised or heard.
    /// </summary>
    public static Action<object>? MsgSetWealthGodTalkRequest;
    public static Action<object>? MsgStartPlayResponse;
    public static Action<object>? OnS2CMessage;
    public static Action<object>? MsgBuyItemResponse;
    public static Action<object>? MsgGetBuyCountResponse;
    public static Action<object>? MsgSyncActivityInfoResponse;
    public static Action<object>? MsgSyncAllActivityInfoResponse;
    public static Action<object>? MsgNoticeListResponse;
    public static Action<object>? S2CMsgPrepareCreateRoleResponse;
    public static Action<object>? OnPrayInfoMsgToClient;
    public static Action<object>? OnPrayMsgToClient;
    public static Action<object>? OnEventMsgToClient;
    public static Action<object>? OnDispatchMsgToClient;
    public static Action<object>? OnGetAdornInfoMsgToClient;
    public static Action<object>? OnUseHeadMsgToClient;
    public static Action<object>? OnActivateBubbleMsgToClient;
    public static Action<object>? OnUseBubbleMsgToClient;
    public static Action<object>? OnActivateTitleMsgToClient;
    public static Action<object>? OnActivateDressMsgToClient;
    public static Action<object>? OnDressUpMsgToClient;
    public static Action<object>? OnSelectedBusinessInfoMsgToClient;
    public static Action<object>? OnSelectedBusinessDoMsgToClient;
    public static Action<object>? OnSelectedBusinessIdRecordMsgToClient;
    public static Action<object>? OnChongBangMsgToClient;
    public static Action<object>? OnRankValueChangeMsgToClient;
    public static Action<object>? OnGetRankInfoMsgToClient;
    public static Action<object>? OnOneKeyGainDailyRankRewardMsgToClient;
    public static Action<object>? OnEnterMeditationRoomMsgToClient;
    public static Action<object>? OnSaveMeditationTeamMsgToClient;
    public static Action<object>? OnExpansionMeditationRoomMsgToClient;
    public static Action<object>? OnMeditationSettleMsgToClient;
    public static Action<object>? OnGetMeditationSystemMsgToClient;
    public static Action<object>? OnOceanTradeInfoMsgToClient;
    public static Action<object>? OnNegotiateResponseMsgToClient;

    // Typed notifications
    public static Action<player_power_detail_info>? OnMsgPlayerPowerDetail;
    /// <summary>
    /// Both values are long, so swapping them still compiles; raiser and handlers have to agree on
    /// the order.
    /// </summary>
    public static Action<long, long>? MsgPlayerEarningResponse;
    public static Action<int>? KnowlodgeChangeEvent;
    /// <summary>
    /// The argument is an int: a long of 3,000,000,000 cast to it unchecked becomes -1,294,967,296,
    /// so a larger value must be limited before the raise.
    /// </summary>
    public static Action<int>? SliverCoinChangeEvent;
    public static Action<int>? GoldIngoldChangeEvent;
    public static Action<int>? PopularityChangeEvent;
    public static Action? FieldDefault;

    // Item requests to the transport
    public static Action? OnSendMsgToRequestAllItem;
    /// <summary>
    /// An int widens to long by itself, so three int arguments in the wrong order still compile
    /// here.
    /// </summary>
    public static Action<int, long, int>? OnSendMsgToUseItem;
    public static Action<int, int>? OnSendMsgToCompoudItem;

    // Connection and application
    public static Action<long, long>? OnHeartbeat;
    public static Action? OnSocketClosed;
    public static Action? OnSocketConnectionTimeout;
    public static Action? OnLoginFailed;
    /// <summary>
    /// The callback may be null, so a handler calls it with ?.Invoke. Two handlers would receive
    /// the same callback, and it runs twice if both call it.
    /// </summary>
    public static Action<Action<bool>?>? OnSocketReconnect;
    public static Action? OnSocketReconnectFailed;
    public static Action<int>? OnServerKickOut;
    public static Action<bool>? OnWaitingResponse;
    public static Action<int>? OnWaitingResponseUpdate;
    public static Action? OnNetworkNotReachable;
    public static Action? OnGotoLaunch;
    public static Action? OnIntoApplicationFront;
    public static Action? OnIntoApplicationBackground;
}
