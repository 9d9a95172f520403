namespace Tarnwik.Game.Sdk;

// What the server, the start-up and the tutorial report. IsSDKOpen switches all of it off.
public sealed partial class SDKManager
{
    // Each is both a preference key and an event property.
    private const string WinCounter = "challenge_complete_count";
    private const string LossCounter = "challenge_fail_count";

    public void Loading100() => TrackIfOpen(SDKEvents.Loading100);

    public void NoviceGuidanceTarn(int stepId) => TrackIfOpen(SDKEvents.NoviceGuidance, ("guidance_steps_id", stepId));

    public void PlayerLogin(string playerId)
    {
        if (IsSDKOpen)
        {
            Login(playerId);
        }
    }

    /// <summary><paramref name="status"/> is the building's new <c>EBuildingState</c>.</summary>
    public void BuildingUnlock(int buildingId, int status) =>
        TrackIfOpen(SDKEvents.BuildingUnlock, ("buildingId", buildingId), ("status", status));

    public void UpgradeGroupItem(string GroupItem_id, int upgrade_level) =>
        TrackIfOpen(SDKEvents.UpgradeGroupItem, ("GroupItem_id", GroupItem_id), ("upgrade_level", upgrade_level));

    public void GainHero(int hero_id) => TrackIfOpen(SDKEvents.GetHero, ("hero_id", hero_id));

    public void HeroLevelUp(int hero_level) => TrackIfOpen(SDKEvents.HeroLevelUp, ("hero_level", hero_level));

    public void HeroUpStar(int hero_upStar_level) =>
        TrackIfOpen(SDKEvents.HeroUpStar, ("hero_upStar_level", hero_upStar_level));

    /// <summary>The two counts are increments; what is reported are the totals of all stages on this device.</summary>
    public void ChallengeStage(int stage_id, int challenge_complete_count, int challenge_fail_count)
    {
        if (!IsSDKOpen)
        {
            return;
        }

        int won = SDKEvents.GetLogFlag(WinCounter) + challenge_complete_count;
        int lost = SDKEvents.GetLogFlag(LossCounter) + challenge_fail_count;
        Track(SDKEvents.ChallengeStage, ("stage_id", stage_id), (WinCounter, won), (LossCounter, lost));
        if (challenge_complete_count != 0)
        {
            SDKEvents.SetLogFlag(WinCounter, won);
        }

        if (challenge_fail_count != 0)
        {
            SDKEvents.SetLogFlag(LossCounter, lost);
        }
    }

    /// <summary><paramref name="hpRate"/> is the share of its health that the wall kept.</summary>
    public void ChallengeStageComplete(int stage_id, double hpRate) =>
        TrackIfOpen(SDKEvents.ChallengeStageComplete, ("stage_id", stage_id), ("hpRate", hpRate));

    /// <summary><paramref name="time"/> is how long the wall held.</summary>
    public void ChallengeStageFail(int stage_id, int time) =>
        TrackIfOpen(SDKEvents.ChallengeStageFail, ("stage_id", stage_id), ("time", time));

    public void GainItem(int item_id, double get_num) =>
        TrackIfOpen(SDKEvents.GetItem, ("item_id", item_id), ("get_num", get_num));

    public void ConsItem(int item_id, double cons_num) =>
        TrackIfOpen(SDKEvents.ConsItem, ("item_id", item_id), ("cons_num", cons_num));

    public void MissionComplete(int task_id) => TrackIfOpen(SDKEvents.MissionComplete, ("task_id", task_id));

    /// <summary>1: died, 2: wizened, 3: escaped.</summary>
    public void VillagersDead(int dead_type) => TrackIfOpen(SDKEvents.VillagersDead, ("dead_type", dead_type));

    /// <summary>The "level" is the id of the activated tech.</summary>
    public void TechTreeLevelUp(int TechTree_level) =>
        TrackIfOpen(SDKEvents.TechTreeLevelUp, ("TechTree_level", TechTree_level));

    private void TrackIfOpen(string eventName, params ReadOnlySpan<(string Key, object Value)> props)
    {
        if (IsSDKOpen)
        {
            Track(eventName, props);
        }
    }
}
