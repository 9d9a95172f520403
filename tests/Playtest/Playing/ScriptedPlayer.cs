using System.Runtime.CompilerServices;
using Tarnwik.Game;

namespace Tarnwik.Playtest.Playing;

/// <summary>
/// Plays as a person does: through the pointer and the keys, knowing what is on the screen. Things are named by a
/// node's name or by a path such as "ui_hero/ButtonClose". Like a person it waits a moment for a thing to appear;
/// if it still cannot be seen or reached, the step fails and says why.
/// </summary>
public sealed partial class ScriptedPlayer : IDisposable
{
    /// <summary>Does to each new world what the window does when the program starts.</summary>
    private readonly Action boot;

    private ScriptedPlayer(TestWorld host, Action boot)
    {
        Host = host;
        this.boot = boot;
    }

    public TestWorld Host { get; }

    /// <summary>The seconds that a step waits for its target.</summary>
    public double Patience { get; set; } = 3;

    /// <summary>Starts the game, on an empty data folder unless <paramref name="prepare"/> leaves a save in it.</summary>
    public static ScriptedPlayer Start(Action<TestWorld>? prepare = null, int seed = 1)
    {
        var host = new TestWorld(seed);
        if (prepare is not null)
        {
            prepare(host);
            host.Restart();
        }

        return new ScriptedPlayer(host, TarnwikGame.Start).Boot();
    }

    /// <summary>Shows some markup on a canvas of its own, without the game.</summary>
    public static ScriptedPlayer Facing(string markup)
    {
        var screen =
            $"""<Node name="Screen"><Canvas /><CanvasScaler /><EventSystem /><Node name="Page" anchor="fill">{markup}</Node></Node>""";
        return new ScriptedPlayer(new TestWorld(), () => Template.FromText(screen).Instantiate()).Boot();
    }

    /// <summary>Closes the game, in good order or as if killed, and starts it again on the same data folder.</summary>
    public ScriptedPlayer Restart(TimeSpan after = default, bool killed = false)
    {
        Host.Restart(after, killed);
        return Boot();
    }

    public ScriptedPlayer Wait(double seconds)
    {
        Host.Seconds(seconds);
        return this;
    }

    public ScriptedPlayer WaitUntil(
        Func<bool> condition,
        double withinSeconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) => Await(() => condition() ? null : $"Still not so after {withinSeconds} s: {what}", withinSeconds);

    public ScriptedPlayer WaitFor(string path, double withinSeconds = 30) =>
        WaitUntil(() => Sees(path), withinSeconds, $"\"{path}\" is in view");

    public ScriptedPlayer WaitUntilGone(string path, double withinSeconds = 30) =>
        WaitUntil(() => !Sees(path), withinSeconds, $"\"{path}\" is gone");

    public void Dispose() => Host.Dispose();

    private ScriptedPlayer Boot()
    {
        boot();
        Host.Frames();
        return this;
    }

    /// <summary>Runs frames until there is no complaint, and fails with the last one if time runs out.</summary>
    private ScriptedPlayer Await(Func<string?> complaint, double withinSeconds)
    {
        for (var waited = 0.0; complaint() is { } trouble; waited += Host.FrameSeconds)
        {
            if (waited >= withinSeconds)
            {
                throw new PlaytestException($"{trouble}\nOn the screen: {string.Join(" | ", Texts())}");
            }

            Host.Frames();
        }

        return this;
    }

    /// <summary>Waits for one of the candidates to be free of any objection, and gives the foremost such.</summary>
    private Node Pick(string wanted, Func<List<Node>> candidates, Func<Node, string?> objection)
    {
        const int mostExplained = 5;
        List<Node> fit = [];
        Await(
            () =>
            {
                var nodes = candidates();
                fit = nodes.FindAll(node => objection(node) is null);
                var reasons = nodes
                    .OrderBy(node => !node.ActiveInHierarchy)
                    .Take(mostExplained)
                    .Select(node => $"{node.Path} {objection(node)}.");
                return fit.Count > 0 ? null : string.Join("\n", reasons.DefaultIfEmpty($"There is no \"{wanted}\"."));
            },
            Patience
        );
        return fit.MinBy(Sight.IsBehindAnotherCanvas)!;
    }
}
