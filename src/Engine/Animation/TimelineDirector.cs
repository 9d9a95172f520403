namespace Tarnwik.Engine.Animation;

/// <summary>
/// Plays a timeline: a set of clips that run side by side, each a track on the node that is bound to it. The pose at
/// which it stops stays.
/// </summary>
public sealed class TimelineDirector : Component
{
    private readonly Dictionary<Node, ClipPlayer> players = [];

    public AnimationSet? Timeline { get; set; }

    /// <summary>The node that each track moves, in the order of the tracks. A track without one is passed over.</summary>
    public List<Node?> Bindings { get; set; } = [];

    public bool PlayOnEnable { get; set; } = true;

    public float Speed { get; set; } = 1;

    /// <summary>In seconds. Setting it shows nothing until <see cref="Evaluate"/>.</summary>
    [NotAuthored]
    public float Time { get; set; }

    public bool IsPlaying { get; private set; }

    public IReadOnlyList<AnimationClip> Tracks => Timeline?.Clips ?? [];

    /// <summary>That of the longest track.</summary>
    public float Duration => Tracks.Count == 0 ? 0 : Tracks.Max(track => track.Length);

    /// <summary>Plays on from <see cref="Time"/>, or from the beginning if that is the end.</summary>
    public void Play()
    {
        Time = Time >= Duration && Speed > 0 ? 0 : Time;
        Resume();
        Evaluate();
    }

    public void Pause() => IsPlaying = false;

    public void Resume() => IsPlaying = true;

    public void Stop() => (IsPlaying, Time) = (false, 0);

    /// <summary>Shows the pose at <see cref="Time"/>, also while paused.</summary>
    public void Evaluate()
    {
        foreach (var (track, node) in Tracks.Zip(Bindings))
        {
            if (node.Exists())
            {
                PlayerOf(node).Add(track, track.TimeAt(Time));
            }
        }

        foreach (var player in players.Values)
        {
            player.Show();
        }
    }

    public Node? GetBinding(int track) => Bindings.ElementAtOrDefault(track);

    public void SetBinding(int track, Node? node)
    {
        while (Bindings.Count <= track)
        {
            Bindings.Add(null);
        }

        Bindings[track] = node;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        Time = Math.Clamp(Time + Speed * Clock.DeltaTime, 0, Duration);
        IsPlaying = Speed < 0 ? Time > 0 : Time < Duration;
        Evaluate();
    }

    private ClipPlayer PlayerOf(Node node) =>
        players.TryGetValue(node, out var player) ? player : players[node] = new ClipPlayer(node);
}
