using Tarnwik.Engine.Drawing;
using Tarnwik.Engine.Input;
using Tarnwik.Engine.Interface;

namespace Tarnwik.Engine.Guide;

/// <summary>
/// Lies over the interface, points at one target at a time, and keeps taps from all else. It never holds the player
/// for long without offering something to tap: while the target is hidden or covered, it steps aside.
/// </summary>
public sealed class GuideOverlay : Component, IPointerSurface, IPointerFilter
{
    /// <summary>Where a target is tried for a tap, as shares of its sides: the middle first.</summary>
    private static readonly float[] Aims = [0.5f, 0.25f, 0.75f];

    private GuideStage? stage;

    /// <summary>The target last found in reach, and for how many seconds it has been.</summary>
    private Node? reached;
    private float secondsInReach;

    /// <summary>Seconds since there last was a target in reach, or since the step began.</summary>
    private float secondsIdle;
    private bool wasEverInReach;
    private Vector2 aim;
    private bool isTouchOnTarget;

    /// <summary>The overlay lets the pointer through while it asks what lies beneath itself.</summary>
    private bool isLookingBeneath;

    public GuideView? View { get; set; }

    /// <summary>The camera that sees targets in the scene; the main one if none.</summary>
    public Camera? Camera { get; set; }

    /// <summary>A new target takes no tap for this long, so that a hasty one does not skip its step.</summary>
    public float SettleSeconds { get; set; } = 0.3f;

    /// <summary>Taps are still held off for this long between two steps, and while a target is out of reach.</summary>
    public float HoldSeconds { get; set; } = 1;

    /// <summary>A step that waits for a tap is given up when its target has been out of reach for this long.</summary>
    public float GiveUpSeconds { get; set; } = 3;

    public List<GuideStage> Stages => GetAllInChildren<GuideStage>(includeInactive: true);

    public GuideStep? PlayingStep { get; private set; }

    /// <summary>The screen point at which the finger asks for a tap, while it does.</summary>
    public Vector2? FingerTip => AwaitsTap ? aim : null;

    bool IPointerSurface.CatchesPointer => stage is not null && secondsIdle < HoldSeconds && !isLookingBeneath;

    private bool AwaitsTap => PlayingStep is { Target.TriggersOnTap: true } && secondsInReach >= SettleSeconds;

    private Camera? SceneCamera => Camera.IfExists() ?? Camera.Main;

    public GuideStage? FindStage(int index) => Stages.Find(found => found.Index == index);

    /// <summary>The stage goes on playing after the step is complete, until it is stopped.</summary>
    public void Play(GuideStage playing, int stepIndex)
    {
        stage = playing;
        PlayingStep = playing.FindStep(stepIndex);
        (secondsIdle, wasEverInReach, isTouchOnTarget) = (0, false, false);
        if (PlayingStep?.Target?.Node != reached)
        {
            secondsInReach = 0;
        }

        View?.Begin();
    }

    /// <param name="advance">Goes on with the first step of the following stage, if there is one.</param>
    public void Stop(bool advance = false)
    {
        var following = advance && stage is not null ? Stages.Find(other => other.Index > stage.Index) : null;
        (stage, PlayingStep) = (null, null);
        if (following?.Steps is [var first, ..])
        {
            Play(following, first.Index);
        }
    }

    /// <summary>If the stage is playing, it stops and its picture goes at once.</summary>
    public void Reset(GuideStage reset)
    {
        if (stage == reset)
        {
            Stop();
            View?.HideNow();
        }
    }

    bool IPointerFilter.AcceptsPointer(Vector2 screenPoint, Camera? camera) =>
        !isLookingBeneath && !(AwaitsTap && Reaches(screenPoint));

    protected override void OnEnable() => EventSystem.Tapped.Add(OnInterfaceTapped);

    protected override void OnDisable() => EventSystem.Tapped.Remove(OnInterfaceTapped);

    /// <summary>Late, so that the game has seen this frame's touch through the same hole as the overlay.</summary>
    protected override void OnLateUpdate()
    {
        if (PlayingStep is { Target.IsInScene: true } && Touches.Count > 0)
        {
            FollowTouch(Touches.First);
        }

        if (PlayingStep is { Target: { } target } step && FindAim(target) is { } point)
        {
            PointAt(step, target, point);
        }
        else
        {
            Idle();
        }
    }

    private void OnInterfaceTapped(Node hit)
    {
        if (AwaitsTap && hit.IsInside(PlayingStep!.Target!.Node))
        {
            Complete();
        }
    }

    private void FollowTouch(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                isTouchOnTarget = AwaitsTap && Reaches(touch.Position);
                break;
            case TouchPhase.Moved:
                isTouchOnTarget = false;
                break;
            case TouchPhase.Ended when isTouchOnTarget:
                Complete();
                break;
        }
    }

    private void Complete()
    {
        var step = PlayingStep!;
        PlayingStep = null;
        Guard.Run(step.OnComplete);
    }

    private void PointAt(GuideStep step, GuideTarget target, Vector2 point)
    {
        (reached, aim, wasEverInReach, secondsIdle) = (target.Node, point, true, 0);
        secondsInReach += Clock.RealDeltaTime;
        View?.Show(step, target.AreaOnScreen(SceneCamera), FingerTip, SceneCamera);
    }

    private void Idle()
    {
        secondsIdle += Clock.RealDeltaTime;
        isTouchOnTarget = false;
        View?.FadeOut();
        if (PlayingStep is not { } step)
        {
            return;
        }

        secondsInReach = 0;
        if (secondsIdle >= GiveUpSeconds && step.Target is not { TriggersOnTap: false })
        {
            Stop();
            step.OnLost?.Invoke(wasEverInReach);
        }
    }

    private Vector2? FindAim(GuideTarget target)
    {
        if (EventSystem.Current is null || !target.IsPresent)
        {
            return null;
        }

        var area = target.AreaOnScreen(SceneCamera);
        var points = Aims.SelectMany(y => Aims.Select(x => area.Min + area.Size * new Vector2(x, y)));
        return area.IsEmpty ? null : points.Where(Reaches).Cast<Vector2?>().FirstOrDefault();
    }

    /// <summary>Whether a tap there would go to the target, were it not for the overlay.</summary>
    private bool Reaches(Vector2 point)
    {
        if (PlayingStep is not { Target: { IsPresent: true } target } step)
        {
            return false;
        }

        isLookingBeneath = true;
        var isUncovered = target.IsUncoveredAt(point);
        isLookingBeneath = false;
        return isUncovered
            && target.AreaOnScreen(SceneCamera).Contains(point)
            && (
                step.GetComponent<GuideDimming>() is not { CastsIntoScene: true }
                || target.IsPickedAt(point, SceneCamera)
            );
    }
}
