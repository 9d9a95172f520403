/*
 * Checks small helpers that have little to do with each other: number and time texts, weighted
 * picks, loose maps, boss health, the state machine, the command sequencer, grids and sorted maps.
 * The tests compare plain results, or a list of steps that callbacks write to where the order of
 * calls matters.
 */
using Tarnwik.Game.Core.Commands;
using Tarnwik.Game.Core.Timers;
using Tarnwik.Game.Core.Utilities;
using Tarnwik.Game.Tables;

namespace Tarnwik.Game.Tests.Core;

public sealed class UtilityTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Digits past the second decimal are cut: 12,345 / 1,000 = 12.345 becomes 12.34 and 999.999
    /// becomes 999.99. The short form starts above 10,000, and below it 9999.999 still rounds up.
    /// In the last case 1.5e24 / 1e21 leaves 1,500 before the unit.
    /// </summary>
    [Theory]
    [InlineData(9999.5, "9999.5")]
    [InlineData(9999.999, "10000")]
    [InlineData(10_001, "10K")]
    [InlineData(10_010, "10.01K")]
    [InlineData(12_500, "12.5K")]
    [InlineData(999_999, "999.99K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(-12_345, "-12.34K")]
    [InlineData(1.5e24, "1,500Sx")]
    public void Large_numbers_are_shortened_by_cutting_off(double number, string text) =>
        Assert.Equal(text, number.ToGameString());

    /// <summary>
    /// A zero between two units is written, as in 1h0m5s, while zeros at the end are dropped. Once
    /// there are days the seconds are left out: 86,405 is a day and 5 seconds and gives just 1d.
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(0.001f, "0s")]
    [InlineData(0.5f, ".5s")]
    [InlineData(60, "1m")]
    [InlineData(61.25f, "1m1.25s")]
    [InlineData(3600, "1h")]
    [InlineData(3605, "1h0m5s")]
    [InlineData(86_405, "1d")]
    [InlineData(86_460, "1d0h1m")]
    [InlineData(90_061, "1d1h1m")]
    public void A_duration_runs_from_its_largest_unit_to_its_smallest(float seconds, string text)
    {
        TestTables.UseShipped();
        TableManager.language = 2;

        Assert.Equal(text, TimeUtil.FormatTime(seconds));
    }

    [Fact]
    public void Only_the_long_clock_text_counts_days()
    {
        // The type of the argument picks the overload. 90,061 is 86,400 + 3,661 seconds, and only
        // the long version shows the day. The third method takes milliseconds and lets the hours
        // pass 24.
        Assert.Equal("01:01:01", GameUtil.FormatTime(90_061));
        Assert.Equal("1 Days 01:01:01", GameUtil.FormatTime(90_061L));
        Assert.Equal("100:00:05", TimeTools.TimeStampConvertStringHourFormat(360_005_000));
    }

    /// <summary>
    /// The day starts at minute 480 and gains two minutes a second. So 480 seconds give 480 + 960 =
    /// 1440, which wraps to 0, and -300 give -120, which wraps to 1320. 720 seconds are a whole
    /// day.
    /// </summary>
    [Theory]
    [InlineData(0, 480)]
    [InlineData(480, 0)]
    [InlineData(-300, 1320)]
    [InlineData(720 * 100_000 + 1, 482)]
    public void The_game_minute_stays_inside_the_day(long secondsPassed, int minute) =>
        Assert.Equal(minute, TimeUtil.ConvertGameMinute(1000, 1000 + secondsPassed));

    [Fact]
    public void A_percentage_has_no_space()
    {
        // Interpolation formats with the current culture, so this has to come first; the invariant
        // culture would write "25 %".
        TarnwikGame.FixCulture();

        Assert.Equal("25% 1.5", $"{0.25f:p0} {1.5}");
    }

    [Fact]
    public void Weighted_picks_follow_their_weights()
    {
        const int rolls = 4000;
        int[] weights = [0, 1, 0, 3];
        // GetRandomNumber counts from 1, hence the subtraction.
        Func<int>[] pickers = [() => GameUtil.RandIdxByRate(weights), () => GameUtil.GetRandomNumber(weights) - 1];

        foreach (var pick in pickers)
        {
            var counts = Enumerable.Range(0, rolls).CountBy(_ => pick()).ToDictionary();
            Assert.Equal([1, 3], counts.Keys.Order());
            // A weight of 1 in 4 gives about 1000 of 4000 rolls. The margin of 100 is more than
            // three standard deviations, so chance rarely breaks it.
            Assert.InRange(counts[1], 900, 1100);
        }
    }

    [Fact]
    public void A_loose_map_needs_no_closing_brace()
    {
        Assert.Equal(new() { ["path"] = "ui_gm", ["layer"] = "5" }, GameUtil.JsonToDic("{ path : ui_gm, layer : 5"));
        Assert.Empty(GameUtil.JsonToDic2(""));
        Assert.Equal([1, 2], GameUtil.FromJson2List<int>("[1, 2]"));
    }

    /// <summary>
    /// Health is taken from the front boss first: of 150 left, the later boss keeps 100 and the
    /// front one has 50. At 100 the later boss is itself in front, and more than the sum of 200
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(150, 50)]
    [InlineData(100, 100)]
    [InlineData(250, 0)]
    public void The_boss_in_front_has_what_the_later_ones_leave(long left, long expected) =>
        Assert.Equal(expected, GlobalTools.CalcCurrBossHP(left, [100, 100]));

    [Fact]
    public void A_state_change_from_an_exit_callback_wins()
    {
        var steps = new List<string>();
        var machine = new FSM<DayOfWeek>();
        // Leaving Monday for Tuesday runs this exit callback, which asks for Friday. Friday is
        // then the state that updates, and Tuesday is entered only by the revert.
        machine.RegisterState(DayOfWeek.Monday, new(null, null, () => machine.ChangeState(DayOfWeek.Friday)));
        machine.RegisterState(DayOfWeek.Tuesday, new(() => steps.Add("enter Tuesday")));
        machine.RegisterState(DayOfWeek.Friday, new(null, () => steps.Add("update Friday")));

        machine.ChangeState(DayOfWeek.Monday);
        machine.ChangeState(DayOfWeek.Tuesday);
        machine.Update();
        machine.RevertToPreviousState();

        Assert.Equal(["update Friday", "enter Tuesday"], steps);
    }

    [Fact]
    public void Commands_wait_for_each_other_and_a_stop_ends_the_sequence_once()
    {
        var steps = new List<string>();
        var commands = "ABC".Select(name => new GameCommand(() => steps.Add($"{name}"))).ToList();
        var sequencer = new GameCommandSequencer();
        commands.ForEach(sequencer.AddCommand);

        sequencer.PlaySequence(() => steps.Add("end"));
        Assert.Equal(["A"], steps);
        commands[0].OnExecuteFinish();
        sequencer.Stop();
        // B finishes after the stop, which must neither start C nor call the end a second time.
        commands[1].OnExecuteFinish();

        Assert.Equal(["A", "B", "end"], steps);
    }

    [Fact]
    public void A_grid_copies_its_first_row_as_needed_and_hides_the_spare_ones()
    {
        var grid = new Node("Grid");
        // The row starts hidden, so the grid has to show the first row as well as its copies.
        new Node("Row", grid).SetActive(false);

        TransformUtil.SetGrid(grid, null, 3);
        TransformUtil.SetGrid(grid, null, 2);

        Assert.Equal([true, true, false], grid.Children.Select(row => row.ActiveSelf));
    }

    [Fact]
    public void A_sorted_map_gives_its_ends_and_its_first_greatest_value()
    {
        // TryAdd must leave the 5 under key 1, or the 20 would be the greatest value. The 9 stands
        // under 2 and 3, and the lower key wins.
        var map = new SortedDictionary<int, int>
        {
            [3] = 9,
            [1] = 5,
            [2] = 9,
        }.TryAdd(1, 20);

        Assert.Equal((1, 3, 2), (map.First().Key, map.Last().Key, map.MaxValue().Key));
    }
}
