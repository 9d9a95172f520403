/*
 * Hands the requested location to the player service, then sends an empty response, which tells
 * the client only that the call returned.
 */
using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Server.Requests;

/// <summary>Acknowledges a new location.</summary>
public class ChangeLocationRequest() : RequestHandler<MsgChangeLocationRequest>(MessageCode.MSG_REQUEST_CHANGE_LOCATION)
{
    protected override void Answer(MsgChangeLocationRequest request)
    {
        PlayerService.Instance.ChangeLocation(request.Location);
        Send(MessageCode.MSG_RESPONSE_CHANGE_LOCATION, new MsgChangeLocationResponse());
    }
}
