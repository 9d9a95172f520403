/*
 * Asks the player service to upgrade the world and turns its code into renown: 0 gives a renown of
 * 1, any other code gives 0.
 */
using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Server.Requests;

/// <summary>Answers with one renown if there is a player.</summary>
public class UpgradeWorldRequest() : RequestHandler<MsgUpgradeWorldRequest>(MessageCode.MSG_REQUEST_UPGRADE_WORLD)
{
    protected override void Answer(MsgUpgradeWorldRequest request)
    {
        var isDone = PlayerService.Instance.UpgrageWorld() == 0;
        Send(MessageCode.MSG_RESPONSE_UPGRADE_WORLD, new MsgUpgradeWorldResponse { Renown = isDone ? 1 : 0 });
    }
}
