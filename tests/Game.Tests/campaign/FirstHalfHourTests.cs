using Tarnwik.Playtest.Campaign;
using Xunit.Abstractions;

namespace Tarnwik.Game.Tests.Campaign;

/// <summary>The beginning of <c>./dev campaign</c>: the shipped game from an empty data folder, through the pointer.</summary>
public sealed class FirstHalfHourTests(ITestOutputHelper output)
{
    [Fact]
    public void Half_an_hour_opens_every_feature_and_its_first_ten_minutes_have_no_long_wait()
    {
        using var player = new CampaignPlayer(seed: 1, output.WriteLine);

        player.Play(TimeSpan.FromMinutes(30));

        Assert.InRange(Standing.StagesWon, 5, 9);
        Assert.InRange(Standing.CampfireLevel, 3, 4);
        Assert.True(Standing.Techs > 0 && Standing.Tasks > 15, Standing.Summary);
        Assert.InRange(player.Diary.LongestWait(within: TimeSpan.FromMinutes(10)).Length.TotalSeconds, 0, 30);
    }
}
