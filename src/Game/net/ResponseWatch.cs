using Tarnwik.Protocol;

namespace Tarnwik.Game.Net;

/// <summary>Keeps the answers that are awaited and tells the pump when one is overdue. Its owner locks it.</summary>
internal sealed class ResponseWatch(MessagePump pump, Func<DateTime> now)
{
    private static readonly TimeSpan _waitingRespTime = TimeSpan.FromSeconds(2);

    /// <summary>By the code of the answer.</summary>
    private readonly Dictionary<int, (DateTime SentAt, bool Reported)> _waitingResps = [];

    /// <summary>An overdue answer has been reported, and the end of the wait has not.</summary>
    private bool _waitingPanelOpened;

    /// <summary>Starts to wait for a request's answer. A wait that is already running keeps its time.</summary>
    public void retainResp(int req)
    {
        if (RequestResponsePair.Pairs.TryGetValue(req, out int answer))
        {
            _waitingResps.TryAdd(answer, (now(), false));
        }
    }

    public void releaseRespRetain(int resp) => _waitingResps.Remove(resp);

    /// <summary>Forgets every wait and tells the pump so.</summary>
    public void initReqRespPairs()
    {
        _waitingResps.Clear();
        closeWaitResponse();
    }

    /// <summary>Reports at most one overdue answer, and returns how many are awaited, reported or not.</summary>
    public int Check()
    {
        if (_waitingResps.Count > 0)
        {
            ReportFirstOverdue();
        }
        else if (_waitingPanelOpened)
        {
            closeWaitResponse();
        }

        return _waitingResps.Count;
    }

    private void ReportFirstOverdue()
    {
        var overdueIfSentBy = now() - _waitingRespTime;
        foreach (var (answer, wait) in _waitingResps)
        {
            if (wait.Reported || wait.SentAt > overdueIfSentBy)
            {
                continue;
            }

            _waitingResps[answer] = wait with { Reported = true };
            _waitingPanelOpened = true;
            pump.Push(MessagePack.Of(MessageCode.MSG_RESPONSE_WAITING_RESPONSE));
            return;
        }
    }

    private void closeWaitResponse()
    {
        _waitingPanelOpened = false;
        pump.Push(MessagePack.Of(MessageCode.MSG_RESPONSE_CLOSE_WAITING));
    }
}
