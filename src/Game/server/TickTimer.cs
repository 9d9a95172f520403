namespace Tarnwik.Game.Server;

/// <summary>A one-shot or periodic timer that is polled with the wall clock. All times are ticks.</summary>
public class TickTimer
{
    private bool running;
    private long interval = -1;
    private long nextTime = -1;

    /// <summary>Whether an interval of zero has been noticed already.</summary>
    private bool intervalCheckLog;
    private int hitCount;

    public TickTimer() { }

    public TickTimer(long interval, bool immediate = false) => start(interval, immediate);

    public void start(long interval, bool immediate = false)
    {
        this.interval = interval;
        hitCount = 0;
        nextTime = Current.Time + (immediate ? 0 : interval);
        running = true;
    }

    public void reStart() => start(interval);

    public void stop() => running = false;

    public bool isOnce(long now)
    {
        intervalCheckLog |= running && interval < 1;
        if (!isDue(now))
        {
            return false;
        }

        stop();
        hitCount++;
        return true;
    }

    /// <summary>Each firing moves on by exactly one interval, so missed firings are made up one per check.</summary>
    public bool isPeriod(long now)
    {
        if (running && interval < 1 && !intervalCheckLog)
        {
            intervalCheckLog = true;
            Log.Error("发现执行间隔为0的TickTimer，很可能会引起重大问题，请检查业务逻辑。");
        }

        if (!isDue(now))
        {
            return false;
        }

        nextTime += interval;
        hitCount++;
        return true;
    }

    public bool isStarted() => running;

    public long getInterval() => interval;

    public int getHitCount() => hitCount;

    public long getTimeLeft(long now) => running ? Math.Max(0, nextTime - now) : 0;

    public void setTimeNext(long time) => nextTime = time;

    public void onClockSetBack(long ticks) => nextTime -= ticks;

    private bool isDue(long now) => running && now >= nextTime;
}
