/*
 * Passes the request's role id to the stage service and returns its result code unchanged in the
 * response, so the service alone decides the outcome.
 */
using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Server.Requests;

/// <summary>Answers whether a role was revived.</summary>
public class BattleReliveRoleRequest()
    : RequestHandler<MsgBattleReliveRoleRequest>(MessageCode.MSG_REQUEST_STAGE_BATTLE_RELIVE)
{
    protected override void Answer(MsgBattleReliveRoleRequest request)
    {
        var result = StageService.Instance.ReliveBattleRole(request.RoleOid);
        Send(MessageCode.MSG_RESPONSE_STAGE_BATTLE_RELIVE, new MsgBattleReliveRoleResponse { Result = result });
    }
}
