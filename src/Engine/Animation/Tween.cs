namespace Tarnwik.Engine.Animation;

/// <summary>
/// A change spread over game time. It starts playing when made (see <see cref="Tweens"/>), and ends silently if the
/// node or component that it targets is destroyed.
/// </summary>
public sealed class Tween
{
    public const int Forever = -1;

    private readonly Action<float> apply;
    private Action? begin;
    private Func<float, float> easing = static t => Ease.OutQuad.At(t);
    private Action? completed;
    private Action? rewound;
    private float delay;
    private float waited;
    private int loops = 1;
    private bool swings;
    private bool inRealTime;
    private bool isKept;
    private bool isBackwards;

    /// <param name="apply">Gets the eased progress, from 0 to 1.</param>
    /// <param name="begin">Runs once before the first change, after any delay, to read the start value.</param>
    public Tween(object? target, float duration, Action<float> apply, Action? begin = null)
    {
        Target = target;
        Duration = MathF.Max(0, duration);
        this.apply = apply;
        this.begin = begin;
        World.Get<TweenRunner>().Add(this);
    }

    /// <summary>What the tween is found by, to be paused, completed or killed with others.</summary>
    public object? Target { get; }

    /// <summary>The seconds that one loop takes.</summary>
    public float Duration { get; }

    /// <summary>The seconds played, over all loops.</summary>
    public float Elapsed { get; private set; }

    public bool IsPlaying { get; private set; } = true;

    /// <summary>False once it has been killed, or has completed without being kept.</summary>
    public bool IsAlive { get; private set; } = true;

    private float FrameStep => inRealTime ? Clock.RealDeltaTime : Clock.DeltaTime;

    private float TotalDuration => loops == Forever ? float.PositiveInfinity : Duration * loops;

    public Tween WithEase(Ease ease) => With(() => easing = t => ease.At(t));

    /// <summary>Eases by a curve, stretched over the duration. Without one the ease stays as it is.</summary>
    public Tween WithEase(Curve? curve) =>
        curve is { Keys.Count: > 0 } ? With(() => easing = t => curve.Evaluate(t * curve.EndTime)) : this;

    public Tween WithDelay(float seconds) => With(() => delay = seconds);

    /// <param name="swing">Every second loop runs from the end to the start.</param>
    public Tween WithLoops(int count, bool swing = false) => With(() => (loops, swings) = (count, swing));

    public Tween InRealTime() => With(() => inRealTime = true);

    /// <summary>Keeps the tween after its end, so that it can be restarted or played backwards.</summary>
    public Tween Keep() => With(() => isKept = true);

    public Tween OnComplete(Action? action) => With(() => completed = action);

    /// <summary>Runs when playing backwards reaches the start.</summary>
    public Tween OnRewind(Action? action) => With(() => rewound = action);

    public void Pause() => IsPlaying = false;

    /// <summary>Goes on in the direction in which it last played.</summary>
    public void Play() => IsPlaying = IsAlive && (isBackwards ? Elapsed > 0 : Elapsed < TotalDuration || Duration == 0);

    public void PlayForwards()
    {
        isBackwards = false;
        Play();
    }

    public void PlayBackwards()
    {
        isBackwards = true;
        Play();
    }

    /// <summary>Shows the start and stops there.</summary>
    public void Rewind()
    {
        waited = 0;
        Pause();
        Show(0, 0);
    }

    public void Restart()
    {
        Rewind();
        PlayForwards();
    }

    /// <summary>Shows the state at a time, without any callback.</summary>
    public void Seek(float seconds)
    {
        var elapsed = Math.Clamp(seconds, 0, TotalDuration);
        Show(elapsed, ProgressAt(elapsed));
    }

    /// <summary>Jumps to the end and runs the completion callback. An endless tween has no end to jump to.</summary>
    public void Complete()
    {
        if (IsAlive && loops != Forever && (IsPlaying || Elapsed < TotalDuration))
        {
            Seek(TotalDuration);
            Finish();
        }
    }

    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        if (IsAlive)
        {
            IsAlive = IsPlaying = false;
            World.Get<TweenRunner>().Remove(this);
        }
    }

    internal void Advance()
    {
        if (Target is SceneObject owner && !owner.Exists())
        {
            Kill();
        }
        else if (IsPlaying && isBackwards)
        {
            StepBackwards(FrameStep);
        }
        else if (IsPlaying)
        {
            StepForwards(FrameStep);
        }
    }

    private void StepForwards(float step)
    {
        var waiting = Math.Clamp(delay - waited, 0, step);
        waited += step;
        if (waited < delay)
        {
            return;
        }

        Seek(Elapsed + step - waiting);
        if (IsAlive && Elapsed >= TotalDuration)
        {
            Finish();
        }
    }

    private void StepBackwards(float step)
    {
        Seek(Elapsed - step);
        if (Elapsed <= 0)
        {
            Pause();
            Guard.Run(rewound);
        }
    }

    private void Finish()
    {
        Pause();
        if (!isKept)
        {
            Kill();
        }

        Guard.Run(completed);
    }

    private float ProgressAt(float elapsed)
    {
        var isOver = elapsed >= TotalDuration || Duration == 0;
        var loop = isOver ? loops - 1 : (int)(elapsed / Duration);
        var progress = isOver ? 1 : elapsed / Duration - loop;
        return swings && loop % 2 == 1 ? 1 - progress : progress;
    }

    private void Show(float elapsed, float progress)
    {
        if (!IsAlive)
        {
            return;
        }

        Elapsed = elapsed;
        try
        {
            begin?.Invoke();
            begin = null;
            apply(easing(progress));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Kill();
        }
    }

    private Tween With(Action change)
    {
        change();
        return this;
    }
}
