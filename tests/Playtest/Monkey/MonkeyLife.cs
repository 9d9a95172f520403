using Tarnwik.Game.Core.Values;

namespace Tarnwik.Playtest.Monkey;

/// <summary>One data folder, from its first start through so many random actions. Its seed repeats it exactly.</summary>
public sealed class MonkeyLife(int seed)
{
    private const int ActionsBetweenAudits = 5;
    private const int ActionsBetweenWaysHome = 200;
    private const int RememberedActions = 20;

    private readonly Queue<string> latest = [];

    public (string Name, Func<int, ScriptedPlayer> Start) Beginning => Beginnings.All[seed % Beginnings.All.Count];

    public int ActionsDone { get; private set; }

    /// <summary>The controls that were tapped.</summary>
    public IReadOnlyCollection<string> Tapped { get; private set; } = [];

    /// <summary>What went wrong and what led to it; null if nothing did.</summary>
    public string? Live(int actions)
    {
        try
        {
            using var game = Beginning.Start(seed);
            Play(game, actions);
            return null;
        }
        catch (Exception fault)
        {
            var account = fault is PlaytestException ? fault.Message : fault.ToString();
            return $"{account}\nThe last actions:\n  {string.Join("\n  ", latest)}";
        }
    }

    private void Play(ScriptedPlayer game, int actions)
    {
        var wayHome = new WayHome(game, Remember);
        var whims = new Whims(game, wayHome, new Random(seed), Remember);
        Tapped = whims.Tapped;
        while (ActionsDone < actions)
        {
            // The panels report their errors only while their log is on, and each start switches it off.
            GameValue.logUIEnabled = true;
            whims.FollowOne();
            ActionsDone++;
            if (ActionsDone % ActionsBetweenAudits == 0)
            {
                Audit.Amounts();
            }

            if (ActionsDone % ActionsBetweenWaysHome == 0 && WayHome.IsPastOpening)
            {
                wayHome.Walk();
            }
        }

        wayHome.FinishOpening();
        wayHome.Walk();
        Audit.Amounts();
    }

    private void Remember(string action)
    {
        latest.Enqueue($"{ActionsDone} at {Clock.RealTime:0.00} s: {action}");
        if (latest.Count > RememberedActions)
        {
            latest.Dequeue();
        }
    }
}
