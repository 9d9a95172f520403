namespace Tarnwik.Game.Views;

/// <summary>The time left until a moment of the wall clock, for a display that is written once a second.</summary>
public sealed class Countdown
{
    private readonly SecondTicker ticker = new();

    /// <summary>In universal ticks.</summary>
    private Func<long> finished_time = () => 0;

    public bool isNeedUpdateTime { get; private set; }

    public TimeSpan Left => TimeSpan.FromTicks(finished_time() - TimeUtil.GetCurrSystemTime());

    public bool IsOver => Left <= TimeSpan.Zero;

    public string LeftText => Left.ToString(@"hh\:mm\:ss");

    public void Start(long finishedTime) => Start(() => finishedTime);

    /// <summary>Counts to a finish time that may move, as the village's deadlines do when the clock is set.</summary>
    public void Start(Func<long> finishedTime)
    {
        finished_time = finishedTime;
        isNeedUpdateTime = true;
        ticker.Reset();
    }

    public void Stop() => isNeedUpdateTime = false;

    /// <summary>Call it every frame; true when the display is due.</summary>
    public bool Tick() => isNeedUpdateTime && ticker.Tick();
}
