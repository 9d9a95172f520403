namespace Tarnwik.Game.Views;

/// <summary>The time left until a moment of the wall clock, for a display that is written once a second.</summary>
public sealed class Countdown
{
    private readonly SecondTicker ticker = new();

    /// <summary>In local ticks.</summary>
    private long finished_time;

    public bool isNeedUpdateTime { get; private set; }

    public TimeSpan Left => TimeSpan.FromTicks(finished_time - TimeUtil.GetCurrSystemTime());

    public bool IsOver => Left <= TimeSpan.Zero;

    public string LeftText => Left.ToString(@"hh\:mm\:ss");

    public void Start(long finishedTime)
    {
        finished_time = finishedTime;
        isNeedUpdateTime = true;
        ticker.Reset();
    }

    public void Stop() => isNeedUpdateTime = false;

    /// <summary>Call it every frame; true when the display is due.</summary>
    public bool Tick() => isNeedUpdateTime && ticker.Tick();
}
