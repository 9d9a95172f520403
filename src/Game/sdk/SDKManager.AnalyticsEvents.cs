/*
 * Reports gameplay and start-up moments to analytics, without involving the publisher's log. Each
 * method joins one name from SDKEvents with its property keys and passes them to Track in a single
 * call. Nothing is remembered or checked on the way, so calling a method twice reports twice, and
 * ids and amounts go out as the caller gave them. The property keys are literals, so renaming a
 * parameter leaves the reported data alone, while editing a key changes it.
 */
namespace Tarnwik.Game.Sdk;

// Events of the feature modules that go to analytics only.
public sealed partial class SDKManager
{
    public void RoleDispatch(int buildingId, int roleId) =>
        Track(SDKEvents.ROLE_DISPATCH, ("building_id", buildingId), ("role_id", roleId));

    /// <summary>
    /// The amount travels as get_num for gains and cons_num for losses, here and in the energy,
    /// dollar and diamond events. The event name gives the direction, and the sign of the number is
    /// not checked.
    /// </summary>
    public void GetItem(int itemId, long num) => Track(SDKEvents.GET_ITEM, ("item_id", itemId), ("get_num", num));

    public void ConsItem(int itemId, long num) => Track(SDKEvents.CONS_ITEM, ("item_id", itemId), ("cons_num", num));

    public void GetEnergy(long num) => Track(SDKEvents.GET_ENERGY, ("get_num", num));

    public void ConsEnergy(long num) => Track(SDKEvents.CONS_ENERGY, ("cons_num", num));

    public void GetDollars(long num) => Track(SDKEvents.GET_DOLLARS, ("get_num", num));

    public void ConsDollars(long num) => Track(SDKEvents.CONS_DOLLARS, ("cons_num", num));

    public void MiniGameCutFood() => Track(SDKEvents.MINIGAME_CUTFOOD);

    public void MiniGameCutFoodFail() => Track(SDKEvents.MINIGAME_CUTFOOD_FAIL);

    public void MeditationRoomFinish() => Track(SDKEvents.MEDITATION_ROOM_FINISH);

    public void BuyLotteryTicket(string lotteryType, string ticketType) =>
        Track(SDKEvents.BUY_LOTTERYTICKET, ("lottery_type", lotteryType), ("ticket_type", ticketType));

    public void GetGem() => Track(SDKEvents.GET_GEM);

    public void GemMatch() => Track(SDKEvents.GEM_MATCH);

    public void DuduInteractive() => Track(SDKEvents.DUDU_INTERACTIVE);

    /// <summary>
    /// Both levels come from the caller, which must therefore note the old level before it applies
    /// the upgrade.
    /// </summary>
    public void DuduSkillup(int skillId, int oldLevel, int newLevel) =>
        Track(SDKEvents.DUDU_SKILLUP, ("skill_id", skillId), ("old_level", oldLevel), ("new_level", newLevel));

    public void DanceShowFinish() => Track(SDKEvents.DANCESHOW_FINISH);

    public void GetDiamond(long num) => Track(SDKEvents.GET_DIAMOND, ("get_num", num));

    public void ConsDiamond(long num) => Track(SDKEvents.CONS_DIAMOND, ("cons_num", num));

    public void DuduExploreFinish() => Track(SDKEvents.DUDU_EXPLORE_FINISH);

    public void DuduFeed() => Track(SDKEvents.DUDU_FEED);

    public void PartolAdventure() => Track(SDKEvents.PARTOL_ADVENTURE);

    public void WorshipHallOfGlory() => Track(SDKEvents.WORSHIP_HALLOFGLORY);

    public void WorshipRanking() => Track(SDKEvents.WORSHIP_RANKING);

    public void StoreShopping(int itemId) => Track(SDKEvents.STORE_SHOPPING, ("item_id", itemId));

    public void PickBeachItems() => Track(SDKEvents.PICK_BEACHITEMS);

    public void ExchangeSkinShop(int skinId) => Track(SDKEvents.EXCHANGE_SKINSHOP, ("skin_id", skinId));

    /// <summary>
    /// The id is reported under level_id, not under a delivery key.
    /// </summary>
    public void DeliveryFinish(int id) => Track(SDKEvents.DELIVERY_FINISH, ("level_id", id));

    public void LoadingP100() => Track(SDKEvents.LOADING_P100);

    public void BarClose() => Track(SDKEvents.BAR_CLOSE);

    public void UpdateP100() => Track(SDKEvents.UPDATE_P100);

    public void StartGame() => Track(SDKEvents.START_GAME);

    /// <summary>
    /// Sends the same event name as SDKEvents.NoviceGuidance, with the step as a property, so one
    /// name covers all steps.
    /// </summary>
    public void NoviceGuidance(int stepId) => Track(SDKEvents.NOVICE_GUIDANCE, ("guidance_steps_id", stepId));

    public void BuildingUnlock(int buildingId) => Track(SDKEvents.BUILDING_UNLOCK, ("building_id", buildingId));

    /// <summary>
    /// The level goes under leader_up_level, a different key from the player_up_level of
    /// PlayerLevelUp.
    /// </summary>
    public void LeaderLevelUp(int level) => Track(SDKEvents.LEADER_LEVEL_UP, ("leader_up_level", level));

    /// <summary>
    /// Separate from ClaimMainMissionRewards, which reports the claim under another name. Both use
    /// task_id, so the two can be matched by it.
    /// </summary>
    public void MainMissionComplete(int taskId) => Track(SDKEvents.MAIN_MISSION_COMPLETE, ("task_id", taskId));

    public void CheckPhoto(int itemId) => Track(SDKEvents.CHECK_PHOTO, ("item_id", itemId));

    public void GetAffinityFromTeam(int roleId) => Track(SDKEvents.GET_AFFINITY_FROM_TEAM, ("role_id", roleId));

    public void GetAchievement(int achievementId) =>
        Track(SDKEvents.GET_ACHIEVEMENT, ("achievement_id", achievementId));

    public void GetAssistant(int assistantId) => Track(SDKEvents.GET_ASSISTANT, ("assistant_id", assistantId));

    public void AssistantService(int assistantId) => Track(SDKEvents.ASSISTANT_SERVICE, ("assistant_id", assistantId));

    /// <summary>
    /// Carries the assistant and the skill as separate ids, since the level belongs to the skill
    /// and not to the assistant.
    /// </summary>
    public void AssistantSkillLevelUp(int assistantId, int assistantSkillId, int assistantSkillUpLevel) =>
        Track(
            SDKEvents.ASSISTANT_SKILL_LEVEL_UP,
            ("assistant_id", assistantId),
            ("assistant_skill_id", assistantSkillId),
            ("assistant_skill_up_level", assistantSkillUpLevel)
        );

    public void AssistantGrowth(int assistantId, int assistantGrowthNum) =>
        Track(SDKEvents.ASSISTANT_GROWTH, ("assistant_id", assistantId), ("assistant_growth_num", assistantGrowthNum));

    public void AssistantPotential(int assistantId, int assistantPotentialNum) =>
        Track(
            SDKEvents.ASSISTANT_POTENTIAL,
            ("assistant_id", assistantId),
            ("assistant_potential_num", assistantPotentialNum)
        );

    /// <summary>
    /// The caller chooses between this method and the next one. The restaurant, dormitory, bathroom
    /// and personal events make that choice from a bool argument instead.
    /// </summary>
    public void GetAffinityFromBuilding(int buildingId) =>
        Track(SDKEvents.GET_AFFINITY_FROM_BUILDING, ("building_id", buildingId));

    public void GetNoAffinityFromBuilding(int buildingId) =>
        Track(SDKEvents.GET_NO_AFFINITY_FROM_BUILDING, ("building_id", buildingId));

    public void WheelOfFortune() => Track(SDKEvents.WHEEL_OF_FORTUNE);

    public void GemComplete() => Track(SDKEvents.GEM_COMPLETE);

    public void OpenLoginBox() => Track(SDKEvents.OPEN_LOGINBOX);

    /// <summary>
    /// SDKLogin calls this right after it has started the publisher's login, so the event marks the
    /// request and says nothing of its outcome.
    /// </summary>
    public void SDKLoginRequest() => Track(SDKEvents.SDK_LOGIN_REQUEST);

    /// <summary>
    /// The outcome is a property, so success and failure share one event name. OnSDKLogin does not
    /// call this; whoever handles the answer has to.
    /// </summary>
    public void SDKLoginResponse(bool result) => Track(SDKEvents.SDK_LOGIN_RESPONSE, ("result", result));

    /// <summary>
    /// The key is fucId, unlike the snake_case keys of the other events here.
    /// </summary>
    public void SkipPlot(int fucId) => Track(SDKEvents.SKIP_PLOT, ("fucId", fucId));
}
