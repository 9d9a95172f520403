using System.Text.Json;
using Tarnwik.Playtest.Campaign;
using Tarnwik.Playtest.Commands;

namespace Tarnwik.Playtest.Endurance;

/// <summary>The process that the kill sweep kills: it plays the campaign, and reports each frame just before its commit.</summary>
internal static class Victim
{
    public const string Command = "victim";

    public static int Run(Arguments arguments)
    {
        var words = arguments.Rest(2, 2);
        var from = new Checkpoint(words[1]);
        using var player = StartReporting(int.Parse(words[0]), from);
        player.Play(TimeSpan.MaxValue);
        return 0;
    }

    private static CampaignPlayer StartReporting(int seed, Checkpoint from)
    {
        var (worldSeconds, lastTick) = (0, 0);
        TestWorld.Opened += host => World.AddStep(FramePhase.Commit, () =>
            {
                if (SceneGraph.Roots.Any())
                {
                    Console.WriteLine(JsonSerializer.Serialize(Observe(host)));
                }
            });
        return new CampaignPlayer(seed, write: _ => { }, from);

        Moment Observe(TestWorld host)
        {
            var scene = PlayerService.Instance.sceneObj;
            if (scene is not null && scene.saveItemTick != lastTick)
            {
                (worldSeconds, lastTick) = (worldSeconds + 1, scene.saveItemTick);
            }

            return new Moment(
                host.DataFolder,
                host.Time.GetUtcNow(),
                worldSeconds,
                scene is null ? null : Ledger.OfGame()
            );
        }
    }

    /// <param name="Ledger">Null until the save has been loaded.</param>
    public sealed record Moment(string DataFolder, DateTimeOffset WallClock, int WorldSeconds, string? Ledger);
}
