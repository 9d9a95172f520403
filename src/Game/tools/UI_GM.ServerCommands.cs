using Tarnwik.Game.Net;
using Tarnwik.Protocol;
using Velmora.Comm.Message;

namespace Tarnwik.Game.Tools;

// Hands commands to a remote server. No answer is awaited.
public partial class UI_GM
{
    private const float SecondsBetweenServerCommands = 0.1f;

    /// <summary>Sends a line such as "-add item 1001 5": one prefix character, the command, and its parameters.</summary>
    public void ParseServerCmd(string txt)
    {
        var words = txt.Split(' ');
        if (words[0].Length < 2)
        {
            Toast(InvalidInput);
            return;
        }

        if (SendGMToServer(words[0][1..], string.Join('@', words[1..])))
        {
            Toast("已经发出指令");
        }

        CloseUI();
    }

    /// <summary>False when there is no connection, so that the message was dropped.</summary>
    public bool SendGMToServer(string cmd, string strParams) =>
        ClientController.Instance?.Send(MessageCode.MSG_REQUEST_GM, new MsgGMRequest { Cmd = cmd, Params = strParams })
        ?? false;

    /// <summary>Asks the server for an item, and completes when the next such command may follow.</summary>
    public Task addddItem(int id, long value)
    {
        try
        {
            ParseServerCmd($"-add item {id} {value}");
        }
        catch (Exception failure)
        {
            return Task.FromException(failure);
        }

        var waited = new TaskCompletionSource();
        UIDelay.After(SecondsBetweenServerCommands, waited.SetResult);
        return waited.Task;
    }
}
