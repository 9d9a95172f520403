using System.Reflection;

namespace Tarnwik.Engine.Animation;

/// <summary>Plays one clip at a time on the nodes below it, and may lay a second over it.</summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> flags = [];
    private ClipPlayer? player;
    private float overlayTime;

    /// <summary>Counts the states entered, so that a step can see that a callback has changed the state.</summary>
    private int entries;

    /// <summary>The component told of each frame's motion, found again only when the node's components change.</summary>
    private IAnimatorMotionListener? motionListener;

    private int listenerFoundAt = -1;

    /// <summary>The clips. Taking them away stops the animation; giving others starts their default state.</summary>
    public AnimationSet? Clips
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Enter(IsLive ? DefaultClip : null, 0);
            }
        }
    }

    /// <summary>Played whenever the animator becomes live with no state; without it, the first clip.</summary>
    public string? DefaultState { get; set; }

    /// <summary>A looping clip that is laid over every state, such as arms held up to carry.</summary>
    public string? OverlayState { get; set; }

    /// <summary>How strongly <see cref="OverlayState"/> shows, from 0 to 1.</summary>
    public float OverlayWeight { get; set; }

    public float Speed { get; set; } = 1;

    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>How long the current state has played, in clip seconds.</summary>
    public float StateTime { get; private set; }

    private AnimationClip? DefaultClip => DefaultState is null ? Clips?.FirstClip : Clips?.Find(DefaultState);

    public bool HasState(string state) => Clips?.Find(state) is not null;

    /// <summary>A clip's length in seconds; 0 if there is none of that name.</summary>
    public float LengthOf(string clip) => Clips?.Find(clip)?.Length ?? 0;

    /// <summary>Enters a state at a time in seconds. An unknown name changes nothing.</summary>
    public void Play(string state, float time = 0)
    {
        if (Clips?.Find(state) is { } clip)
        {
            Enter(clip, time);
        }
    }

    public bool GetFlag(string name) => flags.Contains(name);

    public void SetFlag(string name, bool value) => _ = value ? flags.Add(name) : flags.Remove(name);

    /// <summary>Moves on by some game time, scaled by <see cref="Speed"/>, and shows the pose at once.</summary>
    public void Advance(float seconds)
    {
        if (CurrentClip is not { } clip)
        {
            return;
        }

        var (before, entry) = (StateTime, entries);
        StateTime += seconds * Speed;
        overlayTime += seconds * Speed;
        ShowPose(clip);
        RaiseEvents(clip, before, StateTime, entry);
        if (
            entry == entries
            && clip.Next is not null
            && HasReachedEnd(clip, before)
            && (clip.When is null || GetFlag(clip.When))
        )
        {
            Play(clip.Next);
        }
    }

    protected override void OnEnable()
    {
        World.Get<Runner>().Live.Add(this);
        if (CurrentClip is null)
        {
            Enter(DefaultClip, 0);
        }

        Advance(0);
    }

    /// <summary>A figure that is put away starts afresh; one whose animator is only switched off keeps its pose.</summary>
    protected override void OnDisable()
    {
        World.Get<Runner>().Live.Remove(this);
        if (!Node.ActiveInHierarchy)
        {
            Enter(null, 0);
        }
    }

    private static bool Passes(AnimationClip clip, float moment, float from, float to)
    {
        if (clip.Loops && clip.Length > 0)
        {
            moment += MathF.Max(0, MathF.Ceiling((from - moment) / clip.Length)) * clip.Length;
        }

        return from <= moment && moment < to;
    }

    private bool HasReachedEnd(AnimationClip clip, float before) =>
        clip.Loops ? Passes(clip, clip.Length, before, StateTime) : StateTime >= clip.Length;

    private void Enter(AnimationClip? clip, float time)
    {
        var left = CurrentClip;
        (CurrentClip, StateTime) = (clip, time);
        entries++;
        for (var i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is IAnimatorStateListener listener)
            {
                Tell(listener, left, clip);
            }
        }
    }

    private void Tell(IAnimatorStateListener listener, AnimationClip? left, AnimationClip? entered)
    {
        if (left is not null)
        {
            listener.OnStateExit(this, left.Name);
        }

        if (entered is not null)
        {
            listener.OnStateEnter(this, entered.Name);
        }
    }

    private void ShowPose(AnimationClip clip)
    {
        player ??= new ClipPlayer(Node);
        player.Add(clip, clip.TimeAt(StateTime));
        if (OverlayWeight > 0 && OverlayState is not null && Clips?.Find(OverlayState) is { } overlay)
        {
            player.Add(overlay, overlay.TimeAt(overlayTime), OverlayWeight);
        }

        player.Show();
    }

    private void RaiseEvents(AnimationClip clip, float from, float to, int entry)
    {
        for (var i = 0; i < clip.Events.Count && entry == entries; i++)
        {
            if (Passes(clip, clip.Events[i].Time, from, to))
            {
                CallByName(clip.Events[i].Name);
            }
        }
    }

    private void CallByName(string methodName)
    {
        const BindingFlags anyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i].GetType().GetMethod(methodName, anyMethod, Type.EmptyTypes) is { } method)
            {
                new SignalBinding(Node.Components[i], method, []).Invoke(null);
            }
        }
    }

    private void RunFrame()
    {
        Advance(Clock.DeltaTime);
        MotionListener()?.OnAnimatorMove();
    }

    /// <summary>The first of the node's components that hears of its motion, as a search among them would find it.</summary>
    private IAnimatorMotionListener? MotionListener()
    {
        if (listenerFoundAt != Node.ComponentChanges)
        {
            (motionListener, listenerFoundAt) = (GetComponent<IAnimatorMotionListener>(), Node.ComponentChanges);
        }
        return motionListener;
    }

    private sealed class Runner
    {
        public Runner() =>
            World.AddStep(FramePhase.Animation, () => Live.ForEach(static animator => animator.RunFrame()));

        public OrderedSet<Animator> Live { get; } = new();
    }
}
