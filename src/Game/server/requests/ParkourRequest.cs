using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Server.Requests;

/// <summary>Records one stage as passed, or a run of stages up to one that was passed before.</summary>
public class ParkourRequest() : RequestHandler<MsgParkourRequest>(MessageCode.MSG_REQUEST_STAGE_PARKOUR)
{
    private const int LongestRun = 1000;

    protected override void Answer(MsgParkourRequest request)
    {
        Log.Info("ParkourRequest>received a msg... ");
        var response = new MsgParkourResponse { IsContinue = request.IsContinue };
        if (request.IsContinue)
        {
            response.Count = RunFrom(request.StageId);
            StageService.Instance.ParkourFinishDrop();
        }
        else
        {
            response.State = StageService.Instance.Parkour(request.StageId, is10: false);
            response.Count = response.State == 0 ? 1 : 0;
        }

        Send(MessageCode.MSG_RESPONSE_STAGE_PARKOUR, response);
    }

    /// <returns>How many stages were passed after the first.</returns>
    private static int RunFrom(int stageId)
    {
        var passed = 0;
        for (; passed < LongestRun && StageService.Instance.Parkour(stageId, is10: true) == 0; passed++)
        {
            stageId = StageService.Instance.GetNextStageId(stageId);
        }

        return Math.Max(0, passed - 1);
    }
}
