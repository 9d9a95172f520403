/*
 * Has the stage service take the likes reward of the requested chapter and reports the outcome as
 * a code, without listing the items.
 */
using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Server.Requests;

/// <summary>Answers whether a chapter's likes reward held anything.</summary>
public class TakeLikesRewardRequest()
    : RequestHandler<MsgTakeChapterLikesRewardRequest>(MessageCode.MSG_REQUEST_STAGE_TAKE_LIKES_REWARD)
{
    protected override void Answer(MsgTakeChapterLikesRewardRequest request)
    {
        var items = StageService.Instance.TakeLikesReward(request.ChapterLikesId);
        // One or more items give 0, and an empty list gives 101.
        Send(
            MessageCode.MSG_RESPONSE_STAGE_TAKE_LIKES_REWARD,
            new MsgTakeChapterLikesRewardResponse { Result = ResultOf(items) }
        );
    }
}
