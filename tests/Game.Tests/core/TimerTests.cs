/*
 * Adds timers with short delays, lets the world run and checks which callbacks were called. A
 * callback usually notes its own label in the shared list, which shows both how often and in what
 * order the timers fired.
 */
using Tarnwik.Game.Core.Timers;

namespace Tarnwik.Game.Tests.Core;

public sealed class TimerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<object?> fired = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_timer_fires_as_often_as_asked_and_a_manual_one_once_more()
    {
        TimerHelper.AddCallback(fired.Add, 0.1f, "plain", loops: 2);
        TimerHelper.AddCallback(fired.Add, 0.1f, "never", loops: 0);
        TimerManualHelper.AddCallback(fired.Add, 0.1f, "manual", loops: 2);

        world.Seconds(1);

        // With loops of 2 the plain timer fires twice and the manual one three times. Sorting
        // removes the order in which the two kinds took turns.
        Assert.Equal(["manual", "manual", "manual", "plain", "plain"], fired.Order());
    }

    [Fact]
    public void Only_real_time_timers_fire_while_the_game_is_paused()
    {
        Clock.Scale = 0;
        TimerHelper.AddCallback(fired.Add, 0.1f, "game");
        TimerHelper.AddCallback(fired.Add, 0.1f, "real", useRealTime: true);

        world.Seconds(1);

        Assert.Equal(["real"], fired);
    }

    [Fact]
    public void A_timer_that_drops_itself_or_fails_does_not_hold_up_the_next()
    {
        world.ExpectError("broken timer");
        var id = 0;
        // The callback reads id when it fires, after the assignment, so it drops its own timer.
        id = TimerHelper.AddCallback(_ => TimerHelper.DropCallback(id), 0, loops: -1);
        TimerHelper.AddCallback(fired.Add, 0, "second");
        TimerHelper.AddCallback(_ => throw new InvalidOperationException("broken timer"), 0);
        TimerHelper.AddCallback(fired.Add, 0, "fourth");

        world.Frames();

        Assert.Equal(["second", "fourth"], fired);
    }
}
