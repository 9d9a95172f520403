/*
 * Runs one random play of 300 actions for each seed from 0 to Beginnings.All.Count - 1; any fault
 * that Live returns fails the test and serves as its message.
 */
using Tarnwik.Playtest.Monkey;

namespace Tarnwik.Game.Tests;

public class MonkeyTests
{
    public static TheoryData<int> OneSeedForEachBeginning => [.. Enumerable.Range(0, Beginnings.All.Count)];

    [Theory]
    [MemberData(nameof(OneSeedForEachBeginning))]
    public void Random_play_breaks_nothing_and_leaves_a_way_home(int seed)
    {
        var fault = new MonkeyLife(seed).Live(actions: 300);

        Assert.True(fault is null, fault);
    }
}
