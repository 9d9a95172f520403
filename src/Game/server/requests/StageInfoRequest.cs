/*
 * Answers with the progress through the stages, built from the stage service's list of finished
 * stages. The last entry of that list decides the reported stage and section, the next stage and
 * its boss HP. With nothing finished, a fixed answer points to stage 1.
 */
using Tarnwik.Game.Net;
using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Server.Requests;

/// <summary>Lists the saved stages. The request's body is not read.</summary>
public class StageInfoRequest : Callback
{
    public override MessageCode Code => MessageCode.MSG_REQUEST_STAGE_INFO;

    /// <summary>
    /// Deriving from Callback directly, not from RequestHandler, means that even a null or
    /// malformed body gets an answer.
    /// </summary>
    public override void Process(byte[]? data)
    {
        var stages = StageService.Instance.GetFinishedStageList();
        var response =
            stages.Count > 0
                ? Describe(stages)
                : new()
                {
                    StageId = 1,
                    Section = 1,
                    NextStageId = 1,
                };
        Log.Info($"StageInfoRequest>resp{(stages.Count > 0 ? 2 : 1)}:{response.NextStageId} ----------");
        ServerController.instance.Send(MessageCode.MSG_RESPONSE_STAGE_INFO, response);
    }

    private static MsgGetStageResponse Describe(List<StageModel> stages)
    {
        var service = StageService.Instance;
        // Relies on the list's order, and on Process having ruled out an empty list, for which
        // this index would throw.
        var last = stages[^1].stageId;
        var next = service.GetNextStageId(last);
        return new MsgGetStageResponse
        {
            StageId = last,
            Section = service.GetSectionId(last),
            NextStageId = next,
            BossHp = service.GetBossHp(next),
            Stages = { stages.Select(Describe) },
        };
    }

    private static StageInfo Describe(StageModel stage) =>
        new()
        {
            StageId = stage.stageId,
            Section = StageService.Instance.GetSectionId(stage.stageId),
            Reward = stage.Reward,
        };
}
