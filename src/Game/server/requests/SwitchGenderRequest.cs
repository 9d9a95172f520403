/*
 * Has the player service change the gender, then sends an empty response; no target gender is read
 * from the request, which only triggers the change.
 */
using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Server.Requests;

/// <summary>Acknowledges a change of gender.</summary>
public class SwitchGenderRequest() : RequestHandler<MsgSwitchGenderRequest>(MessageCode.MSG_REQUEST_SWITCH_GENDER)
{
    protected override void Answer(MsgSwitchGenderRequest request)
    {
        PlayerService.Instance.Transsexual();
        Send(MessageCode.MSG_RESPONSE_SWITCH_GENDER, new MsgSwitchGenderResponse());
    }
}
