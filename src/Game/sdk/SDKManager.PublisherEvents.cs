/*
 * Reports gameplay moments to two receivers: the publisher's log, which is given a bare event
 * name, and analytics, which is given the name with its properties. Events that go to both under
 * one name can use PublishAndTrack, and PublishAndTrackOnce puts a flag check in front of it.
 * Other methods call PelkoSDK.LogEvent and Track themselves, for instance where the publisher's
 * name differs or has an id in it. Login keeps a flag of its own through SDKEvents, one for each
 * player id.
 */
using Tarnwik.Game.Sdk.Publisher;

namespace Tarnwik.Game.Sdk;

// Events of the feature modules that go to the publisher's event log as well as to analytics.
public sealed partial class SDKManager
{
    /// <summary>
    /// Part of a stored key: with another suffix, players who have logged in before would count as
    /// first logins again.
    /// </summary>
    private const string LoginFlagSuffix = "_player_login";
    private const string PlayerCreatedEvent = "Creat_Charater_island";
    private const string SecondLevelEvent = "Character_Lv_02_island";

    public void Login(string playerId)
    {
        // Player "42" gets the key "42_player_login", so several players on one device each have
        // their own first login.
        string flag = playerId + LoginFlagSuffix;
        // Must be read before the flag is set on the next line; afterwards it would be false for
        // everyone.
        bool isFirstLogin = !SDKEvents.HasLogFlag(flag);
        SDKEvents.SetLogFlag(flag);
        Track(SDKEvents.PLAYER_LOGIN, ("is_first_login", isFirstLogin));
        // The publisher is not told whether this was the first login, as that is a property and
        // only analytics receives it.
        PelkoSDK.LogEvent(SDKEvents.PLAYER_LOGIN);
    }

    public void LoadLoginPageComplete() => PublishAndTrackOnce(SDKEvents.LOAD_LOGIN_PAGE_COMPLETE);

    public void CreatePlayer(int gender, int roleId)
    {
        // The publisher knows this moment by its own name, so create_player reaches analytics
        // alone. That difference in names rules out PublishAndTrack here.
        PelkoSDK.LogEvent(PlayerCreatedEvent);
        // The roleId argument is reported as gender_image_id, not as role_id.
        Track(SDKEvents.CREATE_PLAYER, ("gender_id", gender), ("gender_image_id", roleId));
    }

    public void PVPlayEnds() => PublishAndTrack(SDKEvents.PV_PLAY_ENDS);

    public void CollectLeader() => PublishAndTrack(SDKEvents.COLLECT_LEADER);

    /// <summary>
    /// True reports the "self" event and false the "girl" event; no property repeats the choice.
    /// </summary>
    public void ChooseArtificialRespiration(bool self) =>
        PublishAndTrack(
            self ? SDKEvents.CHOOSE_ARTIFICIAL_RESPIRATION_SELF : SDKEvents.CHOOSE_ARTIFICIAL_RESPIRATION_GIRL
        );

    public void GetFirstRole() => PublishAndTrackOnce(SDKEvents.GET_FIRST_ROLE);

    public void GetRole(int roleId)
    {
        Track(SDKEvents.GET_ROLE, ("role_id", roleId));
        PelkoSDK.LogEvent(SDKEvents.GET_ROLE);
    }

    public void ActivateRestaurant() => PublishAndTrack(SDKEvents.ACTIVATE_RESTAURANT);

    public void GetAffinityFromRestaurantEvent(bool hasAffinity, int conversation_id) =>
        PublishAndTrack(
            hasAffinity
                ? SDKEvents.GET_AFFINITY_FROM_RESTAURANT_EVENT
                : SDKEvents.GET_NO_AFFINITY_FROM_RESTAURANT_EVENT,
            ("conversation_id", conversation_id)
        );

    public void GetCrabEnergy() => PublishAndTrack(SDKEvents.GET_CRAB_ENERGY);

    public void PlayerTutorialComplete() => PublishAndTrack(SDKEvents.PLAYER_TUTORIAL_COMPLETE);

    /// <summary>
    /// Takes no travel id, since PublishAndTrackOnce has no room for properties. TravelComplete is
    /// the one that carries the details.
    /// </summary>
    public void FirstTravel() => PublishAndTrackOnce(SDKEvents.FIRST_TRAVEL_COMPLETE);

    /// <summary>
    /// The caller decides what counts as a first travel; the flag behind FirstTravel is not
    /// consulted.
    /// </summary>
    public void TravelComplete(int TravelEventId, bool isFirstTravel) =>
        PublishAndTrack(
            SDKEvents.TRAVEL_COMPLETE,
            ("travel_event_id", TravelEventId),
            ("is_first_travel", isFirstTravel)
        );

    public void RestaurantEventComplete(int conversation_id) =>
        PublishAndTrack(SDKEvents.RESTAURANT_EVENT_COMPLETE, ("conversation_id", conversation_id));

    public void ActivateDormitory() => PublishAndTrack(SDKEvents.ACTIVATE_DORMITORY);

    /// <summary>
    /// The flag only selects the event name, so analytics sees the conversation id but no "owned"
    /// property.
    /// </summary>
    public void GetAffinityFromDormitoryEvent(bool owned, int conversation_id) =>
        PublishAndTrack(
            owned ? SDKEvents.GET_AFFINITY_FROM_DORMITORY_EVENT : SDKEvents.GET_NO_AFFINITY_FROM_DORMITORY_EVENT,
            ("conversation_id", conversation_id)
        );

    public void ActivateBathroom() => PublishAndTrack(SDKEvents.ACTIVATE_BATHROOM);

    public void ChooseEnterBathroom(bool enter, int conversation_id) =>
        PublishAndTrack(
            enter ? SDKEvents.CHOOSE_ENTER_BATHROOM : SDKEvents.CHOOSE_NOT_ENTER_BATHROOM,
            ("conversation_id", conversation_id)
        );

    public void GetAffinityFromBathroomEvent(bool owned, int conversation_id) =>
        PublishAndTrack(
            owned ? SDKEvents.GET_AFFINITY_FROM_BATHROOM_EVENT : SDKEvents.GET_NO_AFFINITY_FROM_BATHROOM_EVENT,
            ("conversation_id", conversation_id)
        );

    public void GetAffinityFromPersonalEvent(bool owned, int conversation_id) =>
        PublishAndTrack(
            owned ? SDKEvents.GET_AFFINITY_FROM_PERSONAL_EVENT : SDKEvents.GET_NO_AFFINITY_FROM_PERSONAL_EVENT,
            ("conversation_id", conversation_id)
        );

    public void GetPhoto(int itemId) => PublishAndTrack(SDKEvents.GET_PHOTO, ("item_id", itemId));

    public void UpgradeBonfire(int level) => PublishAndTrack(SDKEvents.UPGRADE_BONFIRE, ("level", level));

    public void ActivateBuilding(int buildingId) =>
        PublishAndTrack(SDKEvents.ACTIVATE_BUILDING, ("building_id", buildingId));

    public void UpgradeBuilding(int buildingId, int level) =>
        PublishAndTrack(SDKEvents.UPGRADE_BUILDING, ("building_id", buildingId), ("upgrade_level", level));

    public void PlayerLevelUp(int level)
    {
        PelkoSDK.LogEvent(SDKEvents.PLAYER_LEVEL_UP);
        // Level 2 sends two publisher events, player_level_up and this one, but a single analytics
        // event. The test is for exactly 2, so a call with 3 does not send it.
        if (level == 2)
        {
            PelkoSDK.LogEvent(SecondLevelEvent);
        }

        Track(SDKEvents.PLAYER_LEVEL_UP, ("player_up_level", level));
    }

    /// <summary>
    /// The talentId argument goes out under role_id.
    /// </summary>
    public void RoleLevelUp(int talentId, int level) =>
        PublishAndTrack(SDKEvents.ROLE_LEVEL_UP, ("role_id", talentId), ("role_up_level", level));

    public void PassStage(int stageId)
    {
        Track(SDKEvents.PASS_STAGE, ("stage_id", stageId));
        // The publisher's log takes no properties, so the id moves into the name: stage 12 becomes
        // "pass_stage_12", while analytics gets pass_stage with stage_id 12.
        PelkoSDK.LogEvent(string.Format(SDKEvents.PASS_STAGE_X, stageId));
    }

    public void ChapterChallengeComplete(int chapter)
    {
        Track(SDKEvents.CHAPTER_CHALLENGE_COMPLETE, ("chapter", chapter));
        PelkoSDK.LogEvent(string.Format(SDKEvents.CHAPTER_CHALLENGE_COMPLETE_X, chapter));
    }

    public void ClaimIndustryMissionRewards(int taskId)
    {
        Track(SDKEvents.CLAIM_INDUSTRY_MISSION_REWARDS, ("task_id", taskId));
        // Task 7 becomes "claim_industry_mission_rewards_7" for the publisher.
        PelkoSDK.LogEvent(string.Format(SDKEvents.CLAIM_INDUSTRY_MISSION_REWARDS_X, taskId));
    }

    public void ClaimMainMissionRewards(int taskId)
    {
        Track(SDKEvents.CLAIM_MAIN_MISSION_REWARDS, ("task_id", taskId));
        PelkoSDK.LogEvent(string.Format(SDKEvents.CLAIM_MAIN_MISSION_REWARDS_X, taskId));
    }

    /// <summary>
    /// The properties go to Track only. Called without any, it passes an empty span. The publisher
    /// comes first, so an exception from LogEvent would keep the event from analytics too.
    /// </summary>
    private void PublishAndTrack(string eventName, params ReadOnlySpan<(string Key, object Value)> props)
    {
        PelkoSDK.LogEvent(eventName);
        Track(eventName, props);
    }

    /// <summary>Once on this device. The event's name is also the key of its flag.</summary>
    private void PublishAndTrackOnce(string eventName)
    {
        // The check comes before both sends, so a false answer silences the publisher and
        // analytics together.
        if (RaiseFlag(eventName))
        {
            PublishAndTrack(eventName);
        }
    }
}
