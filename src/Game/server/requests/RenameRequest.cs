/*
 * Hands the requested name to the player service, then sends an empty response that carries no
 * verdict on the name.
 */
using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Server.Requests;

/// <summary>Acknowledges a new name.</summary>
public class RenameRequest() : RequestHandler<MsgRenameRequest>(MessageCode.MSG_REQUEST_RENAME)
{
    protected override void Answer(MsgRenameRequest request)
    {
        PlayerService.Instance.ChangeNickname(request.Name);
        Send(MessageCode.MSG_RESPONSE_RENAME, new MsgRenameResponse());
    }
}
