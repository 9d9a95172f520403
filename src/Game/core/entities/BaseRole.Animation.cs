using System.Collections;

namespace Tarnwik.Game.Core.Entities;

public partial class BaseRole
{
    /// <summary>Which clip <see cref="CheckCurrentAnimation"/> reads: 0 the state, 1 the overlay for carrying.</summary>
    public int DEFAULT_LAYER;

    /// <summary>The speed that <see cref="Resume"/> restores.</summary>
    protected float curAnmationSpeed = 1;

    /// <summary>The speed that the animator was authored with.</summary>
    protected float anmationInitSpeed = 1;

    /// <summary>Seconds into the current state at which it was started.</summary>
    protected float _timeValue;
    protected AnimationSet? animatorController;

    /// <summary>The state that was last played.</summary>
    public string? CurrentType { get; protected set; }

    /// <summary>Plays a state from its start, and calls back when its clip has played through.</summary>
    /// <param name="inventories">How many items the figure carries; any at all shows the carrying overlay.</param>
    public virtual void PlayAnimation(string? animationType, int inventories = 0, Action? onPlayCallBack = null) =>
        PlayState(animationType, 0, inventories, onPlayCallBack);

    public virtual void PlayIdle(string animationType) => PlayUnlessCurrent(animationType);

    public virtual void PlayWalk(string animationType) => PlayUnlessCurrent(animationType);

    public virtual void UpdateCurrentAnimation(int inventories) =>
        PlayState(CurrentType, _timeValue, inventories, null);

    /// <summary>Seconds; 0 when there is no such clip.</summary>
    public virtual float GetAniLength(string aniName)
    {
        animatorController = Animator?.Clips ?? animatorController;
        return Animator?.LengthOf(aniName) ?? 0;
    }

    public bool CheckCurrentAnimation(string name) =>
        (DEFAULT_LAYER == 0 ? Animator?.CurrentClip?.Name : Animator?.OverlayState) == name;

    /// <summary>Calls back after so much game time, not counting the time that the role is paused.</summary>
    public virtual IEnumerator WaitForFinish(float duration, Action? callBack)
    {
        var played = 0f;
        while (played < duration)
        {
            played += isPause ? 0 : Clock.DeltaTime;
            yield return null;
        }
        callBack?.Invoke();
    }

    public void SetAnimalSpeed(float value)
    {
        curAnmationSpeed = value;
        ChangeAnimalSpeedOnly(value);
    }

    /// <summary>Changes the speed only until the next <see cref="Resume"/>.</summary>
    public void ChangeAnimalSpeedOnly(float value) => Animator?.Speed = value;

    public override void Pause()
    {
        isPause = true;
        ChangeAnimalSpeedOnly(0);
    }

    public override void Resume()
    {
        isPause = false;
        ChangeAnimalSpeedOnly(curAnmationSpeed);
    }

    /// <summary>Switches the role's animation on or off.</summary>
    public virtual void SetAnimatorController(bool value)
    {
        animatorController ??= Animator?.Clips;
        Animator?.Clips = value ? animatorController : null;
    }

    private void PlayUnlessCurrent(string state)
    {
        if (state != CurrentType)
        {
            PlayAnimation(state);
        }
    }

    private void PlayState(string? state, float startTime, int inventories, Action? onPlayed)
    {
        Animator?.OverlayWeight = inventories < 1 ? 0 : 1;
        CurrentType = state;
        _timeValue = startTime;
        if (string.IsNullOrEmpty(state))
        {
            return;
        }

        Animator?.Play(state, startTime);
        // Shows the new pose in this very frame.
        Animator?.Advance(Clock.FixedStep);
        if (onPlayed != null)
        {
            StartRoutine(WaitForFinish(GetAniLength(state), onPlayed));
        }
    }
}
