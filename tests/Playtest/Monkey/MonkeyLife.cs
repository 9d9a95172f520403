namespace Tarnwik.Playtest.Monkey;

/// <summary>One data folder, from its first start through so many random actions. Its seed repeats it exactly.</summary>
public sealed class MonkeyLife(int seed)
{
    private const int ActionsBetweenAudits = 5;
    private const int ActionsBetweenWaysHome = 250;
    private const int RememberedActions = 20;

    /// <summary>The seed picks one in turn. All but the first skip the opening.</summary>
    private static readonly (string Name, Func<int, ScriptedPlayer> Start)[] Beginnings =
    [
        ("new game", seed => ScriptedPlayer.Start(seed: seed)),
        ("full village", seed => ScriptedPlayer.InVillage(Saves.Full, seed)),
        ("small village", seed => ScriptedPlayer.InVillage(Saves.FeaturesOpen, seed)),
        ("just after the opening", seed => ScriptedPlayer.Start(seed: seed).PlayOpening()),
        ("strong heroes", seed => ScriptedPlayer.InVillage(StrongAndRich(seed), seed)),
    ];

    private readonly Queue<string> latest = [];

    public static int KindCount => Beginnings.Length;

    public string Beginning => Beginnings[seed % KindCount].Name;

    public int ActionsDone { get; private set; }

    /// <summary>The controls that were tapped.</summary>
    public IReadOnlyCollection<string> Tapped { get; private set; } = [];

    /// <summary>What went wrong and what led to it; null if nothing did.</summary>
    public string? Live(int actions)
    {
        try
        {
            using var game = Beginnings[seed % KindCount].Start(seed);
            Play(game, actions);
            return null;
        }
        catch (Exception fault)
        {
            var account = fault is PlaytestException ? fault.Message : fault.ToString();
            return $"{account}\nThe last actions:\n  {string.Join("\n  ", latest)}";
        }
    }

    /// <summary>A village somewhere in the campaign that wins its fights and can pay for much.</summary>
    private static Action StrongAndRich(int seed)
    {
        const int lastStage = 24;
        const int heroLevel = 40;
        const double stock = 20000;
        const int horns = 200;
        var stage = new Random(seed).Next(3, lastStage + 1);
        return Saves.BeforeStage(stage, heroLevel) + (() => Saves.Stock(stock)) + (() => Saves.StockForHeroes(horns));
    }

    private void Play(ScriptedPlayer game, int actions)
    {
        var whims = new Whims(game, new Random(seed), Remember);
        var wayHome = new WayHome(game, Remember);
        Tapped = whims.Tapped;
        while (ActionsDone < actions)
        {
            whims.FollowOne();
            ActionsDone++;
            if (ActionsDone % ActionsBetweenAudits == 0)
                Audit.Amounts();
            if (ActionsDone % ActionsBetweenWaysHome == 0)
                wayHome.Walk();
        }

        wayHome.FinishOpening();
        wayHome.Walk();
        Audit.Amounts();
    }

    private void Remember(string action)
    {
        latest.Enqueue($"{ActionsDone} at {Clock.RealTime:0.00} s: {action}");
        if (latest.Count > RememberedActions)
            latest.Dequeue();
    }
}
