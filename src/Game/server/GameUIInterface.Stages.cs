/*
 * Answers questions about stages, star rewards and the monster book from Current.Game, read again
 * on every call. A stage that getStage does not find fails the property pattern and counts as not
 * won. The reward previews use the level table instead: each picks item ids from a level and
 * CountRewardItems turns them into counts.
 */
namespace Tarnwik.Game.Server;

public partial class GameUIInterface
{
    public List<StageModel> GetAllStage() => Current.Game.getAllStage();

    public StageService.RetVO CanStageChallenge(int stageId) => StageService.Instance.canStageChallenge(stageId);

    public bool IsStageChallegeSuccess(int stageId) => Current.Game.getStage(stageId) is { Challenge: true };

    /// <summary>
    /// Compares by order, so the third reward passes from Earned upward, while HasStarBoxCanGain
    /// wants exactly Earned.
    /// </summary>
    public bool IsPerfectChallenge(int stageId) =>
        Current.Game.getStage(stageId) is { RewardThird: >= StageModel.Earned };

    public bool CanQuickChallenge(int stageId) =>
        Current.Game.getStage(stageId) is { RewardThird: >= StageModel.Taken };

    public bool HasStarBoxCanGain() =>
        Current.Game.mapStage.Values.Any(stage =>
            stage
                is { RewardFirst: StageModel.Earned }
                    or { RewardSecond: StageModel.Earned }
                    or { RewardThird: StageModel.Earned }
        );

    /// <summary>
    /// The argument finds the building in the scene, but the stage comes from that building's own
    /// BuildingId(). An unknown building gives 0.
    /// </summary>
    public int GetStageIdFromBuildingId(int buildingId) =>
        Building(buildingId) is { } building ? StaticUtils.getStageIdFromBuildingId(building.BuildingId()) : 0;

    /// <summary>The reward items that so many repelled waves pay.</summary>
    public List<(int itemId, int count)> GetStageItemRewardPreview(int stageId, int waveNum) =>
        CountRewardItems(stageId, level => StageService.Instance.getWaveRewardItems(level, waveNum));

    public List<(int itemId, int count)> GetStageItemRewardPreview(int stageId) =>
        CountRewardItems(stageId, level => level.waveReward.ToInts());

    /// <summary>
    /// The item id is the second cell of a star entry, so entries with fewer than two cells are
    /// skipped.
    /// </summary>
    public List<(int itemId, int count)> GetStageItemStarRewardPreview(int stageId) =>
        CountRewardItems(stageId, level => level.starReward.Where(star => star.Count >= 2).Select(star => star[1].Int));

    public bool HasMonsterId(int monsterId) => GetMonster(monsterId) is not null;

    public MonsterModel? GetMonster(int monsterId) => Current.Game.getMonster(monsterId);

    /// <summary>Enters a monster in the monster book.</summary>
    public void AddMonstrId(int monsterId) => Current.Game.addMonster(monsterId, save: true);

    public bool HasNewMonster() => Current.Game.mapMonster.Values.Any(monster => monster.status == 0);

    /// <summary>
    /// Each occurrence of an id counts as one: ids 5, 8, 5 give (5, 2) and (8, 1), in order of
    /// first appearance. A stage without a level gives an empty list.
    /// </summary>
    private static List<(int itemId, int count)> CountRewardItems(
        int stageId,
        Func<levelTable, IEnumerable<int>> items
    ) =>
        StageService.Instance.findLevel(stageId) is { } level
            ? [.. items(level).GroupBy(id => id).Select(item => (item.Key, item.Count()))]
            : [];
}
