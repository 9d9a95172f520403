/*
 * Has the stage service take the reward of the requested stage, then sends only a code: 0 if any
 * items came back, 101 if none did.
 */
using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Server.Requests;

/// <summary>Answers whether a stage's reward held anything.</summary>
public class TakeRewardRequest() : RequestHandler<MsgTakeStageRewardRequest>(MessageCode.MSG_REQUEST_STAGE_TAKE_REWARD)
{
    protected override void Answer(MsgTakeStageRewardRequest request)
    {
        var items = StageService.Instance.TakeReward(request.StageId);
        Send(MessageCode.MSG_RESPONSE_STAGE_TAKE_REWARD, new MsgTakeStageRewardResponse { Result = ResultOf(items) });
    }
}
