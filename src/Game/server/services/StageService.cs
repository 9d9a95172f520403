/*
 * Keeps the player's progress through the stages in StageModel objects, which are held in
 * Current.Game and saved through DBManager. LoginInit must fill Current.Game first, since the
 * other methods look stages up there. A finished fight enters at challengeFinish, which pays the
 * waves, marks the stars earned and, on a first win, opens the next stage. Star rewards are paid
 * later and one at a time by gainStageReward, which moves a star from Earned to Taken.
 */
using static Tarnwik.Game.Server.Values.EErrorCode;

namespace Tarnwik.Game.Server.Services;

/// <summary>Unlocks stages, settles fights and pays star rewards.</summary>
public partial class StageService : SafeSingleton<StageService>
{
    private const int FirstStage = 1;
    /// <summary>
    /// What calcResultIndex yields when no star is reached: a count of 0, less 1.
    /// </summary>
    private const int NoStar = -1;

    /// <summary>Whether a stage may be challenged, and if a building stands in the way, which and at what level.</summary>
    public record RetVO(EErrorCode code, int buildingId = 0, int limitLevel = 0)
    {
        public bool isSpecail => code == E_StageBuildingLevelLimit;
    }

    public void LoginInit()
    {
        var stages = DBManager.Instance.AllRecords<StageModel>();
        stages.ForEach(Current.Game.addStage);
        if (stages.Count == 0)
        {
            createStage(FirstStage);
        }
    }

    public void createStage(int stageId)
    {
        // Makes repeated calls harmless: a stage already held gets no second row and keeps its
        // progress.
        if (Current.Game.getStage(stageId) is not null)
        {
            return;
        }

        var stage = new StageModel { stageId = stageId };
        DBManager.Instance.Insert(stage);
        Current.Game.addStage(stage);
    }

    /// <summary>A condition on a building that the scene lacks passes, as it does for buildings.</summary>
    public RetVO canStageChallenge(int stageId)
    {
        if (findLevel(stageId) is not { } level)
        {
            return new(E_StageNotExisted);
        }

        if (Current.Game.getStage(stageId) is null)
        {
            TipUtils.logError($"stageId is invaild,cannot find StageModel,stageId:{stageId}");
            return new(E_StageNotUnlock);
        }
        // A condition of fewer than two cells does not match the pattern and so sets no limit.
        // With a needed level of 3, a building at level 2 is refused and its id and the 3 are
        // returned; at level 3 it passes.
        if (
            level.challengeCondition is [var key, var needed, ..]
            && Current.Scene.getBuilding(key.Text) is { } building
            && building.Level() < needed.Int
        )
        {
            return new(E_StageBuildingLevelLimit, building.Id(), needed.Int);
        }

        return new(E_Success);
    }

    /// <param name="waveNum">The waves repelled.</param>
    /// <param name="hpRate">The share of the wall's health that is left.</param>
    /// <param name="defenceTime">The seconds defended.</param>
    public void challengeFinish(int stageId, bool bSuccess, int waveNum, double hpRate, int defenceTime)
    {
        // The prologue has no row, but its fight also waits for an answer, as does one of a stage that is not open.
        if ((stageId == MathUtils.ZeroStageId ? null : findStage(stageId)) is not { } stage)
        {
            GameDataEvent.ChallengeFinishReward?.Invoke([]);
            return;
        }

        if (findLevel(stageId) is not { } level)
        {
            return;
        }

        TipUtils.log(
            $"challengeFinish,stageId:{stageId},waveNum;{waveNum},bSuccess={bSuccess},defenceTime={defenceTime}"
        );
        // Waves pay on a defeat too. SelectMany is lazy, so the drops are rolled and granted while
        // mergeReward runs through them; going through the sequence a second time would grant them
        // again.
        var rewards = StaticUtils.mergeReward(getWaveRewardItems(level, waveNum).SelectMany(giveItemDropReward));
        if (bSuccess)
        {
            recordWin(stage, level, hpRate);
        }

        // The longest defence is kept, whether the fight was won or lost.
        stage.defenceTime = Math.Max(stage.defenceTime, defenceTime);
        GameDataEvent.ChallengeFinishReward?.Invoke(rewards);

        // Challenge is still false only before the first win, as completeFirstWin sets it. Later
        // wins can add stars but do not open the next stage again.
        if (bSuccess && !stage.Challenge)
        {
            completeFirstWin(stage);
        }

        // Saves the stars, the health share, the time and the Challenge flag together, so it has
        // to stay below completeFirstWin.
        DBManager.Instance.UpdateModel(stage);
        report(stageId, bSuccess, hpRate, defenceTime);
    }

    /// <summary>The reward items that a number of repelled waves earn.</summary>
    public IEnumerable<int> getWaveRewardItems(levelTable level, int waveNum) =>
        level.waveReward.ToInts().Take(waveNum);

    /// <summary>The index of the highest star that a share of wall health reaches, or -1.</summary>
    public int calcResultIndex(levelTable level, double killHpRate) =>
        level.starReward.TakeWhile(star => killHpRate >= star[0].Double / 100).Count() - 1;

    /// <summary>
    /// Relies on consecutive stage ids: after stage 4 it looks for row 5, and a missing row means
    /// that the last stage was won.
    /// </summary>
    public void activityNextStage(int stageId)
    {
        var next = stageId + 1;
        if (DataManager.instance.GetDataById<levelTable>(next) is null)
        {
            TipUtils.logError("already last stage!");
            return;
        }

        // Created before the event and the building checks, so that they can already find the new
        // stage in Current.Game.
        createStage(next);
        GameDataEvent.ActiviteOneStage?.Invoke(next);
        BuildingService.Instance.challengeStageActivateBuilding(next);
        BuildingService.Instance.challengeBuilding();
    }

    /// <param name="index">The star, from 1 to 3.</param>
    public void gainStageReward(int stageId, int index)
    {
        TipUtils.log($"gainStageReward,stageId:{stageId},index;{index}");
        if (findLevel(stageId) is not { } level)
        {
            return;
        }

        // Guarantees an entry for each star, so that index - 1 stays in range once checkStarReward
        // has accepted the index.
        if (level.starReward.Count < StageModel.StarCount)
        {
            Log.Error($"levelxml starReward data is invaild,stageId:{stageId},index:{index}");
            return;
        }

        if (findStage(stageId) is not { } stage || TipUtils.refuse(checkStarReward(stage, level, index)))
        {
            return;
        }

        // Marked and saved before the drops are granted: if granting fails, the star cannot be
        // claimed a second time.
        stage.setStarReward(index, StageModel.Taken);
        DBManager.Instance.UpdateModel(stage);
        // The second cell of a star's entry is the reward item's id; the first is the health
        // threshold. Star 2 reads starReward[1][1].
        var rewards = StaticUtils.mergeReward(giveItemDropReward(level.starReward[index - 1][1].Int));
        GameDataEvent.GainReward?.Invoke(rewards);
    }

    /// <summary>Opens a reward item: rolls and grants each of its drops.</summary>
    public List<(int itemId, double amount)> giveItemDropReward(int itemId)
    {
        var item = DataManager.instance.GetDataById<ItemTable>(itemId);
        if (item is { Droppackid.Count: > 0 })
        {
            return DropService.Instance.dropAll(item.Droppackid);
        }

        Log.Error(
            item is null ? $"Itemxml isnot existed,itemId:{itemId}" : $"Item Droppackid.Count is 0,itemId:{itemId}"
        );
        // An empty list, not null, lets callers merge the result without a check.
        return [];
    }

    /// <summary>The table row of a stage; a missing one is logged.</summary>
    public levelTable? findLevel(int stageId)
    {
        var level = DataManager.instance.GetDataById<levelTable>(stageId);
        if (level is null)
        {
            Log.Error($"levelxml isnot existed levelTable,stageId:{stageId}");
        }

        return level;
    }

    /// <summary>A stage that is not open, where only an open one can be, is a fault.</summary>
    private static StageModel? findStage(int stageId)
    {
        var stage = Current.Game.getStage(stageId);
        if (stage is null)
        {
            Log.Error($"stageId is invaild,cannot find StageModel,stageId:{stageId}");
        }

        return stage;
    }

    /// <summary>
    /// A star not yet earned and one already taken get codes of their own. A star out of range, an
    /// entry without a second cell and an item id of 0 all fall through to the log at the end and
    /// are refused as already gained.
    /// </summary>
    private static EErrorCode checkStarReward(StageModel stage, levelTable level, int star)
    {
        if (star is >= 1 and <= StageModel.StarCount)
        {
            var state = stage.getStarReward(star);
            if (state != StageModel.Earned)
            {
                return state == StageModel.Taken ? E_AlreadyGainReward : E_StageStarNoReward;
            }

            var entry = level.starReward[star - 1];
            if (entry.Count < 2)
            {
                Log.Error($"starReward data is invaild,stageId:{stage.stageId}");
            }
            else if (entry[1].Int != 0)
            {
                return E_Success;
            }
        }

        Log.Error($"not gain starReward,stageId:{stage.stageId}");
        return E_AlreadyGainReward;
    }

    private static void report(int stageId, bool isWon, double hpRate, int defenceTime)
    {
        SDKManager.Instance.ChallengeStage(stageId, isWon ? 1 : 0, isWon ? 0 : 1);
        if (isWon)
        {
            SDKManager.Instance.ChallengeStageComplete(stageId, hpRate);
        }
        else
        {
            SDKManager.Instance.ChallengeStageFail(stageId, defenceTime);
        }
    }

    private void recordWin(StageModel stage, levelTable level, double hpRate)
    {
        // The thresholds are percentages and hpRate is a fraction. With thresholds of 30, 60 and
        // 100, a rate of 0.7 passes two and gives index 1, so stars 1 and 2 are earned. Counting
        // stops at the first miss, so the thresholds must ascend.
        var index = calcResultIndex(level, hpRate);
        if (index == NoStar)
        {
            TipUtils.logError($"calcResultIndex invaild levelTable,index:{index},killHpRate;{hpRate}");
        }

        // Index -1 gives no pass through the loop, and the cap covers a row with more entries than
        // StarCount. Only stars not earned before are changed, or a taken one could be claimed
        // again.
        for (var star = 1; star <= Math.Min(index + 1, StageModel.StarCount); star++)
        {
            if (stage.getStarReward(star) == StageModel.NotEarned)
            {
                stage.setStarReward(star, StageModel.Earned);
            }
        }

        if (hpRate > stage.hpRate)
        {
            stage.hpRate = hpRate;
        }
    }

    private void completeFirstWin(StageModel stage)
    {
        // Set first, because checkTaskChallengeStage counts the stages whose flag is set; later,
        // this win would be missing from the count.
        stage.Challenge = true;
        BuildingService.Instance.challengeStageActivateBuilding(stage.stageId);
        activityNextStage(stage.stageId);
        TaskService.Instance.checkTaskChallengeStage(stage.stageId);
        GameDataEvent.ChallengeFirstStageFinished?.Invoke(stage.stageId);
    }
}
