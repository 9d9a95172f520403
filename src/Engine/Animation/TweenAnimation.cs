namespace Tarnwik.Engine.Animation;

/// <summary>What a <see cref="TweenAnimation"/> changes.</summary>
public enum TweenProperty
{
    Scale,

    /// <summary>The anchored position of a rectangle, else the local position.</summary>
    Move,
    WorldPosition,
    Angle,

    /// <summary>Of the node's group fade, else of its own colour.</summary>
    Alpha,
}

/// <summary>A tween that is authored on a node and can be played again and again.</summary>
public sealed class TweenAnimation : Component
{
    private Vector3? rest;

    public TweenProperty Property { get; set; }

    /// <summary>The start; without it, the value that the node was authored with.</summary>
    public Vector3? From { get; set; }

    /// <summary>The end; without it, the value that the node was authored with.</summary>
    public Vector3? To { get; set; }

    /// <summary>Start and end are offsets from the authored value.</summary>
    public bool Relative { get; set; }

    /// <summary>A node whose world position is the end, in place of <see cref="To"/>.</summary>
    public Node? ToNode { get; set; }

    /// <summary>The node that changes, if it isn't this one.</summary>
    public Node? Target { get; set; }

    public float Duration { get; set; } = 0.3f;

    public float Delay { get; set; }

    public Ease Ease { get; set; }

    /// <summary>Used in place of <see cref="Ease"/>.</summary>
    public Curve? Curve { get; set; }

    /// <summary>-1 loops for ever.</summary>
    public int Loops { get; set; } = 1;

    /// <summary>Every second loop runs back.</summary>
    public bool Swing { get; set; }

    /// <summary>Restarts whenever the component becomes live.</summary>
    public bool AutoPlay { get; set; }

    public Signal OnComplete { get; } = new();

    /// <summary>Raised when playing backwards reaches the start.</summary>
    public Signal OnRewind { get; } = new();

    /// <summary>The tween, once the animation has been used.</summary>
    public Tween? Tween { get; private set; }

    public bool IsPlaying => Tween is { IsPlaying: true };

    private Node Subject => Target.IfExists() ?? Node;

    private Tween Current => Tween is { IsAlive: true } ? Tween : Create();

    /// <summary>Plays from the start, with the settings as they are now.</summary>
    public void Restart() => Create().Restart();

    public void PlayBackwards() => Current.PlayBackwards();

    public void Pause() => Tween?.Pause();

    public void Complete() => Current.Complete();

    public void Kill(bool complete = false) => Tween?.Kill(complete);

    protected override void OnEnable()
    {
        if (AutoPlay)
        {
            Restart();
        }
    }

    /// <summary>An animation that starts by itself has no need to run unseen.</summary>
    protected override void OnDisable()
    {
        if (AutoPlay)
        {
            Kill(complete: true);
        }
    }

    private Tween Create()
    {
        Kill();
        var authored = rest ??= Read();
        var start = Resolve(From, authored);
        var end = ToNode.Exists() ? ToNode.Position : Resolve(To, authored);
        Tween = new Tween(this, Duration, progress => Write(Vector3.Lerp(start, end, progress)))
            .WithEase(Ease)
            .WithEase(Curve)
            .WithDelay(Delay)
            .WithLoops(Loops, Swing)
            .OnComplete(OnComplete.Invoke)
            .OnRewind(OnRewind.Invoke)
            .Keep();
        Tween.Pause();
        return Tween;
    }

    private Vector3 Resolve(Vector3? value, Vector3 authored) => value + (Relative ? authored : default) ?? authored;

    private Vector3 Read() =>
        Property switch
        {
            TweenProperty.Scale => Subject.LocalScale,
            TweenProperty.Move => Subject.HasRect ? Subject.Rect.AnchoredPosition.WithZ(0) : Subject.LocalPosition,
            TweenProperty.WorldPosition => Subject.Position,
            TweenProperty.Angle => new Vector3(Subject.LocalAngle),
            _ => new Vector3(
                Subject.GetComponent<IGroupFade>()?.Alpha ?? Subject.GetComponent<IColored>()?.Color.A ?? 1
            ),
        };

    private void Write(Vector3 value)
    {
        switch (Property)
        {
            case TweenProperty.Scale:
                Subject.LocalScale = value with { Z = 1 };
                break;
            case TweenProperty.Move when Subject.HasRect:
                Subject.Rect.AnchoredPosition = value.XY();
                break;
            case TweenProperty.Move:
                Subject.LocalPosition = value;
                break;
            case TweenProperty.WorldPosition:
                Subject.Position = value;
                break;
            case TweenProperty.Angle:
                Subject.LocalAngle = value.X;
                break;
            case TweenProperty.Alpha when Subject.GetComponent<IGroupFade>() is { } group:
                group.Alpha = value.X;
                break;
            case TweenProperty.Alpha when Subject.GetComponent<IColored>() is { } shown:
                shown.Color = shown.Color.WithAlpha(value.X);
                break;
        }
    }
}
