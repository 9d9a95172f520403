using System.Text.Json;
using Tarnwik.Desktop;
using Tarnwik.Playtest.Campaign;
using Tarnwik.Playtest.Commands;
using Tarnwik.Playtest.Window;

namespace Tarnwik.Playtest.Endurance;

/// <summary>
/// The process that the kill sweep kills: it plays the campaign, and reports each frame just before its commit. In a
/// window it taps and drags with the system's mouse, and counts the taps that spent something.
/// </summary>
internal static class Victim
{
    public const string Command = "victim";
    public const string InWindow = "--window";

    public static int Run(Arguments arguments)
    {
        var inWindow = arguments.Flag(InWindow);
        var words = arguments.Rest(2, 2);
        var (seed, from) = (int.Parse(words[0]), new Checkpoint(words[1]));
        var reports = new Reports();
        if (!inWindow)
        {
            using var player = reports.Start(seed, from, pointer: null);
            player.Play(TimeSpan.MaxValue);
            return 0;
        }

        using var window = new GameWindow();
        window.Show();
        var pointer = new SystemPointer(window, Launched.AwaitWindow(), () => reports.Host!.Frames());
        reports.ShowIn(window, pointer);
        using (var player = reports.Start(seed, from, pointer))
        {
            player.Play(TimeSpan.MaxValue);
        }

        return 0;
    }

    /// <param name="Ledger">Null until the save has been loaded.</param>
    /// <param name="SpendingClicks">The system's clicks so far that spent something.</param>
    public sealed record Moment(
        string DataFolder,
        DateTimeOffset WallClock,
        int WorldSeconds,
        string? Ledger,
        int SpendingClicks = 0
    );

    private sealed class Reports
    {
        private int worldSeconds;
        private int lastTick;
        private int spendingClicks;
        private SystemPointer? pointer;

        public TestWorld? Host { get; private set; }

        public CampaignPlayer Start(int seed, Checkpoint from, IPointer? pointer)
        {
            TestWorld.Opened += host =>
            {
                Host = host;
                HearSpending();
                World.AddStep(FramePhase.Commit, () =>
                {
                    if (SceneGraph.Roots.Any())
                    {
                        Console.WriteLine(JsonSerializer.Serialize(Observe(host)));
                    }
                });
            };
            return new CampaignPlayer(seed, write: _ => { }, from, pointer);
        }

        /// <summary>Each frame of the host is drawn in the window, and takes its input from there.</summary>
        public void ShowIn(GameWindow window, SystemPointer systemPointer)
        {
            pointer = systemPointer;
            (World? world, GameLoop? loop) shown = (null, null);
            TestWorld.Opened += host =>
                host.RunFrame = () =>
                {
                    if (shown.world != host.World)
                    {
                        shown = (host.World, new GameLoop(window, host.World));
                    }

                    shown.loop!.Step(host.FrameSeconds);
                };
        }

        /// <summary>A tap spends when what it asks for costs something, whether or not the price is paid at once.</summary>
        private void HearSpending()
        {
            GameDataEvent.UnlockBuilding += (_, _) => Spent();
            GameDataEvent.UpgradeBuilding += (_, _) => Spent();
            GameDataEvent.UpgradeBuildingGroupItem += (_, _) => Spent();
            GameDataEvent.UpgradeHero += _ => Spent();
            GameDataEvent.StarUpHero += _ => Spent();
            GameDataEvent.NormalDrawHero += _ => Spent();
            GameDataEvent.SeniorDrawHero += _ => Spent();
            GameDataEvent.ActiviteTech += _ => Spent();
        }

        private void Spent()
        {
            if (pointer?.IsActing == true)
            {
                spendingClicks++;
            }
        }

        private Moment Observe(TestWorld host)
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
                scene is null ? null : Ledger.OfGame(),
                spendingClicks
            );
        }
    }
}
