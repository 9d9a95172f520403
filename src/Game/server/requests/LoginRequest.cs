/*
 * Has the stage service initialise its data, then looks up the player and reports the outcome as 0
 * for found or -1 for none.
 */
using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Server.Requests;

/// <summary>Answers whether there is a player.</summary>
public class LoginRequest() : RequestHandler<MsgXLoginRequest>(MessageCode.MSG_REQUEST_LOGIN)
{
    protected override void Answer(MsgXLoginRequest request)
    {
        StageService.Instance.DataInit();
        var player = PlayerService.Instance.GetPlayer();
        Send(MessageCode.MSG_RESPONSE_LOGIN, new MsgXLoginResponse { Result = player is null ? -1 : 0 });
        if (player is not null)
        {
            // Runs after the response has gone out, so the response cannot reflect what this
            // changes.
            PlayerService.Instance.CheckTodayReflush(player);
        }
    }
}
