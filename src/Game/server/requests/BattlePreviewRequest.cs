using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Server.Requests;

/// <summary>Has the stage service answer whether a battle would be won.</summary>
public class BattlePreviewRequest()
    : RequestHandler<MsgBattlePreviewRequest>(MessageCode.MSG_REQUEST_STAGE_BATTLE_PREVIEW)
{
    protected override void Answer(MsgBattlePreviewRequest request)
    {
        Log.Info("BattleRequest>received a msg...");
        StageService.Instance.StageBattlePreview(request.StageId, request.RoleOid);
    }
}
