/*
 * Redraws the whole clock from TarnwikTimer on opening and on every timer tick, keeping no time of
 * its own. UpdateUI runs four steps that do not depend on each other: the digits, day or night,
 * the five periods and the hand.
 */
namespace Tarnwik.Game.Views.Timekeeping;

/// <summary>The village clock: the time of day, and which of the five periods of the villagers' day it is.</summary>
public class UIClock : UIBase
{
    private const float FullTurn = 360;

    // What is shown only during each period, and the period's labels.
    public Node?[]? clockObj1;
    public Node?[]? clockObj2;
    public Node?[]? clockObj3;
    public Node?[]? clockObj4;
    public Node?[]? clockObj5;
    public Label?[]? clockText1;
    public Label?[]? clockText2;
    public Label?[]? clockText3;
    public Label?[]? clockText4;
    public Label?[]? clockText5;

    public Node?[]? DayTimeObj;
    public Node?[]? NightTimeObj;

    /// <summary>The hand: upright at midnight, once round in a day.</summary>
    public Node? ClockArray;
    public Color colorInTime = Color.White;
    public Color colorUnInTime = new(0.5f, 0.5f, 0.5f, 1);
    public Label? TextGameTime;

    public override void Init(Action<UIBase>? onPopUp, UIPanelType type, object[] datas)
    {
        base.Init(onPopUp, type, datas);
        UpdateUI();
    }

    public override void UpdateUI()
    {
        initTime();
        initDayNight();
        initTimeArea();
        updateClockHand();
    }

    protected override void Subscribe(Subscription on) => on.To(ref TarnwikTimer.OnTimerTick, onTimerTick);

    private void onTimerTick(int minute) => UpdateUI();

    /// <summary>
    /// The hh part leaves out whole days, so 1500 minutes would read 01:00.
    /// </summary>
    private void initTime() => TextGameTime?.Text = TimeSpan.FromMinutes(TarnwikTimer.TotalMinute).ToString(@"hh\:mm");

    private void initDayNight()
    {
        // Day or night is the timer's own answer and is not derived from the five periods below.
        var isDay = TarnwikTimer.instance.IsDayTime();
        UICommon.SetVisible(DayTimeObj, isDay);
        UICommon.SetVisible(NightTimeObj, !isDay);
    }

    private void initTimeArea()
    {
        // The periods must join without gap or overlap, each ending at the hour where the next
        // begins, so that exactly one is lit at any hour of the day.
        ShowPeriod(clockObj1, clockText1, fromHour: 0, toHour: 6);
        ShowPeriod(clockObj2, clockText2, fromHour: 6, toHour: 12);
        ShowPeriod(clockObj3, clockText3, fromHour: 12, toHour: 15);
        ShowPeriod(clockObj4, clockText4, fromHour: 15, toHour: 21);
        ShowPeriod(clockObj5, clockText5, fromHour: 21, toHour: 24);
    }

    private void ShowPeriod(Node?[]? highlights, Label?[]? labels, int fromHour, int toHour)
    {
        var hour = TarnwikTimer.TotalMinute / TimeUtil.ONE_HOUR_MINUTE;
        // The start belongs to the period and the end does not: hour 12 lights the third period,
        // not the second.
        var isNow = hour >= fromHour && hour < toHour;
        UICommon.SetVisible(highlights, isNow);
        foreach (var label in labels ?? [])
        {
            // Labels stay visible and only change colour, unlike the highlights, which are hidden
            // outside their period.
            label?.Color = isNow ? colorInTime : colorUnInTime;
        }
    }

    /// <summary>
    /// The angle falls from 360 as the day goes on: 270 at 06:00, 180 at noon, 90 at 18:00. The
    /// cast to float keeps the fraction of the day from being cut to a whole number.
    /// </summary>
    private void updateClockHand() =>
        ClockArray?.LocalAngle = (1 - (float)TarnwikTimer.TotalMinute / TimeUtil.ONE_DAY_MINUTE) * FullTurn;
}
