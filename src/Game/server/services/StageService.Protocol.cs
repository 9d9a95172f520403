/*
 * Answers stage requests from the StageModel rows in the database, not from the stages held in
 * Current.Game. Where an answer depends on progress, it rests on whether a row exists or on the
 * highest saved stageId; the other answers are constants or empty. Nothing here adds a stage to
 * Current.Game.
 */
using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Server.Services;

// The answers to the protocol's stage requests. This game has no sections, bosses to wear down or likes, so most
// of them are fixed.
public partial class StageService
{
    public void DataInit() { }

    public void TryActiveLikesReward(int stageId) { }

    public void ParkourFinishDrop() { }

    public void StageBattle(int stageId, int roleId) { }

    public int GetNextStageId(int stageId) => 0;

    public long GetBossHp(int stageId) => 0;

    public int GetSectionId(int stageId) => 1;

    public int ReliveBattleRole(int roleId) => 0;

    public List<ChapterLikesInfo>? GetAllLikesRewardData() => null;

    public List<ItemInfo> TakeLikesReward(int chapterLikesId) => [];

    public List<StageModel> GetFinishedStageList() =>
        DBManager.Instance.QueryOrderByRecords<StageModel>("StageId", descending: false);

    public void JumpToStage(int jumpStageId) => findHighestStage();

    /// <summary>Saves a stage as passed, without unlocking it in this run.</summary>
    /// <returns>0, or the protocol's code for a stage that was passed before.</returns>
    public int Parkour(int stageId, bool is10)
    {
        // The existence of a row is the whole test; its Challenge flag is not read.
        if (DBManager.Instance.QueryFirstRecord<StageModel>(nameof(StageModel.stageId), stageId) is not null)
        {
            Log.Warning($"Parkour>already pass this stage:{stageId}");
            return TipConst.SCODE_STAGE_ALREADY_PASS;
        }

        DBManager.Instance.Insert(new StageModel { stageId = stageId });
        return 0;
    }

    public void StageBattlePreview(int stageId, int roleId)
    {
        var response = new MsgBattlePreviewResponse();
        // Without a row there is nothing to compare with, so the state alone carries the answer
        // and Win is left unset.
        if (findHighestStage() is not { } highest)
        {
            Log.Warning("StageBattlePreview>have not any StageModel");
            response.State = TipConst.SCODE_STAGE_HAVE_NO_STAGEMODEL;
        }
        else if (highest.stageId == stageId)
        {
            Log.Warning($"StageBattlePreview>already pass this stage:{stageId}");
            response.State = TipConst.SCODE_STAGE_ALREADY_PASS;
        }
        else
        {
            response.Win = 1;
        }

        // Sent after the branches, so that a refused preview is answered as well.
        ServerController.instance.Send(MessageCode.MSG_RESPONSE_STAGE_BATTLE_PREVIEW, response);
    }

    public List<ItemInfo> TakeReward(int stageId)
    {
        // The check decides only whether a warning is logged; the list is empty either way.
        if (!DBManager.Instance.HaveRow<StageModel>())
        {
            Log.Warning("have no StageModel");
        }

        return [];
    }

    /// <summary>
    /// Descending order puts the largest stageId first; null means that no stage is saved.
    /// </summary>
    private static StageModel? findHighestStage() =>
        DBManager.Instance.QueryOrderByRecord<StageModel>(nameof(StageModel.stageId), descending: true);
}
