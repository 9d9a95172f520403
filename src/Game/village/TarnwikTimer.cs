namespace Tarnwik.Game.Village;

/// <summary>The game clock: the minute of the game's day, which moves on every half second while the village is loaded.</summary>
public class TarnwikTimer : SingletonSceneUniversal<TarnwikTimer>
{
    /// <summary>From 0 to 1439. It keeps its last value when the village is gone.</summary>
    public static int TotalMinute;

    /// <summary>Raised on every tick with the minute after it, also while the clock is held.</summary>
    public static Action<int>? OnTimerTick;
    public static Action? OnTimerGM;

    /// <summary>Whether it is day, and whether the clock has just started rather than day or night begun.</summary>
    public static Action<bool, bool>? OnTimeStateChange;

    private bool isScenceReady;

    /// <summary>As last announced.</summary>
    private bool isDayTime;

    /// <summary>In game time.</summary>
    private double nextTick;

    public bool IsDayTime() => MathUtils.isDaytime(TotalMinute / TimeUtil.ONE_HOUR_MINUTE);

    public void StartTick()
    {
        TotalMinute = XScenceEvent.GetCurGameMinute?.Invoke() ?? 0;
        checkLockTime();
        nextTick = Clock.Time;
        announceDayTime(isInit: true);
    }

    public void OnTick()
    {
        TotalMinute++;
        checkLockTime();
        if (TotalMinute is < 0 or >= TimeUtil.ONE_DAY_MINUTE)
        {
            TotalMinute = 0;
        }

        OnTimerTick?.Invoke(TotalMinute);
        if (IsDayTime() != isDayTime)
        {
            announceDayTime(isInit: false);
        }
    }

    protected override void OnCreate() => XScenceEvent.OnScenceReady += onScenceReady;

    protected override void OnUpdate()
    {
        while (isScenceReady && Clock.Time >= nextTick)
        {
            nextTick += TimeUtil.TIME_SCALE;
            OnTick();
        }
    }

    protected override void OnDestroy() => XScenceEvent.OnScenceReady -= onScenceReady;

    /// <summary>
    /// Holds the morning until the kitchen's tutorial is done. A tutorial that is switched off counts every step as
    /// done.
    /// </summary>
    private static void checkLockTime()
    {
        if (GameEvent.TutorialFinished?.Invoke(MathUtils.TutorialIdKitchen) ?? true)
        {
            return;
        }

        var cap = GameUIInterface.Instance.IsFirstPlayStory()
            ? TimeUtil.TimeLock_game_start_tutorial
            : TimeUtil.TimeLock_kitchen_tutorial;
        TotalMinute = Math.Min(TotalMinute, cap);
    }

    private void onScenceReady(int scenceId)
    {
        isScenceReady = true;
        StartTick();
    }

    private void announceDayTime(bool isInit)
    {
        isDayTime = IsDayTime();
        OnTimeStateChange?.Invoke(isDayTime, isInit);
    }
}
