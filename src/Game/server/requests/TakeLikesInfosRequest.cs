/*
 * Fetches the reward data of the chapters from the stage service and sends it as one list.
 */
using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Server.Requests;

/// <summary>Lists the chapters' likes rewards.</summary>
public class TakeLikesInfosRequest()
    : RequestHandler<MsgChapterLikesInfoRequest>(MessageCode.MSG_REQUEST_STAGE_LIKES_INFOS)
{
    protected override void Answer(MsgChapterLikesInfoRequest request)
    {
        // A null list becomes an empty one, as adding null to a protobuf repeated field throws.
        var infos = StageService.Instance.GetAllLikesRewardData() ?? [];
        Send(MessageCode.MSG_RESPONSE_STAGE_LIKES_INFOS, new MsgChapterLikesInfoResponse { Infos = { infos } });
    }
}
