/*
 * Sends the profile message that the player service builds; the request must parse, but none of
 * its fields are read.
 */
using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Server.Requests;

/// <summary>Answers with the player's profile.</summary>
public class PlayerInfoRequest() : RequestHandler<MsgPlayerInfoRequest>(MessageCode.MSG_REQUEST_PLAYER_INFO)
{
    protected override void Answer(MsgPlayerInfoRequest request) =>
        Send(MessageCode.MSG_RESPONSE_PLAYER_INFO, PlayerService.Instance.MakePlayerResponse());
}
