using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Server.Requests;

/// <summary>Agrees at once, as the login creates the player.</summary>
public class CreateRoleRequest() : RequestHandler<MsgCreateRoleRequest>(MessageCode.MSG_REQUEST_CREATE_ROLE)
{
    protected override void Answer(MsgCreateRoleRequest request) =>
        Send(MessageCode.MSG_RESPONSE_LOGIN, new MsgXLoginResponse());
}
