using static Tarnwik.Playtest.Playing.ScriptedPlayer;

namespace Tarnwik.Playtest.Monkey;

/// <summary>Where a monkey's life begins. Those that play the opening have the shipped settings, tutorial included.</summary>
public static class Beginnings
{
    private const int LastStage = 24;

    public static IReadOnlyList<(string Name, Func<int, ScriptedPlayer> Start)> All { get; } =
    [
        ("new game", seed => Start(seed: seed)),
        ("full village", seed => InVillage(Saves.Full, seed)),
        ("any village", AnyVillage),
        ("after the opening", AfterTheOpening),
        ("strong heroes", StrongHeroes),
    ];

    /// <summary>Up to seven more stages are won, so that the later guides are due.</summary>
    private static ScriptedPlayer AfterTheOpening(int seed)
    {
        var game = Start(seed: seed).PlayOpening();
        TestServer.WinStages(new Random(seed).Next(2, 10));
        return game.Restart();
    }

    /// <summary>Somewhere in the campaign, able to win its fights and to pay for much.</summary>
    private static ScriptedPlayer StrongHeroes(int seed)
    {
        var stage = new Random(seed).Next(3, LastStage + 1);
        var save =
            Saves.BeforeStage(stage, heroLevel: 40) + (() => Saves.Stock(20000)) + (() => Saves.StockForHeroes(200));
        return InVillage(save, seed);
    }

    /// <summary>Unevenly built, rich or poor, at any hour, and in a blizzard every other time.</summary>
    private static ScriptedPlayer AnyVillage(int seed)
    {
        var dice = new Random(seed);
        var game = InVillage(Saves.Small + Grow, seed).SetHour(dice.Next(1, 24));
        return dice.Next(2) == 0 ? game.StartBlizzard() : game;

        void Grow()
        {
            TestServer.WinStages(dice.Next(5, LastStage + 1));
            var fireLevel = dice.Next(2, 10);
            Saves.Raise(Places.Campfire, fireLevel, groupLevel: 1);
            var open = Places.All.Where(id => TestServer.Building(id).isFinish() || dice.Next(2) == 0);
            foreach (var id in open)
            {
                Saves.Raise(id, dice.Next(1, fireLevel + 1), groupLevel: dice.Next(2) == 0 ? 1 : int.MaxValue);
            }

            Saves.Settle(stock: Math.Pow(10, dice.Next(8)));
        }
    }
}
