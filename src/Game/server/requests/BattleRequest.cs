/*
 * Logs each battle request and hands its stage and role ids to the stage service; any outcome
 * stays on the server side.
 */
using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Server.Requests;

/// <summary>Takes a battle request, which gets no response.</summary>
public class BattleRequest() : RequestHandler<MsgBattleRequest>(MessageCode.MSG_REQUEST_STAGE_BATTLE)
{
    protected override void Answer(MsgBattleRequest request)
    {
        Log.Info("BattleRequest>received a msg...");
        StageService.Instance.StageBattle(request.StageId, request.RoleOid);
    }
}
